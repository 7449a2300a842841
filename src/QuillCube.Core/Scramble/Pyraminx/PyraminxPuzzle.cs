using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Core.Scramble.Pyraminx;

/// <summary>
/// The Pyraminx random-state scrambler: a uniformly drawn position of the 933 120 without the tips, made by
/// the inverse of its optimal solution in U, L, R, B turns (at most 11), then each tip u, l, r, b turned
/// at random (not at all, clockwise or anticlockwise). A position fewer than <see cref="MIN_SCRAMBLE_DISTANCE"/>
/// moves from solved, tips aside, is drawn again.
/// </summary>
public sealed class PyraminxPuzzle : StickerPuzzle
{
    public const int MIN_SCRAMBLE_DISTANCE = 6;

    /// <summary>The longest optimal solution of a position without tips.</summary>
    public const int MAX_SOLUTION_LENGTH = 11;

    private static readonly StickerLayout s_layout = PyraminxGeometry.CreateLayout();
    private static readonly StickerMove[] s_moves = CreateMoves();
    // The tips never matter to the rest, so the table walks the 933 120 positions of edges and centres.
    private static readonly StickerMove[] s_layerMoves = s_moves[..8];
    private static readonly Lazy<DistanceTable> s_table =
        new(() => new DistanceTable(s_layout, s_layerMoves, PyraminxGeometry.EDGE, PyraminxGeometry.CENTRE));

    public PyraminxPuzzle()
        : base(s_layout, s_moves, PyraminxGeometry.NetWidth, PyraminxGeometry.NetHeight)
    {
        WcaMinScrambleDistance = MIN_SCRAMBLE_DISTANCE;
    }

    public override string GetShortName() => "pyram";

    public override string GetLongName() => "Pyraminx";

    public override int GetRandomMoveCount() => MAX_SOLUTION_LENGTH;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var index = Table.RandomReachableIndex(r);
        var moves = new List<string>(AlgorithmBuilder.SplitAlgorithm(ScrambleTo(index)));
        foreach (var vertex in PyraminxGeometry.VertexNames)
        {
            var tip = vertex.ToLowerInvariant();
            switch (r.Next(3))
            {
                case 1:
                    moves.Add(tip);
                    break;
                case 2:
                    moves.Add(tip + "'");
                    break;
            }
        }

        var scramble = string.Join(' ', moves);
        return new PuzzleStateAndGenerator(GetSolvedState().ApplyAlgorithm(scramble), scramble);
    }

    protected override IReadOnlyList<StickerMove> TableMoves => s_layerMoves;

    internal override DistanceTable Table => s_table.Value;

    /// <summary>With the rest solved, each twisted tip needs one turn back.</summary>
    protected override IEnumerable<string> FinishingMoves(StickerState tableSolved)
    {
        foreach (var piece in Layout.PiecesOfKind(PyraminxGeometry.TIP))
        {
            var place = Layout.StickersOf(piece)[0];
            if (tableSolved[place] == place)
            {
                continue;
            }

            var tip = PyraminxGeometry.VertexNames[piece].ToLowerInvariant();
            yield return ((StickerState)tableSolved.Apply(tip))[place] == place ? tip : tip + "'";
        }
    }

    // U, U', L, L', R, R', B, B' (the two layers at a vertex), then the same for the tips u … b'.
    private static StickerMove[] CreateMoves()
    {
        var moves = new List<StickerMove>();
        foreach (var tipOnly in new[] { false, true })
        {
            for (var vertex = 0; vertex < 4; vertex++)
            {
                var name = PyraminxGeometry.VertexNames[vertex];
                if (tipOnly)
                {
                    name = name.ToLowerInvariant();
                }

                var axis = PyraminxGeometry.Vertex(vertex);
                var v = vertex;
                moves.Add(s_layout.Turn(name, axis, 1, p => PyraminxGeometry.InLayer(p, v, tipOnly)));
                moves.Add(s_layout.Turn(name + "'", axis, 2, p => PyraminxGeometry.InLayer(p, v, tipOnly)));
            }
        }

        return [.. moves];
    }
}
