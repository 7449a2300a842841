using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>A short floating message: it appears at its place, drifts up by 100 over 1.5 s and goes.</summary>
public sealed class UIMessage : Behaviour
{
    public const float RISE = 100f;
    public const float SECONDS = 1.5f;

    public Label? content;

    RectTransform? _rect;

    RectTransform Rect => _rect ??= Get<RectTransform>()!;

    /// <summary>Shows <paramref name="text"/>; a new message during a running one starts again from the bottom.</summary>
    public void Show(string text)
    {
        if (content is not null)
            content.Text = text;
        var rect = Rect;
        Tweens.KillAll(rect);
        rect.AnchoredPosition = Vector2.Zero;
        Owner.SetActive(true);
        rect.MoveAnchoredYTo(RISE, SECONDS).SetEase(Ease.InOutCubic).OnComplete(() => Owner.SetActive(false));
    }
}
