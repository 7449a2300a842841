using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// An animation that brings a view in or takes it out, referenced by a page or popup as its in or out
/// animation. It runs on real time so it plays while game time is stopped.
/// </summary>
public abstract class UIAnimation : Behaviour
{
    /// <summary>Starts animating <paramref name="target"/>; <paramref name="onComplete"/> runs once when the animation reaches its end.</summary>
    public abstract void StartAnimation(Transform target, DisplayGroup canvasGroup, AnimationDelegate onComplete);

    /// <summary>
    /// Ends the animation at once: it jumps to its final state and, if it had not finished, its completion runs
    /// before this returns; the view is then reset as after a normal end. Does nothing when idle.
    /// </summary>
    public abstract void Kill();
}
