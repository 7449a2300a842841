using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// A moving animation (scale, slide, stretch) that may also fade the view: an in-member fades in from the
/// start over a share of the duration, an out-member fades out over the last share so both end together.
/// </summary>
public abstract class UIFadingAnimation : UITweenAnimation
{
    public bool doFade;

    /// <summary>The share of the duration the fade takes.</summary>
    public float fadeDurationPercent = 0.5f;

    DisplayGroup? _canvasGroup;
    Tween? _fadeTween;

    /// <summary>True for the member that brings the view in, false for the one that takes it out.</summary>
    public abstract bool IsIn();

    protected override bool HasSideTweens => _fadeTween is not null;

    /// <summary>The fade's ease: linear, unless a family keeps the tweening facility's default.</summary>
    protected virtual Ease? FadeEase => Ease.Linear;

    protected sealed override Tween? CreateTween(Transform target, DisplayGroup canvasGroup)
    {
        var movement = CreateMovement(target);
        if (movement is null || !doFade)
            return movement;
        // The group is remembered from the first start and reused afterwards.
        var group = _canvasGroup ??= canvasGroup;
        float fadeDuration = duration * fadeDurationPercent;
        bool isIn = IsIn();
        group.Opacity = isIn ? 0f : 1f;
        var fade = group.FadeTo(isIn ? 1f : 0f, fadeDuration).SetRealTime();
        if (!isIn)
            fade.SetDelay(duration - fadeDuration);
        if (FadeEase is { } fadeEase)
            fade.SetEase(fadeEase);
        _fadeTween = fade;
        return movement;
    }

    /// <summary>Sets the start pose and builds the eased movement tween, or null when the view cannot move.</summary>
    protected abstract Tween? CreateMovement(Transform target);

    /// <summary>Puts the view's pose back as after a normal end.</summary>
    protected abstract void ResetPose(Transform target);

    protected sealed override void ResetView(Transform target)
    {
        ResetPose(target);
        if (!doFade)
            return;
        // An out-fade ends in the same frame as the movement; drop it so its last step cannot undo the reset.
        StopSideTweens();
        if (_canvasGroup is { } group)
            group.Opacity = 1f;
    }

    protected override void StopSideTweens()
    {
        _fadeTween?.Kill(complete: false);
        _fadeTween = null;
    }

    protected override void OnKilled()
    {
        if (_fadeTween is null)
            return;
        _fadeTween.Kill(complete: true);
        _fadeTween = null;
        if (_canvasGroup is { } group)
            group.Opacity = 1f;
    }
}
