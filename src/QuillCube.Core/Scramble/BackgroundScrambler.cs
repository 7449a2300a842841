namespace QuillCube.Core.Scramble;

/// <summary>
/// Prepares the next scramble on a worker thread while the player does something else, so taking one never
/// waits for the search. The source owns its own puzzle (and with it its own searcher): the scrambles are
/// those of <see cref="WCAScramble"/>, but no searcher is ever used by two threads. One scramble is prepared
/// at a time; taking it starts the next.
/// </summary>
public sealed class BackgroundScrambler
{
    private readonly Puzzle _puzzle;
    private readonly Random _random;
    private Task<string> _next;

    public BackgroundScrambler(WCAPuzzleType type = WCAPuzzleType.ThreeByThree, Random? random = null)
    {
        _puzzle = WCAScramble.CreatePuzzle(type);
        _random = random ?? new Random();
        _next = PrepareNext();
    }

    /// <summary>True once the prepared scramble is ready to be taken without waiting.</summary>
    public bool IsReady => _next.IsCompleted;

    /// <summary>Takes the prepared scramble if it is ready; never blocks.</summary>
    public bool TryTake(out string scramble)
    {
        if (!_next.IsCompleted)
        {
            scramble = "";
            return false;
        }

        scramble = Take();
        return true;
    }

    /// <summary>Takes the prepared scramble, waiting for it if it is not ready yet.</summary>
    public string Take()
    {
        // A failed search rethrows here, on the taker's thread; the next one is prepared all the same.
        var prepared = _next;
        _next = prepared.ContinueWith(_ => _puzzle.GenerateWcaScramble(_random), TaskScheduler.Default);
        return prepared.GetAwaiter().GetResult();
    }

    private Task<string> PrepareNext() => Task.Run(() => _puzzle.GenerateWcaScramble(_random));
}
