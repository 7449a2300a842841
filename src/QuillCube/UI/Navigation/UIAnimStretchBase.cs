/*
 * Tweens the view's scale between one and a stretched shape, with IsIn choosing the direction,
 * while the base classes add the fade, the real-time clock and the end step that calls ResetPose.
 */
using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;

namespace QuillCube.UI.Navigation;

/// <summary>Stretches the view along an axis: in from a stretched shape to its own, or out the other way.</summary>
public abstract class UIAnimStretchBase : UIFadingAnimation
{
    public UIAnimAxis axis = UIAnimAxis.X;

    public float stretchScale = 3f;

    protected UIAnimStretchBase() => doFade = true;

    protected override Tween? CreateMovement(Transform target)
    {
        // With stretchScale 3, X gives (3, 1, 1) and Both gives (3, 3, 1); any value other than Y
        // or Both stretches X.
        var stretched = axis switch
        {
            UIAnimAxis.Y => new Vector3(1f, stretchScale, 1f),
            UIAnimAxis.Both => new Vector3(stretchScale, stretchScale, 1f),
            _ => new Vector3(stretchScale, 1f, 1f),
        };
        bool isIn = IsIn();
        target.LocalScale = isIn ? stretched : Vector3.One;
        var end = isIn ? Vector3.One : stretched;
        return Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, duration, target).SetEase(ease);
    }

    /// <summary>
    /// An out-run ends stretched, so the scale goes back to one after the completion call, unless
    /// that call started this animation again.
    /// </summary>
    protected override void ResetPose(Transform target) => target.LocalScale = Vector3.One;
}
