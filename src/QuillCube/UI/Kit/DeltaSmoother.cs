using System.Numerics;

namespace QuillCube.UI.Kit;

/// <summary>
/// Averages the last few drag movements into a release velocity: the sum of the kept deltas over the sum of
/// their frame times, so one jerky frame at the end of a drag does not decide the fling.
/// </summary>
public sealed class DeltaSmoother
{
    public const int HISTORY_COUNT = 5;

    int _currentCount;
    Vector2[] _history = [];
    float[] _timeHistory = [];

    DeltaSmoother()
    {
    }

    public static DeltaSmoother Create() => new()
    {
        _history = new Vector2[HISTORY_COUNT],
        _timeHistory = new float[HISTORY_COUNT],
    };

    /// <summary>Records one drag step; the oldest sample gives way once five are kept.</summary>
    public void Handle(Vector2 delta, float time)
    {
        int slot = _currentCount % HISTORY_COUNT;
        _history[slot] = delta;
        _timeHistory[slot] = time;
        _currentCount++;
    }

    /// <summary>Units per second over the kept samples; zero when nothing (or no time) was recorded.</summary>
    public Vector2 CalculateSmoothVelocity()
    {
        int count = Math.Min(HISTORY_COUNT, _currentCount);
        var distance = Vector2.Zero;
        float time = 0f;
        for (int i = 0; i < count; i++)
        {
            distance += _history[i];
            time += _timeHistory[i];
        }
        return time > 0f ? distance / time : Vector2.Zero;
    }

    public void Reset() => _currentCount = 0;
}
