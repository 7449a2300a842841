/*
 * Holds one position as a byte permutation and derives others by running the puzzle's moves over
 * it. The successor list and the lookup by name both go through Moved, which builds a new state,
 * while drawing goes back to the puzzle, which has the layout.
 */
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Stickers;

/// <summary>
/// An immutable position of a sticker puzzle: for every sticker place, the number of the sticker that sits
/// there (the solved position has sticker i at place i).
/// </summary>
public sealed class StickerState : Puzzle.PuzzleState, IDrawablePuzzleState
{
    private readonly StickerPuzzle _puzzle;
    private readonly byte[] _stickers;
    private int? _hashCode;

    internal StickerState(StickerPuzzle puzzle, byte[] stickers)
        : base(puzzle)
    {
        _puzzle = puzzle;
        // Kept without copying and handed out as is by Stickers, so nobody may write to it:
        // equality and the cached hash rest on its contents.
        _stickers = stickers;
    }

    /// <summary>The sticker at a place.</summary>
    public int this[int place] => _stickers[place];

    internal byte[] Stickers => _stickers;

    public override OrderedDictionary<string, Puzzle.PuzzleState> GetSuccessorsByName()
    {
        var successors = new OrderedDictionary<string, Puzzle.PuzzleState>();
        foreach (var move in _puzzle.Moves)
        {
            successors.Add(move.Name, Moved(move));
        }

        return successors;
    }

    public PuzzleDrawing Draw() => _puzzle.Draw(this);

    public override bool Equals(object? obj) =>
        obj is StickerState other && other._puzzle == _puzzle && other._stickers.AsSpan().SequenceEqual(_stickers);

    /// <summary>
    /// Hashes the stickers alone; equal states have equal stickers, so this agrees with Equals,
    /// which also compares the puzzle.
    /// </summary>
    public override int GetHashCode()
    {
        if (_hashCode is not { } hash)
        {
            var combined = new HashCode();
            combined.AddBytes(_stickers);
            hash = combined.ToHashCode();
            _hashCode = hash;
        }

        return hash;
    }

    protected override bool TryGetSuccessor(string move, out Puzzle.PuzzleState successor)
    {
        if (_puzzle.TryGetMove(move, out var stickerMove))
        {
            successor = Moved(stickerMove);
            return true;
        }

        // Names match exactly, case included; an unknown one gives back this state, not null.
        successor = this;
        return false;
    }

    private StickerState Moved(StickerMove move) => new(_puzzle, move.ApplyTo(_stickers));
}
