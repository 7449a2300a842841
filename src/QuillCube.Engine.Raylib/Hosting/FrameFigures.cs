using System.Diagnostics;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// Frame timings of a benchmark run: time to the first drawn frame and every frame's time (frames per second, the
/// slowest frame). An ordinary run keeps none, so memory stays flat and nothing loads the process-information library
/// for a start time nobody reads.
/// </summary>
public sealed class FrameFigures(bool recording)
{
    readonly List<double> _frameMs = [];
    int _firstMarkedIndex = -1;
    long _lastFrame;

    /// <summary>Milliseconds from process start to the end of the first drawn frame.</summary>
    public double FirstFrameMs { get; private set; }

    public int FrameCount => _frameMs.Count;

    /// <summary>Milliseconds from process start to the end of the frame that set the game's mark (0 without a mark).</summary>
    public double MarkShownMs { get; private set; }

    public void FrameDrawn()
    {
        if (!recording)
            return;
        var now = Stopwatch.GetTimestamp();
        if (_frameMs.Count == 0 && FirstFrameMs == 0)
        {
            FirstFrameMs = MsSinceProcessStart();
            _lastFrame = now;
            return;
        }
        // The frame that set the mark is the one that first shows what was marked; the count starts after it.
        if (_firstMarkedIndex < 0 && QuillCube.Engine.Diagnostics.FrameMarks.MarkedFrame >= 0)
        {
            _firstMarkedIndex = _frameMs.Count + 1;
            MarkShownMs = MsSinceProcessStart();
        }
        _frameMs.Add(Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds);
        _lastFrame = now;
    }

    // Apart, and never inlined, so compiling the frame's call does not load the process-information library.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static double MsSinceProcessStart()
    {
#pragma warning disable RS0030 // the process's start is known only on the wall clock
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030
    }

    /// <summary>Frames per second over the frames after the first (which carries start-up work).</summary>
    public double FramesPerSecond => _frameMs.Count == 0 ? 0 : 1000.0 * _frameMs.Count / _frameMs.Sum();

    public double WorstFrameMs => _frameMs.Count == 0 ? 0 : _frameMs.Max();

    /// <summary>The slowest frame after the one that set the game's mark (0 when the game set no mark).</summary>
    public double WorstFrameAfterMarkMs => _firstMarkedIndex < 0 || _firstMarkedIndex >= _frameMs.Count ? 0 : _frameMs.Skip(_firstMarkedIndex).Max();

    /// <summary>The frame time below which 99 % of frames fall.</summary>
    public double Percentile99Ms
    {
        get
        {
            if (_frameMs.Count == 0)
                return 0;
            var sorted = _frameMs.Order().ToArray();
            return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        }
    }
}
