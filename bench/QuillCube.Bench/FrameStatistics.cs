using System.Diagnostics;

namespace QuillCube.Bench;

/// <summary>Times a per-frame action over many frames and reports the spread and the bytes allocated per frame.</summary>
public sealed class FrameStatistics
{
    readonly double[] _microseconds;

    FrameStatistics(double[] microseconds, double bytesPerFrame)
    {
        _microseconds = microseconds;
        BytesPerFrame = bytesPerFrame;
        Array.Sort(_microseconds);
    }

    public double BytesPerFrame { get; }

    public double Mean => _microseconds.Average();

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => _microseconds[^1];

    /// <summary>
    /// Runs <paramref name="frame"/> for warm-up (so the JIT settles), then measures it. <paramref name="prepare"/>,
    /// when given, runs before every frame outside the timing and the allocation count.
    /// </summary>
    public static FrameStatistics Measure(Action frame, int warmUpFrames, int measuredFrames, Action? prepare = null)
    {
        for (int i = 0; i < warmUpFrames; i++)
        {
            prepare?.Invoke();
            frame();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = new double[measuredFrames];
        long allocated = 0;
        for (int i = 0; i < measuredFrames; i++)
        {
            prepare?.Invoke();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        return new FrameStatistics(samples, (double)allocated / measuredFrames);
    }

    /// <summary>The usual per-frame target: a mean under <paramref name="meanMicroseconds"/> and nothing allocated.</summary>
    public bool Meets(double meanMicroseconds) => Mean < meanMicroseconds && BytesPerFrame == 0;

    /// <summary>The sample below which <paramref name="fraction"/> of the frames fall.</summary>
    public double Percentile(double fraction) => _microseconds[Math.Min(_microseconds.Length - 1, (int)(fraction * _microseconds.Length))];

    public override string ToString() =>
        $"per frame: mean {Mean:F1} µs, median {Median:F1} µs, p99 {P99:F1} µs, max {Max:F1} µs; allocated {BytesPerFrame:F1} B";
}
