namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The third stage, keeping every wing in its class: the wings of four edges into the E slice and the centres
/// into a state the pairing turns can solve. Any four edges will do (the 3×3×3 phase places the edges), so
/// the stage takes the four whose wings the table says are nearest the E slice. It accepts only turns that
/// bring the E-slice wings to an arrangement the pairing turns can pair (they reach only some of them); the
/// eight wings are followed along the turns, place by place, for that.
/// </summary>
internal sealed class ESliceStage : WingMaskStage
{
    private const int QUARTET_WINGS = 8;

    private readonly int[] _placeBit = new int[FourByFourGeometry.PLACE_COUNT];
    private readonly int[] _placeOfWing = new int[FourByFourGeometry.PLACE_COUNT];
    private readonly int[] _masks;
    private readonly int[] _distances;

    // The places of the aimed-at edges' wings on the cube last read: each class-A wing, then its partner.
    private readonly int[] _quartetPlaces = new int[QUARTET_WINGS];

    // For every wing place, its position among the E-slice class-A places and among their partner places (or −1).
    private readonly int[] _classAIndex;
    private readonly int[] _partnerIndex;

    public ESliceStage(FourByFourTables tables)
        : base(tables, tables.ClassGroupMoves, tables.Geometry.IsInESlice, tables.ESliceWings, tables.PairableCentres)
    {
        _masks = new int[tables.EdgeQuartetWings.Length];
        _distances = new int[tables.EdgeQuartetWings.Length];
        var partners = tables.Partners(tables.ESliceClassA);
        _classAIndex = [.. Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT).Select(p => Array.IndexOf(tables.ESliceClassA, p))];
        _partnerIndex = [.. Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT).Select(p => Array.IndexOf(partners, p))];
    }

    /// <summary>The sets of four edges, nearest first, that a search may aim at.</summary>
    public override int Variants => 8;

    protected override void Read(int[] facelets, int[] values)
    {
        base.Read(facelets, values);
        var wingsAt = Tables.Geometry.WingsAt(facelets);
        for (var place = 0; place < wingsAt.Length; place++)
        {
            _placeBit[wingsAt[place]] = 1 << place;
            _placeOfWing[wingsAt[place]] = place;
        }

        var nearest = 0;
        for (var q = 0; q < _masks.Length; q++)
        {
            _masks[q] = 0;
            foreach (var wing in Tables.EdgeQuartetWings[q])
            {
                _masks[q] |= _placeBit[wing];
            }

            _distances[q] = Tables.ESliceWings[_masks[q]];
            if (_distances[q] < _distances[nearest])
            {
                nearest = q;
            }
        }

        var aimed = Variant == 0 ? nearest : Enumerable.Range(0, _masks.Length).OrderBy(q => _distances[q]).ElementAt(Variant);
        values[0] = _masks[aimed];
        for (var w = 0; w < QUARTET_WINGS; w++)
        {
            _quartetPlaces[w] = _placeOfWing[Tables.EdgeQuartetWings[aimed][w]];
        }
    }

    protected override bool Accepts(ReadOnlySpan<int> path)
    {
        var moves = Tables.Geometry.Moves;
        long key = 0;
        for (var w = 0; w < QUARTET_WINGS; w += 2)
        {
            int classA = _quartetPlaces[w], partner = _quartetPlaces[w + 1];
            foreach (var move in path)
            {
                classA = moves[move].WingTarget[classA];
                partner = moves[move].WingTarget[partner];
            }

            key |= (long)_partnerIndex[partner] << (FourByFourTables.PARTNER_BITS * _classAIndex[classA]);
        }

        return Tables.ESlicePartners.IndexOf(key) >= 0;
    }
}
