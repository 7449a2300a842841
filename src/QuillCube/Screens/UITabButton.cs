using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens;

/// <summary>
/// One tab of a tab bar: highlighted or normal, shown by its image and text colours. It raises its event on
/// every call, also when the state does not change, so the bar and the tab's view always hear of it.
/// </summary>
public sealed class UITabButton : Behaviour
{
    public Image? buttonImage;

    /// <summary>The button image's colour when normal and when highlighted.</summary>
    public Color normal = new(0.8f, 0.8f, 0.8f, 0f);
    public Color highlight = Color.White;

    public Label? buttonText;
    public Color normalColor = new(0.8f, 0.8f, 0.8f, 1f);
    public Color highlightColor = Color.White;

    public readonly UiEvent onHighlighted = new();
    public readonly UiEvent onNormal = new();

    bool _highlighted;

    public bool IsHighlighted => _highlighted;

    public void SetHighlighted(bool highlighted)
    {
        _highlighted = highlighted;
        if (buttonImage is not null)
            buttonImage.Color = highlighted ? highlight : normal;
        if (buttonText is not null)
            buttonText.Color = highlighted ? highlightColor : normalColor;
        if (highlighted)
            onHighlighted.Invoke();
        else
            onNormal.Invoke();
    }
}
