using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// What every transition animation shares: one main tween on real time with the family's ease and duration,
/// the completion call at its end followed by resetting the view, and a kill that ends it at once with that
/// same end step. A restart drops the earlier run without calling its completion.
/// </summary>
public abstract class UITweenAnimation : UIAnimation
{
    public Ease ease = Ease.InOutCubic;

    /// <summary>Seconds.</summary>
    public float duration = 0.25f;

    Tween? _tween;
    AnimationDelegate? _onComplete;
    Transform? _target;
    int _startCount;

    public bool IsRunning => _tween is not null;

    public sealed override void StartAnimation(Transform target, DisplayGroup canvasGroup, AnimationDelegate onComplete)
    {
        _startCount++;
        StopTweens();
        _target = target;
        _onComplete = onComplete;
        var tween = CreateTween(target, canvasGroup);
        if (tween is null)
        {
            // The view cannot be animated (a missing graphic or rectangle): it arrives or leaves at once.
            OnTweenEnd();
            return;
        }
        _tween = tween.SetRealTime().OnComplete(OnTweenEnd);
    }

    public override void Kill()
    {
        if (_tween is null && !HasSideTweens)
            return;
        _tween?.Kill(complete: true);
        _tween = null;
        OnKilled();
    }

    /// <summary>Sets the start values and builds the main tween (eased; the base puts it on real time), or null when the view cannot be animated.</summary>
    protected abstract Tween? CreateTween(Transform target, DisplayGroup canvasGroup);

    /// <summary>Puts the view back as after a normal end.</summary>
    protected abstract void ResetView(Transform target);

    /// <summary>Whether tweens besides the main one are still running.</summary>
    protected virtual bool HasSideTweens => false;

    /// <summary>Drops the tweens besides the main one without completing them.</summary>
    protected virtual void StopSideTweens()
    {
    }

    /// <summary>Runs after a kill has ended the main tween.</summary>
    protected virtual void OnKilled()
    {
    }

    void StopTweens()
    {
        _tween?.Kill(complete: false);
        _tween = null;
        StopSideTweens();
    }

    void OnTweenEnd()
    {
        var onComplete = _onComplete;
        _onComplete = null;
        _tween = null;
        int starts = _startCount;
        onComplete?.Invoke();
        // The completion may have started this animation again; then the view belongs to that run.
        if (starts == _startCount && _target is { } target)
            ResetView(target);
    }
}
