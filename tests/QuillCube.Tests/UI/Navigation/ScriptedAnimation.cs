using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

/// <summary>An animation that runs until the test finishes it; a kill finishes it too, as the contract asks.</summary>
sealed class ScriptedAnimation : UIAnimation
{
    AnimationDelegate? _onComplete;

    public bool IsRunning => _onComplete is not null;

    public int Starts { get; private set; }

    public override void StartAnimation(Transform target, DisplayGroup canvasGroup, AnimationDelegate onComplete)
    {
        Starts++;
        _onComplete = onComplete;
    }

    public override void Kill() => Finish();

    public void Finish()
    {
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
    }
}
