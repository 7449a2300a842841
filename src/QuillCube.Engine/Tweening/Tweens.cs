using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Tweening;

/// <summary>
/// Makes tweens and reaches the ones the running host plays. Every playing tween advances once per frame, after
/// the late update, by the game delta (or the real one for real-time tweens).
/// </summary>
public static class Tweens
{
    public const Ease DEFAULT_EASE = Ease.OutQuad;

    static TweenPlayer Player => EngineContext.Current.Tweens;

    /// <inheritdoc cref="TweenPlayer.PlayingCount"/>
    public static int PlayingCount => Player.PlayingCount;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        new ValueTween<float, FloatLerp>(getter, setter, end, duration, target);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        new ValueTween<Vector2, Vector2Lerp>(getter, setter, end, duration, target);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        new ValueTween<Vector3, Vector3Lerp>(getter, setter, end, duration, target);

    /// <summary>Turns along the shorter arc.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration, object? target = null) =>
        new ValueTween<Quaternion, QuaternionLerp>(getter, setter, end, duration, target);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        new ValueTween<Color, ColorLerp>(getter, setter, end, duration, target);

    /// <summary>An empty sequence, playing from the next tween pass; fill it in the same frame.</summary>
    public static Sequence Sequence() => new();

    /// <inheritdoc cref="TweenPlayer.KillAll(object, bool)"/>
    public static int KillAll(object target, bool complete = false) => Player.KillAll(target, complete);

    /// <inheritdoc cref="TweenPlayer.KillAll(bool)"/>
    public static void KillAll(bool complete = false) => Player.KillAll(complete);

    public static bool IsTweening(object target) => Player.IsTweening(target);
}
