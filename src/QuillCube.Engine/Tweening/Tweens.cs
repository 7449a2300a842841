using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tweening;

/// <summary>
/// Makes and plays tweens. Every playing tween advances once per frame, after the late update, by the game
/// delta (or the real one for real-time tweens). The per-frame pass allocates nothing.
/// </summary>
public static class Tweens
{
    public const Ease DEFAULT_EASE = Ease.OutQuad;

    static readonly List<Tween> s_playing = new(256);

    /// <summary>Tweens playing on their own (those inside sequences are counted with their sequence).</summary>
    public static int PlayingCount
    {
        get
        {
            int count = 0;
            foreach (var tween in s_playing)
            {
                if (IsOwnAndPlaying(tween))
                    count++;
            }
            return count;
        }
    }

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

    /// <summary>Kills every tween of <paramref name="target"/> (see <see cref="Tween.Kill"/>); returns how many.</summary>
    public static int KillAll(object target, bool complete = false)
    {
        int killed = 0;
        int count = s_playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = s_playing[i];
            if (IsOwnAndPlaying(tween) && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every playing tween.</summary>
    public static void KillAll(bool complete = false)
    {
        int count = s_playing.Count;
        for (int i = 0; i < count; i++)
        {
            if (IsOwnAndPlaying(s_playing[i]))
                s_playing[i].Kill(complete);
        }
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in s_playing)
        {
            if (IsOwnAndPlaying(tween) && ReferenceEquals(tween.Target, target))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The highest frame rate the playing tweens need (<see cref="Tween.SetFrameRate"/>); a tween of an object that
    /// is not shown (its object inactive) needs no frames.
    /// </summary>
    internal static FrameRate HighestRate()
    {
        var highest = FrameRate.Idle;
        foreach (var tween in s_playing)
        {
            if (!IsOwnAndPlaying(tween) || !IsShown(tween.Target) || tween.FrameRate <= highest)
                continue;
            highest = tween.FrameRate;
            if (highest == FrameRate.Full)
                break;
        }
        return highest;
    }

    static bool IsShown(object? target) => target switch
    {
        Component component => component.Owner.ActiveInHierarchy,
        SceneObject sceneObject => sceneObject.ActiveInHierarchy,
        _ => true,
    };

    internal static void Register(Tween tween) => s_playing.Add(tween);

    /// <summary>Advances every tween that was playing when the pass began; tweens made meanwhile start next frame.</summary>
    internal static void Update(float scaledDelta, float unscaledDelta)
    {
        int count = s_playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = s_playing[i];
            if (!IsOwnAndPlaying(tween))
                continue;
            if (tween.Target is EngineObject target && !target.Exists())
                tween.MarkKilled();
            else
                tween.Advance(scaledDelta, unscaledDelta);
        }
        int write = 0;
        for (int read = 0; read < s_playing.Count; read++)
        {
            var tween = s_playing[read];
            if (IsOwnAndPlaying(tween))
                s_playing[write++] = tween;
        }
        s_playing.RemoveRange(write, s_playing.Count - write);
    }

    static bool IsOwnAndPlaying(Tween tween) => tween.IsPlaying && tween.Parent is null;

    internal static void Reset() => s_playing.Clear();
}
