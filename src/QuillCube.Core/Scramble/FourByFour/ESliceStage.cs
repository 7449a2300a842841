namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The third stage, keeping every wing in its class: the wings of four edges into the E slice and the centres
/// into a state the pairing turns can solve. Any four edges will do (the 3×3×3 phase places the edges), so
/// the stage takes the four whose wings the table says are nearest the E slice. It accepts only a cube whose
/// E-slice wings the pairing turns can pair (they bring the E-slice wings to only some of their arrangements).
/// </summary>
internal sealed class ESliceStage(FourByFourTables tables)
    : WingMaskStage(tables, tables.ClassGroupMoves, tables.Geometry.IsInESlice, tables.ESliceWings, tables.PairableCentres)
{
    private readonly int[] _placeBit = new int[FourByFourGeometry.PLACE_COUNT];
    private readonly int[] _masks = new int[tables.EdgeQuartetWings.Length];
    private readonly int[] _distances = new int[tables.EdgeQuartetWings.Length];

    /// <summary>The sets of four edges, nearest first, that a search may aim at.</summary>
    public override int Variants => 8;

    protected override void Read(int[] facelets, int[] values)
    {
        base.Read(facelets, values);
        var wingsAt = Tables.Geometry.WingsAt(facelets);
        for (var place = 0; place < wingsAt.Length; place++)
        {
            _placeBit[wingsAt[place]] = 1 << place;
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

        values[0] = Variant == 0 ? _masks[nearest] : _masks[Enumerable.Range(0, _masks.Length).OrderBy(q => _distances[q]).ElementAt(Variant)];
    }

    protected override bool Accepts(int[] facelets) =>
        Tables.ESlicePartners.IndexOf(Tables.PartnerKey(Tables.Geometry.WingsAt(facelets), Tables.ESliceClassA)) >= 0;
}
