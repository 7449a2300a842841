using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Training;
using QuillCube.Engine.Diagnostics;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer's scrambles of every event, each event's prepared one ahead on a worker thread with a puzzle of
/// its own (made there too, so a puzzle that builds tables never holds up a frame), with the picture of the
/// scrambled puzzle: showing the next scramble after a stop never waits for the search.
/// </summary>
public static class TimerScrambles
{
    /// <summary>The host's workers, one per event (and cube count, and choice of cases), and their replacement.</summary>
    public sealed class Workers
    {
        internal readonly Dictionary<(string EventId, int Cubes, string Cases), BackgroundScrambler> sources = [];
        internal Func<string>? replacement;
    }

    static Workers Current => App.AppServices.Current.TimerScrambles;

    /// <summary>A replacement for the host's workers (tests, benchmarks): the text of every event's next scramble; null restores them.</summary>
    public static Func<string>? Override
    {
        get => Current.replacement;
        set => Current.replacement = value;
    }

    /// <summary>Takes the event's prepared scramble when it is ready (the next one starts at once); never blocks.</summary>
    public static bool TryTake(string eventId, int cubes, out PreparedScramble scramble)
    {
        if (Override is { } fixedScramble)
        {
            scramble = new PreparedScramble(fixedScramble(), null, 0);
            return true;
        }
        try
        {
            if (Source(eventId, cubes).TryTakePrepared(out var prepared))
            {
                scramble = prepared!;
                return true;
            }
        }
        catch (Exception e) when (e is InvalidScrambleException or InvalidMoveException)
        {
            // The worker has started on the next one; the page asks again next frame.
            Log.Error("The scramble service failed: " + e.Message);
        }
        scramble = null!;
        return false;
    }

    static BackgroundScrambler Source(string eventId, int cubes)
    {
        var scrambleEvent = ScrambleEvents.Find(eventId) ?? ScrambleEvents.Find(ScrambleEvents.DEFAULT_ID)!;
        // Only an event that takes a cube count has one source per count, and a trainer one per choice of cases.
        var trainer = scrambleEvent.Trainer;
        var key = (scrambleEvent.Id, scrambleEvent.TakesCubeCount ? cubes : 0, trainer is { } step ? TrainerCases.Key(step) : "");
        var sources = Current.sources;
        if (!sources.TryGetValue(key, out var source))
        {
            // The choice is read here: the worker thread makes the puzzle and must not read the settings.
            var cases = trainer is { } drilled ? TrainerCases.Chosen(drilled).ToArray() : null;
            Func<Puzzle> create = cases is not null
                ? () => new LastLayerTrainerPuzzle(trainer!.Value, cases)
                : () => scrambleEvent.Create(cubes);
            source = new BackgroundScrambler(create, withPicture: true);
            sources.Add(key, source);
        }
        return source;
    }
}
