namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The third stage, keeping every wing in its class: the wings of four edges into the E slice and the centres
/// into a state the pairing turns can solve. Any four edges will do (the 3×3×3 phase places the edges), so one
/// search aims at several sets of four at once, those whose wings the table says are nearest the E slice, and
/// is bounded by the nearest of them. It accepts only turns that bring the E-slice wings to an arrangement the
/// pairing turns can pair (they reach only some of them); the wings of each set are followed along the turns,
/// place by place, for that.
/// </summary>
internal sealed class ESliceStage : ReductionStage
{
    // How many sets of four edges one search aims at: two find shorter solutions at little cost, more cost more.
    private const int AIMED = 2;

    private const int CENTRES = 3;
    private const int QUARTET_WINGS = 8;

    private readonly FourByFourTables _tables;
    private readonly int[] _placeBit = new int[FourByFourGeometry.PLACE_COUNT];
    private readonly int[] _placeOfWing = new int[FourByFourGeometry.PLACE_COUNT];
    private readonly int[] _masks;

    // The places of each edge's two wings (edges numbered by their class-A wing), and each set's four edges.
    private readonly int[] _edgeMasks = new int[FourByFourGeometry.EDGE_COUNT];
    private readonly int[][] _quartetEdges;
    private readonly int[] _distances;

    // The places of each aimed-at set's wings on the cube last read: each class-A wing, then its partner.
    private readonly int[][] _quartetPlaces = [.. Enumerable.Range(0, AIMED).Select(_ => new int[QUARTET_WINGS])];

    // For every wing place, its position among the E-slice class-A places and among their partner places (or −1).
    private readonly int[] _classAIndex;
    private readonly int[] _partnerIndex;

    public ESliceStage(FourByFourTables tables)
        : base(tables.ClassGroupMoves, CENTRES + AIMED)
    {
        _tables = tables;
        _masks = new int[tables.EdgeQuartetWings.Length];
        _distances = new int[tables.EdgeQuartetWings.Length];
        _quartetEdges = [.. tables.EdgeQuartetWings.Select(wings =>
            wings.Where((_, w) => w % 2 == 0).Select(wing => Array.IndexOf(tables.Geometry.ClassAPlaces, wing)).ToArray())];
        var partners = tables.Partners(tables.ESliceClassA);
        _classAIndex = [.. Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT).Select(p => Array.IndexOf(tables.ESliceClassA, p))];
        _partnerIndex = [.. Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT).Select(p => Array.IndexOf(partners, p))];
    }

    /// <summary>The groups of sets of four edges, nearest first, that a search may aim at.</summary>
    public override int Variants => 8;

    protected override void Read(int[] facelets, int[] values)
    {
        _tables.ReadCentres(facelets, values, 0);
        var wingsAt = _tables.Geometry.WingsAt(facelets);
        for (var place = 0; place < wingsAt.Length; place++)
        {
            _placeBit[wingsAt[place]] = 1 << place;
            _placeOfWing[wingsAt[place]] = place;
        }

        for (var e = 0; e < _edgeMasks.Length; e++)
        {
            var wing = _tables.Geometry.ClassAPlaces[e];
            _edgeMasks[e] = _placeBit[wing] | _placeBit[_tables.Geometry.WingPartner[wing]];
        }

        var nearest = int.MaxValue;
        for (var q = 0; q < _masks.Length; q++)
        {
            var edges = _quartetEdges[q];
            _masks[q] = _edgeMasks[edges[0]] | _edgeMasks[edges[1]] | _edgeMasks[edges[2]] | _edgeMasks[edges[3]];
            _distances[q] = _tables.ESliceWings[_masks[q]];
            nearest = Math.Min(nearest, _distances[q]);
        }

        // Nearest first, and among sets as near, in their fixed order, so that a cube always aims at the same ones.
        var first = Variant * AIMED;
        var k = 0;
        for (var distance = nearest; k < AIMED; distance++)
        {
            for (var q = 0; q < _masks.Length && k < AIMED; q++)
            {
                if (_distances[q] == distance && first-- <= 0)
                {
                    Aim(k++, q, values);
                }
            }
        }
    }

    // The k-th set aimed at: its wings' mask among the coordinates and the places they start from.
    private void Aim(int k, int quartet, int[] values)
    {
        values[CENTRES + k] = _masks[quartet];
        for (var w = 0; w < QUARTET_WINGS; w++)
        {
            _quartetPlaces[k][w] = _placeOfWing[_tables.EdgeQuartetWings[quartet][w]];
        }
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        _tables.TurnCentres(values, move, turned, 0);
        for (var k = CENTRES; k < CENTRES + AIMED; k++)
        {
            turned[k] = _tables.WingMasks.Turn(values[k], move);
        }
    }

    protected override int Estimate(int[] values)
    {
        var wings = int.MaxValue;
        for (var k = CENTRES; k < CENTRES + AIMED; k++)
        {
            wings = Math.Min(wings, _tables.ESliceWings[values[k]]);
        }

        return Math.Max(wings, _tables.PairableCentres[values[0], values[1], values[2]]);
    }

    protected override bool Accepts(int[] values, ReadOnlySpan<int> path)
    {
        for (var k = 0; k < AIMED; k++)
        {
            if (_tables.ESliceWings[values[CENTRES + k]] == 0 && IsPairable(_quartetPlaces[k], path))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsPairable(int[] quartetPlaces, ReadOnlySpan<int> path)
    {
        var moves = _tables.Geometry.Moves;
        long key = 0;
        for (var w = 0; w < QUARTET_WINGS; w += 2)
        {
            int classA = quartetPlaces[w], partner = quartetPlaces[w + 1];
            foreach (var move in path)
            {
                classA = moves[move].WingTarget[classA];
                partner = moves[move].WingTarget[partner];
            }

            key |= (long)_partnerIndex[partner] << (FourByFourTables.PARTNER_BITS * _classAIndex[classA]);
        }

        return _tables.ESlicePartners.IndexOf(key) >= 0;
    }
}
