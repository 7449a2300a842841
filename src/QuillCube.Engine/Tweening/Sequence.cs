using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to run alongside the last
/// appended one, or inserted at a time. A placed tween is driven by the sequence (it reads its start value when
/// its turn comes); kill the sequence, not the tween. Sequences play once, forward, on linear time.
/// </summary>
public sealed class Sequence : Tween
{
    readonly record struct Item(double At, Tween? Tween, Action? Callback);

    readonly List<Item> _items = [];
    double _lastStart;
    double _lastTime = -1;

    internal Sequence()
        : base(0f, null)
    {
        base.SetEase(Ease.Linear);
    }

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places a tween to start with the tween appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Places a tween to start at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(at, 0f), tween);

    /// <summary>Adds an empty stretch of time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f)
            ExtendDuration(Duration + (double)seconds);
        return this;
    }

    /// <summary>Runs a callback when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs a callback when the sequence reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        var time = Math.Max(at, 0f);
        _items.Add(new Item(time, null, callback));
        ExtendDuration(time);
        return this;
    }

    public override Tween SetEase(Ease ease)
    {
        Log.Warning("A sequence plays on linear time; ease its tweens instead.");
        return this;
    }

    public override Tween SetLoops(int loops, LoopMode mode = LoopMode.Restart)
    {
        Log.Warning("A sequence plays once; loop its tweens instead.");
        return this;
    }

    Sequence Place(double at, Tween tween)
    {
        if (tween == this || tween.Parent is not null || !tween.IsPlaying || double.IsPositiveInfinity(tween.FullDuration))
        {
            Log.Error("Only a fresh tween of finite length can be placed in a sequence; it is left out.");
            return this;
        }
        tween.Parent = this;
        _items.Add(new Item(at, tween, null));
        _lastStart = at;
        ExtendDuration(at + tween.FullDuration);
        return this;
    }

    private protected override void CaptureStart()
    {
    }

    // Sequences play on linear time, so the time itself is used rather than a rounded progress.
    private protected override void Apply(float easedProgress) => ApplyAt(easedProgress * (double)Duration, easedProgress);

    private protected override void ApplyAt(double time, float progress)
    {
        foreach (var item in _items)
        {
            if (item.Tween is { } tween)
                Drive(tween, time - item.At);
            else if (item.At > _lastTime && item.At <= time + TIME_TOLERANCE)
                RunCallback(item.Callback!);
        }
        _lastTime = time;
    }

    void Drive(Tween tween, double localTime)
    {
        // A placed tween waits for its turn and, once ended, leaves the value to whoever comes after it.
        if (localTime < -TIME_TOLERANCE || !tween.IsPlaying)
            return;
        if (tween.GoTo(Math.Clamp(localTime, 0, tween.FullDuration)))
            tween.Finish();
    }

    static void RunCallback(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A sequence callback failed: {e}");
        }
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var item in _items)
            item.Tween?.MarkKilled();
    }
}
