using System.Numerics;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.UI;

/// <summary>Tweens of a UI element's anchored position and size; the rectangle is each tween's target.</summary>
public static class RectTransformTweens
{
    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, anchoredPosition, duration, rect);

    /// <summary>Tweens only x of the anchored position (y stays free for other changes).</summary>
    public static Tween MoveAnchoredXTo(this RectTransform rect, float x, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value }, x, duration, rect);

    /// <summary>Tweens only y of the anchored position.</summary>
    public static Tween MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value }, y, duration, rect);

    public static Tween SizeDeltaTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, duration, rect);
}
