using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Stickers;

/// <summary>
/// A puzzle modelled as sticker places moved by named turns, small enough for a table of every position's
/// distance to solved: its scrambles are the inverse of an optimal solution of a uniformly drawn position.
/// </summary>
public abstract class StickerPuzzle : Puzzle
{
    private readonly StickerState _solvedState;
    private readonly Dictionary<string, StickerMove> _movesByName;
    private readonly double _netWidth;
    private readonly double _netHeight;

    protected StickerPuzzle(StickerLayout layout, IReadOnlyList<StickerMove> moves, double netWidth, double netHeight)
    {
        Layout = layout;
        Moves = moves;
        _movesByName = moves.ToDictionary(move => move.Name, StringComparer.Ordinal);
        _netWidth = netWidth;
        _netHeight = netHeight;
        var solved = new byte[layout.StickerCount];
        for (var i = 0; i < solved.Length; i++)
        {
            solved[i] = (byte)i;
        }

        _solvedState = new StickerState(this, solved);
    }

    public StickerLayout Layout { get; }

    /// <summary>Every move of the notation, in successor order.</summary>
    public IReadOnlyList<StickerMove> Moves { get; }

    /// <summary>The memory of the distance table, built on first use.</summary>
    public long TableBytes => Table.Bytes;

    public override PuzzleState GetSolvedState() => _solvedState;

    /// <summary>A shortest solution (the table's moves, then <see cref="FinishingMoves"/>) of at most n table moves, or null.</summary>
    public override string? SolveIn(PuzzleState ps, int n)
    {
        var state = (StickerState)ps;
        var index = Table.IndexOf(state.Stickers);
        if (index < 0)
        {
            throw new InvalidOperationException("Not a position of this puzzle");
        }
        if (Table.Distance(index) > n)
        {
            return null;
        }

        var solution = Table.Solve(index).Select(move => TableMoves[move].Name).ToList();
        solution.AddRange(FinishingMoves((StickerState)state.ApplyAlgorithm(string.Join(' ', solution))));
        return string.Join(' ', solution);
    }

    /// <summary>The moves the distance table walks over: the first moves of <see cref="Moves"/>.</summary>
    protected abstract IReadOnlyList<StickerMove> TableMoves { get; }

    /// <summary>The distance table over <see cref="TableMoves"/>, shared by every instance of the puzzle.</summary>
    internal abstract DistanceTable Table { get; }

    /// <summary>Moves that finish a position whose table part is solved (pieces the table leaves out).</summary>
    protected virtual IEnumerable<string> FinishingMoves(StickerState tableSolved) => [];

    /// <summary>A move text producing the table position: the inverse of its optimal solution.</summary>
    internal string ScrambleTo(int index) =>
        string.Join(' ', Table.Solve(index).Reverse().Select(move => InverseName(TableMoves[move].Name)));

    internal bool TryGetMove(string name, out StickerMove move) => _movesByName.TryGetValue(name, out move!);

    internal PuzzleDrawing Draw(StickerState state)
    {
        var groups = new List<DrawingGroup>();
        var shapesOfFace = new Dictionary<string, List<DrawingShape>>(StringComparer.Ordinal);
        for (var place = 0; place < Layout.StickerCount; place++)
        {
            var sticker = Layout[place];
            if (!shapesOfFace.TryGetValue(sticker.Face, out var shapes))
            {
                shapes = [];
                shapesOfFace.Add(sticker.Face, shapes);
                groups.Add(new DrawingGroup(sticker.Face, shapes));
            }

            shapes.Add(new DrawingPolygon(sticker.Outline, Layout[state[place]].Color, PuzzleColors.Outline, 1));
        }

        return new PuzzleDrawing(_netWidth, _netHeight, groups);
    }

    private static string InverseName(string move) => move.EndsWith('\'') ? move[..^1] : move + "'";
}
