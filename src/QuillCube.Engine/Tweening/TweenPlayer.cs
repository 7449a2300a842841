using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tweening;

/// <summary>
/// A host's playing tweens (made through <see cref="Tweens"/>). Every playing tween advances once per frame, after
/// the late update, by the game delta (or the real one for real-time tweens). The per-frame pass allocates nothing.
/// </summary>
internal sealed class TweenPlayer
{
    readonly List<Tween> _playing = new(256);

    /// <summary>Tweens playing on their own (those inside sequences are counted with their sequence).</summary>
    public int PlayingCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _playing)
            {
                if (IsOwnAndPlaying(tween))
                    count++;
            }
            return count;
        }
    }

    /// <summary>Kills every tween of <paramref name="target"/> (see <see cref="Tween.Kill"/>); returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        int killed = 0;
        int count = _playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _playing[i];
            if (IsOwnAndPlaying(tween) && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every playing tween.</summary>
    public void KillAll(bool complete = false)
    {
        int count = _playing.Count;
        for (int i = 0; i < count; i++)
        {
            if (IsOwnAndPlaying(_playing[i]))
                _playing[i].Kill(complete);
        }
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _playing)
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
    internal FrameRate HighestRate()
    {
        var highest = FrameRate.Idle;
        foreach (var tween in _playing)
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

    internal void Register(Tween tween) => _playing.Add(tween);

    /// <summary>How many tweens are in play; those made from here on can be held back (<see cref="HoldFrom"/>).</summary>
    internal int Count => _playing.Count;

    /// <summary>Takes the tweens made since the count was <paramref name="count"/> out of play, into <paramref name="held"/>.</summary>
    internal void HoldFrom(int count, List<Tween> held)
    {
        for (int i = count; i < _playing.Count; i++)
            held.Add(_playing[i]);
        _playing.RemoveRange(count, _playing.Count - count);
    }

    /// <summary>Puts held tweens back in play; they start next frame, as if made now.</summary>
    internal void Resume(List<Tween> held)
    {
        _playing.AddRange(held);
        held.Clear();
    }

    /// <summary>Advances every tween that was playing when the pass began; tweens made meanwhile start next frame.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        int count = _playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _playing[i];
            if (!IsOwnAndPlaying(tween))
                continue;
            if (tween.Target is EngineObject target && !target.Exists())
                tween.MarkKilled();
            else
                tween.Advance(scaledDelta, unscaledDelta);
        }
        int write = 0;
        for (int read = 0; read < _playing.Count; read++)
        {
            var tween = _playing[read];
            if (IsOwnAndPlaying(tween))
                _playing[write++] = tween;
        }
        _playing.RemoveRange(write, _playing.Count - write);
    }

    static bool IsOwnAndPlaying(Tween tween) => tween.IsPlaying && tween.Parent is null;
}
