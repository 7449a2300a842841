using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// A line that says what is wrong and stays until the player does something about it; a second line may name
/// the place, and a button may offer a fix.
/// </summary>
public sealed class UIFaultNotice : Behaviour
{
    public const float ONE_LINE_HEIGHT = 56f;
    public const float TWO_LINE_HEIGHT = 92f;

    public Label? content;
    /// <summary>修正建议, shown when the fault has a suggested fix.</summary>
    public SceneObject? fixButton;
    /// <summary>Room the text leaves for the button at the right.</summary>
    public float fixButtonWidth;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>The fault itself, without the line under it.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The line under the fault (the place, or where to look for a fix); empty for none.</summary>
    public string Detail { get; private set; } = "";

    public bool OffersFix => fixButton?.ActiveSelf ?? false;

    public void Show(string text) => Show(text, "", offersFix: false);

    /// <summary>The fault, a second line under it (empty for none), and whether 修正建议 is offered.</summary>
    public void Show(string text, string detail, bool offersFix)
    {
        Text = text;
        Detail = detail;
        var rect = Get<RectTransform>();
        if (rect is not null)
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, detail.Length > 0 ? TWO_LINE_HEIGHT : ONE_LINE_HEIGHT);
        if (content is not null)
        {
            content.Text = detail.Length > 0 ? text + "\n" + detail : text;
            content.RectTransform.OffsetMax = new Vector2(offersFix ? -fixButtonWidth : 0f, content.RectTransform.OffsetMax.Y);
        }
        fixButton?.SetActive(offersFix);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);
}
