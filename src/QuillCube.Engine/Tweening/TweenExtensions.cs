/*
 * Wraps one property of an object in a getter and a setter and hands both to Tweens.To, whose new
 * tween registers itself and plays from the next tween pass. The getter is read when the delay is
 * over, so the start is the value at that moment, not at the call. Passing the object as target
 * lets Tweens.KillAll and IsTweening find the tween.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Tweening;

/// <summary>Tweens of transforms, colours and opacities; each tween's target is the animated object.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(() => transform.Position, value => transform.Position = value, position, duration, transform);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, localPosition, duration, transform);

    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Tweens.To(() => transform.Rotation, value => transform.Rotation = value, rotation, duration, transform);

    /// <summary>
    /// The angles become one quaternion first, so only the final orientation counts: from no
    /// rotation, 270 degrees about an axis turns 90 the other way.
    /// </summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.RotateTo(Rotations.FromEuler(eulerDegrees), duration);

    public static Tween RotateLocalTo(this Transform transform, Quaternion localRotation, float duration) =>
        Tweens.To(() => transform.LocalRotation, value => transform.LocalRotation = value, localRotation, duration, transform);

    public static Tween RotateLocalTo(this Transform transform, Vector3 localEulerDegrees, float duration) =>
        transform.RotateLocalTo(Rotations.FromEuler(localEulerDegrees), duration);

    public static Tween ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, localScale, duration, transform);

    /// <summary>
    /// Each axis blends from its own start, so an uneven scale becomes even only at the end.
    /// </summary>
    public static Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>
    /// Writes the whole colour, alpha included. A FadeAlphaTo on the same target keeps its alpha
    /// only if created later, since tweens advance in creation order.
    /// </summary>
    public static Tween ColorTo(this IColorTarget target, Color color, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, color, duration, target);

    /// <summary>Tweens only the opacity channel of the colour.</summary>
    public static Tween FadeAlphaTo(this IColorTarget target, float alpha, float duration) =>
        Tweens.To(() => target.Color.A, value => target.Color = target.Color with { A = value }, alpha, duration, target);

    public static Tween FadeTo(this IOpacityTarget target, float opacity, float duration) =>
        Tweens.To(() => target.Opacity, value => target.Opacity = value, opacity, duration, target);
}
