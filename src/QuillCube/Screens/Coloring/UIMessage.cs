using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>A short message that floats up from its place and vanishes; a new one starts again from the place.</summary>
public sealed class UIMessage : Behaviour
{
    public const float RISE = 100f;
    public const float DURATION = 1.5f;

    public Label? content;

    RectTransform? _rect;

    RectTransform Rect => _rect ??= Get<RectTransform>()!;

    /// <summary>The text on show (or last shown).</summary>
    public string Text => content?.Text ?? "";

    public void Show(string text)
    {
        if (content is not null)
            content.Text = text;
        var rect = Rect;
        Tweens.KillAll(rect);
        rect.AnchoredPosition = Vector2.Zero;
        Owner.SetActive(true);
        rect.MoveAnchoredYTo(RISE, DURATION)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() => Owner.SetActive(false));
    }
}
