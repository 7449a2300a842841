using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Clock;

/// <summary>
/// An immutable position of the clock: the eighteen dials (nine on the front, nine on the back, each side
/// read as seen from itself, hours 0–11 with 0 at twelve o'clock), the pins, and whether the puzzle has
/// been turned over. Front and back are those of the start of the scramble. A corner dial is one wheel with
/// two faces: turning the front face clockwise turns its back face anticlockwise as seen from the back.
/// </summary>
public sealed class ClockState : Puzzle.PuzzleState, IDrawablePuzzleState
{
    public const int DIALS_PER_SIDE = 9;
    public const int HOURS = 12;

    private readonly ClockPuzzle _puzzle;
    private readonly int[] _dials;

    internal ClockState(ClockPuzzle puzzle, int[] dials, int pinsUp, bool turnedOver)
        : base(puzzle)
    {
        _puzzle = puzzle;
        _dials = dials;
        PinsUp = pinsUp;
        TurnedOver = turnedOver;
    }

    /// <summary>The pins pushed towards the front, as a mask of <see cref="ClockPins"/> named from the front.</summary>
    internal int PinsUp { get; }

    /// <summary>Whether the back faces the solver (after an odd number of y2).</summary>
    public bool TurnedOver { get; }

    /// <summary>The hour a dial shows: front dials 0–8, back dials 9–17, each side row by row as seen from itself.</summary>
    public int Dial(int dial) => _dials[dial];

    /// <summary>Whether a pin (UL 0, UR 1, DL 2, DR 3 as seen from the front) is pushed towards the front.</summary>
    public bool IsPinUp(int pin) => (PinsUp & 1 << pin) != 0;

    public override OrderedDictionary<string, Puzzle.PuzzleState> GetSuccessorsByName()
    {
        var successors = new OrderedDictionary<string, Puzzle.PuzzleState>();
        foreach (var move in _puzzle.Moves)
        {
            successors.Add(move.Name, move.ApplyTo(this));
        }

        return successors;
    }

    /// <summary>Turning the whole puzzle over changes nothing but which side faces the solver.</summary>
    public override Puzzle.PuzzleState GetNormalized() => TurnedOver ? new ClockState(_puzzle, _dials, PinsUp, false) : this;

    public PuzzleDrawing Draw() => ClockDrawing.Draw(this);

    public override bool Equals(object? obj) =>
        obj is ClockState other && other.PinsUp == PinsUp && other.TurnedOver == TurnedOver && other._dials.AsSpan().SequenceEqual(_dials);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var dial in _dials)
        {
            hash.Add(dial);
        }

        hash.Add(PinsUp);
        hash.Add(TurnedOver);
        return hash.ToHashCode();
    }

    protected override bool TryGetSuccessor(string move, out Puzzle.PuzzleState successor)
    {
        if (_puzzle.TryGetMove(move, out var clockMove))
        {
            successor = clockMove.ApplyTo(this);
            return true;
        }

        successor = this;
        return false;
    }

    internal ClockState With(int[] dials, int pinsUp, bool turnedOver) => new(_puzzle, dials, pinsUp, turnedOver);

    internal int[] CopyDials() => (int[])_dials.Clone();
}
