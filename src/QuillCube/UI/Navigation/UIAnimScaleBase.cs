using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;

namespace QuillCube.UI.Navigation;

/// <summary>
/// Scales the view between full size and almost nothing, optionally widening (or narrowing) it first and
/// then growing the rest of the way.
/// </summary>
public abstract class UIAnimScaleBase : UIFadingAnimation
{
    public static readonly Vector3 MAX_SCALE = new(1f, 1f, 1f);
    public static readonly Vector3 MIN_SCALE = new(0.01f, 0.01f, 0.01f);

    /// <summary>Animate the x scale first, then the whole scale.</summary>
    public bool splitScale;

    /// <summary>The share of the duration the x-only step takes when <see cref="splitScale"/> is set.</summary>
    public float xyDurationSplit = 0.25f;

    protected UIAnimScaleBase()
    {
        ease = Ease.OutBack;
        doFade = true;
    }

    protected override Tween? CreateMovement(Transform target)
    {
        bool isIn = IsIn();
        var start = isIn ? MIN_SCALE : MAX_SCALE;
        var end = isIn ? MAX_SCALE : MIN_SCALE;
        target.LocalScale = start;
        if (!splitScale)
            return ScaleTween(target, end, duration);
        float xDuration = duration * xyDurationSplit;
        var widen = Tweens.To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, end.X, xDuration, target)
            .SetEase(ease);
        return Tweens.Sequence().Append(widen).Append(ScaleTween(target, end, duration - xDuration));
    }

    protected override void ResetPose(Transform target) => target.LocalScale = MAX_SCALE;

    Tween ScaleTween(Transform target, Vector3 end, float seconds) =>
        Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, seconds, target).SetEase(ease);
}
