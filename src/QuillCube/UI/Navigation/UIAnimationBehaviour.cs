using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The show and hide machinery shared by pages and popups: activating the view object, playing its in or out
/// animation, and the will/did steps around them that the subclasses turn into their own events. The view takes
/// no input from the will-show step until it has shown, nor from the will-hide step on.
/// </summary>
public abstract class UIAnimationBehaviour : Behaviour
{
    /// <summary>Played by an animated show; may be absent.</summary>
    public UIAnimation? inAnimation;

    /// <summary>Played by an animated hide; may be absent.</summary>
    public UIAnimation? outAnimation;

    UIAnimation? _runningAnimation;
    DisplayGroup? _canvasGroup;
    int _showCount;

    /// <summary>Whether the view object itself is active (a view in its out animation still counts).</summary>
    public bool IsShown() => Owner.ActiveSelf;

    public DisplayGroup GetCanvasGroup() => _canvasGroup ??= Get<DisplayGroup>() ?? Owner.Add<DisplayGroup>();

    public void Show(bool animated)
    {
        // A hide still under way finishes first, with its did-hide step, so this show starts from a settled view.
        KillRunningAnimation();
        _showCount++;
        GetCanvasGroup().Interactable = false;
        OnContentWillShow();
        Owner.SetActive(true);
        if (animated && inAnimation.Exists())
        {
            _runningAnimation = inAnimation;
            inAnimation.StartAnimation(Transform, GetCanvasGroup(), OnShowComplete);
        }
        else
        {
            DidShow();
        }
    }

    public void Hide(bool animated)
    {
        // A show still under way finishes first (its did-show step runs now), then the view stops taking input.
        KillRunningAnimation();
        GetCanvasGroup().Interactable = false;
        OnContentWillHide();
        if (animated && outAnimation.Exists())
        {
            _runningAnimation = outAnimation;
            outAnimation.StartAnimation(Transform, GetCanvasGroup(), OnHideComplete);
        }
        else
        {
            Owner.SetActive(false);
            OnContentDidHide();
        }
    }

    protected abstract void OnContentWillShow();

    protected abstract void OnContentDidShow();

    protected abstract void OnContentWillHide();

    protected abstract void OnContentDidHide();


    /// <summary>The out animation has ended; the view is still active.</summary>
    protected abstract void OnHideComplete();

    protected void ClearRunningAnimation() => _runningAnimation = null;

    // The in animation has ended.
    void OnShowComplete()
    {
        ClearRunningAnimation();
        DidShow();
    }

    void DidShow()
    {
        GetCanvasGroup().Interactable = true;
        OnContentDidShow();
    }

    /// <summary>How many shows have begun; lets a completion step tell whether its listeners showed the view again.</summary>
    protected int ShowCount => _showCount;

    void KillRunningAnimation()
    {
        if (_runningAnimation is not { } running)
            return;
        _runningAnimation = null;
        running.Kill();
    }
}
