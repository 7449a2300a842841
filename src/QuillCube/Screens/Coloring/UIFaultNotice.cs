using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>A line that says what is wrong and stays until the player does something about it.</summary>
public sealed class UIFaultNotice : Behaviour
{
    public Label? content;

    public bool IsShown => Owner.ActiveSelf;

    public string Text => content?.Text ?? "";

    public void Show(string text)
    {
        if (content is not null)
            content.Text = text;
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);
}
