using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>Fades the whole view through its display group; afterwards its opacity is back to 1.</summary>
public abstract class UIAnimFadeBase : UITweenAnimation
{
    protected float _fromAlpha;
    protected float _toAlpha;
    DisplayGroup? _canvasGroup;
    bool _alphasFixed;

    /// <summary>Fixes the start and end opacity, once, when the component is created.</summary>
    protected abstract void SetupAlphas();

    protected override void OnCreate() => FixAlphas();

    protected override Tween? CreateTween(Transform target, DisplayGroup canvasGroup)
    {
        // The group is remembered from the first start and reused afterwards.
        FixAlphas();
        var group = _canvasGroup ??= canvasGroup;
        group.Opacity = _fromAlpha;
        return group.FadeTo(_toAlpha, duration).SetEase(ease);
    }

    protected override void ResetView(Transform target) => ResetAlpha();

    protected override void OnKilled() => ResetAlpha();

    // Fixed when the component is created, or at the first start if it never was (kept on an inactive object).
    void FixAlphas()
    {
        if (_alphasFixed)
            return;
        _alphasFixed = true;
        SetupAlphas();
    }

    void ResetAlpha()
    {
        if (_canvasGroup is { } group)
            group.Opacity = 1f;
    }
}
