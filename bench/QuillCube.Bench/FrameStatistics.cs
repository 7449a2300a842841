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

    /// <summary>Runs <paramref name="frame"/> for warm-up (so the JIT settles), then measures it.</summary>
    public static FrameStatistics Measure(Action frame, int warmUpFrames, int measuredFrames)
    {
        for (int i = 0; i < warmUpFrames; i++)
            frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = new double[measuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new FrameStatistics(samples, (double)allocated / measuredFrames);
    }

    public override string ToString() =>
        $"per frame: mean {Mean:F1} µs, median {Median:F1} µs, p99 {P99:F1} µs, max {Max:F1} µs; allocated {BytesPerFrame:F1} B";

    double Percentile(double fraction) => _microseconds[Math.Min(_microseconds.Length - 1, (int)(fraction * _microseconds.Length))];
}
