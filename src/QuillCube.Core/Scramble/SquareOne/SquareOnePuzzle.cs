namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// The Square-1 random-state scrambler: a position drawn uniformly among all the puzzle reaches (any of its
/// 19 305 shapes, layer turns included, any order of the eight corners and of the eight edges, the middle
/// layer square or flipped: every combination is a position), solved by the two-phase
/// <see cref="SquareOneSolver"/>, and the inverse of the solution written in the WCA notation,
/// "(1,0)/ (-3,3)/ (0,3)/ …". The solver's tables are built on first use, once for every thread.
/// </summary>
public sealed class SquareOnePuzzle : Puzzle
{
    /// <summary>About the slashes of a scramble: each position needs its own number, 12 to 13 on average, rarely more than 16.</summary>
    public const int TYPICAL_SLASHES = 13;

    private static readonly Lazy<SquareOneSolver> s_solver = new(() => new SquareOneSolver());

    private readonly SquareOneState _solvedState;

    public SquareOnePuzzle()
    {
        _solvedState = new SquareOneState(this, SquareOnePieces.SolvedSlots(), middleFlipped: false);
    }

    /// <summary>The memory of the solver's tables, built on first use.</summary>
    public long TableBytes => Solver.Bytes;

    internal static SquareOneSolver Solver => s_solver.Value;

    public override string GetShortName() => "sq1";

    public override string GetLongName() => "Square-1";

    public override PuzzleState GetSolvedState() => _solvedState;

    public override int GetRandomMoveCount() => TYPICAL_SLASHES;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var state = RandomState(r);
        return new PuzzleStateAndGenerator(state, SquareOneNotation.Format(SquareOneSequence.Invert(Solve(state))));
    }

    /// <summary>A position drawn uniformly among every position of the puzzle.</summary>
    public SquareOneState RandomState(Random r)
    {
        var shapes = Solver.Shapes;
        // Slots numbered by the pieces' reading order; each number then becomes the next corner or edge drawn.
        var slots = SquareOneSlots.FromShapeKey(shapes.KeyOf(r.Next(shapes.ShapeCount)));
        var corners = Shuffled(Enumerable.Range(0, SquareOnePieces.CORNERS), r);
        var edges = Shuffled(Enumerable.Range(SquareOnePieces.CORNERS, SquareOnePieces.COUNT - SquareOnePieces.CORNERS), r);
        var pieceOfNumber = new byte[SquareOnePieces.COUNT];
        var (corner, edge) = (0, 0);
        for (var slot = 0; slot < SquareOneSlots.COUNT; slot++)
        {
            if (SquareOneSlots.IsPieceStart(slots, slot))
            {
                pieceOfNumber[slots[slot]] = SquareOneSlots.IsCornerStart(slots, slot) ? corners[corner++] : edges[edge++];
            }
        }

        for (var slot = 0; slot < SquareOneSlots.COUNT; slot++)
        {
            slots[slot] = pieceOfNumber[slots[slot]];
        }

        return new SquareOneState(this, slots, middleFlipped: r.Next(2) == 1);
    }

    /// <summary>A solution of the position, simplified: turns and slashes alternate.</summary>
    public IReadOnlyList<SquareOneMove> Solve(SquareOneState state) => Solver.Solve(state.Slots, state.MiddleFlipped);

    private static byte[] Shuffled(IEnumerable<int> pieces, Random r)
    {
        var shuffled = pieces.Select(piece => (byte)piece).ToArray();
        r.Shuffle(shuffled);
        return shuffled;
    }
}
