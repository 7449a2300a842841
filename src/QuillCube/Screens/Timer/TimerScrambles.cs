using QuillCube.Core.Scramble;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer's 3×3×3 scrambles, prepared one ahead on a worker thread with a puzzle of their own, so showing
/// the next scramble after a stop never waits for the search.
/// </summary>
static class TimerScrambles
{
    static BackgroundScrambler? s_source;

    static BackgroundScrambler Source => s_source ??= new BackgroundScrambler(WCAPuzzleType.ThreeByThree);

    /// <summary>Takes the prepared scramble when it is ready (the next one starts at once); never blocks.</summary>
    public static bool TryTake(out string scramble) => Source.TryTake(out scramble);
}
