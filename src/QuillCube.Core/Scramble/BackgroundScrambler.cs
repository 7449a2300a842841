using System.Diagnostics;
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble;

/// <summary>
/// Prepares the next scramble on a worker thread while the player does something else, so taking one never
/// waits for the search. The source owns its own puzzle (and with it its own searcher), made on the worker
/// too, so a puzzle that builds tables never holds up the caller: the scrambles are those of the puzzle's
/// <see cref="Puzzle.GenerateWcaScramble"/>, but no searcher is ever used by two threads. One scramble is
/// prepared at a time; taking it starts the next. Asked to, the worker also draws the scrambled puzzle.
/// </summary>
public sealed class BackgroundScrambler
{
    private readonly Func<Puzzle> _createPuzzle;
    private readonly Random _random;
    private readonly bool _withPicture;
    private Puzzle? _puzzle;
    private Task<PreparedScramble> _next;

    public BackgroundScrambler(WCAPuzzleType type = WCAPuzzleType.ThreeByThree, Random? random = null)
        : this(() => WCAScramble.CreatePuzzle(type), random)
    {
    }

    /// <param name="createPuzzle">Makes the puzzle, on the worker, before the first scramble.</param>
    /// <param name="random">The source of the scrambles; a fresh one when null.</param>
    /// <param name="withPicture">Whether each scramble comes with the picture of the puzzle it scrambles.</param>
    public BackgroundScrambler(Func<Puzzle> createPuzzle, Random? random = null, bool withPicture = false)
    {
        _createPuzzle = createPuzzle;
        _random = random ?? new Random();
        _withPicture = withPicture;
        _next = Task.Run(Prepare);
    }

    /// <summary>True once the prepared scramble is ready to be taken without waiting.</summary>
    public bool IsReady => _next.IsCompleted;

    /// <summary>Takes the prepared scramble if it is ready; never blocks.</summary>
    public bool TryTake(out string scramble)
    {
        var ready = TryTakePrepared(out var prepared);
        scramble = prepared?.Text ?? "";
        return ready;
    }

    /// <summary>Takes the prepared scramble with its picture if it is ready; never blocks.</summary>
    public bool TryTakePrepared(out PreparedScramble? prepared)
    {
        if (!_next.IsCompleted)
        {
            prepared = null;
            return false;
        }

        prepared = TakePrepared();
        return true;
    }

    /// <summary>Takes the prepared scramble, waiting for it if it is not ready yet.</summary>
    public string Take() => TakePrepared().Text;

    private PreparedScramble TakePrepared()
    {
        // A failed search rethrows here, on the taker's thread; the next one is prepared all the same.
        var prepared = _next;
        _next = prepared.ContinueWith(_ => Prepare(), TaskScheduler.Default);
#pragma warning disable RS0030 // Take is the waiting way by name; callers that must not wait use TryTake or IsReady
        return prepared.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    // Runs on the worker, one at a time: each preparation continues the one before.
    private PreparedScramble Prepare()
    {
        var start = Stopwatch.GetTimestamp();
        _puzzle ??= _createPuzzle();
        var text = _puzzle.GenerateWcaScramble(_random);
        PuzzleDrawing? picture = null;
        if (_withPicture && _puzzle.GetSolvedState().ApplyAlgorithm(text) is IDrawablePuzzleState drawable)
        {
            picture = drawable.Draw();
        }

        return new PreparedScramble(text, picture, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
