using QuillCube.Core.Scramble;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer's 3×3×3 scrambles, prepared one ahead on a worker thread with a puzzle of their own, so showing
/// the next scramble after a stop never waits for the search.
/// </summary>
public static class TimerScrambles
{
    static BackgroundScrambler? s_source;

    /// <summary>A replacement for the worker (tests, benchmarks); null restores it.</summary>
    public static Func<string>? Override { get; set; }

    static BackgroundScrambler Source => s_source ??= new BackgroundScrambler(WCAPuzzleType.ThreeByThree);

    /// <summary>Takes the prepared scramble when it is ready (the next one starts at once); never blocks.</summary>
    public static bool TryTake(out string scramble)
    {
        if (Override is { } fixedScramble)
        {
            scramble = fixedScramble();
            return true;
        }
        try
        {
            return Source.TryTake(out scramble);
        }
        catch (Exception e) when (e is InvalidScrambleException or InvalidMoveException)
        {
            // The worker has started on the next one; the page asks again next frame.
            Log.Error("The scramble service failed: " + e.Message);
            scramble = "";
            return false;
        }
    }
}
