using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// An immutable position of the Square-1: which piece covers each 30° slot of the top and the bottom layer
/// (see <see cref="SquareOneSlots"/> and <see cref="SquareOnePieces"/>) and whether the middle layer is
/// flipped (its right half turned over by an odd number of slashes) or square.
/// </summary>
public sealed class SquareOneState : Puzzle.PuzzleState, IDrawablePuzzleState
{
    private readonly byte[] _slots;

    internal SquareOneState(SquareOnePuzzle puzzle, byte[] slots, bool middleFlipped)
        : base(puzzle)
    {
        _slots = slots;
        MiddleFlipped = middleFlipped;
    }

    public bool MiddleFlipped { get; }

    /// <summary>Whether the slash can be made now: no corner straddles the slash line.</summary>
    public bool CanSlash => SquareOneSlots.CanSlash(_slots);

    internal ReadOnlySpan<byte> Slots => _slots;

    /// <summary>
    /// The piece covering a slot: slot 0–11 of the top or the bottom layer, clockwise as seen from above from
    /// the back end of the slash line. Corners are 0–7 and edges 8–15 (see <see cref="SquareOnePieces"/>).
    /// </summary>
    public int PieceAt(bool topLayer, int slot) => _slots[(topLayer ? 0 : SquareOneSlots.PER_LAYER) + slot];

    /// <summary>The position after the move, or null for a slash a corner blocks.</summary>
    public SquareOneState? TryApply(SquareOneMove move)
    {
        if (!move.IsSlash)
        {
            return With(SquareOneSlots.Turn(_slots, move.Top, move.Bottom), MiddleFlipped);
        }

        return CanSlash ? With(SquareOneSlots.Slash(_slots), !MiddleFlipped) : null;
    }

    /// <summary>Every turn "(x,y)" but (0,0), then "/" and every "(x,y)/" the slash line allows, x and y in −5 … 6.</summary>
    public override OrderedDictionary<string, Puzzle.PuzzleState> GetSuccessorsByName()
    {
        var turns = new List<SquareOneMove>();
        for (var top = SquareOneNotation.MIN_TURN; top <= SquareOneNotation.MAX_TURN; top++)
        {
            for (var bottom = SquareOneNotation.MIN_TURN; bottom <= SquareOneNotation.MAX_TURN; bottom++)
            {
                if (top != 0 || bottom != 0)
                {
                    turns.Add(SquareOneMove.Turn(top, bottom));
                }
            }
        }

        var successors = new OrderedDictionary<string, Puzzle.PuzzleState>();
        foreach (var turn in turns)
        {
            successors.Add(turn.ToString(), TryApply(turn)!);
        }

        if (TryApply(SquareOneMove.Slash) is { } slashed)
        {
            successors.Add("/", slashed);
        }

        foreach (var turn in turns)
        {
            if (TryApply(turn)!.TryApply(SquareOneMove.Slash) is { } next)
            {
                successors.Add(turn + "/", next);
            }
        }

        return successors;
    }

    public PuzzleDrawing Draw() => SquareOneDrawing.Draw(this);

    public override bool Equals(object? obj) =>
        obj is SquareOneState other && other.MiddleFlipped == MiddleFlipped && other._slots.AsSpan().SequenceEqual(_slots);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(_slots);
        hash.Add(MiddleFlipped);
        return hash.ToHashCode();
    }

    /// <summary>Reads one word of the notation; a slash the puzzle cannot make raises an <see cref="InvalidMoveException"/> saying so.</summary>
    protected override bool TryGetSuccessor(string move, out Puzzle.PuzzleState successor)
    {
        successor = this;
        if (SquareOneNotation.ParseWord(move) is not { } moves)
        {
            return false;
        }

        var state = this;
        foreach (var step in moves)
        {
            state = state.TryApply(step) ?? throw new InvalidMoveException(move + " (a corner straddles the slash line)");
        }

        successor = state;
        return true;
    }

    private SquareOneState With(byte[] slots, bool middleFlipped) => new((SquareOnePuzzle)Puzzle, slots, middleFlipped);
}
