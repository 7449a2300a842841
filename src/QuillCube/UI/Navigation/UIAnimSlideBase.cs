using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>Slides the view in from, or out to, one side of the screen by its own width or height.</summary>
public abstract class UIAnimSlideBase : UIFadingAnimation
{
    /// <summary>The side a view slides from or to.</summary>
    public enum Position
    {
        ScreenLeft = 0,
        ScreenRight = 1,
        ScreenTop = 2,
        ScreenBottom = 3,
    }

    Vector2 _restingPosition;

    /// <summary>The off-screen offset on the named side, by the view's own size.</summary>
    public static Vector2 GetPosition(RectTransform rect, Position position)
    {
        var size = rect.Size;
        return position switch
        {
            Position.ScreenLeft => new Vector2(-size.X, 0f),
            Position.ScreenTop => new Vector2(0f, size.Y),
            Position.ScreenBottom => new Vector2(0f, -size.Y),
            _ => new Vector2(size.X, 0f),
        };
    }

    public abstract Vector2 GetStartPosition(RectTransform rect);

    public abstract Vector2 GetEndPosition(RectTransform rect);

    // The slide's fade keeps the tweening facility's default ease.
    protected override Ease? FadeEase => null;

    protected override Tween? CreateMovement(Transform target)
    {
        if (target.Owner.Get<RectTransform>() is not { } rect)
        {
            Log.Error("The slide animation on \"" + Name + "\" needs a view placed by anchors.");
            return null;
        }
        _restingPosition = rect.AnchoredPosition;
        rect.AnchoredPosition = GetStartPosition(rect);
        return Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, GetEndPosition(rect), duration, rect)
            .SetEase(ease);
    }

    protected override void ResetPose(Transform target)
    {
        if (target.Owner.Get<RectTransform>() is { } rect)
            rect.AnchoredPosition = _restingPosition;
    }
}
