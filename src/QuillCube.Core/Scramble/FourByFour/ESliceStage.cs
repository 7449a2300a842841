namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The fourth stage, keeping every wing in its class: the wings of the four E-slice edges into the E slice
/// and the centres into a state the pairing turns can solve. It accepts only a cube whose E-slice wings the
/// pairing turns can pair (they bring the E-slice wings to only some of their arrangements).
/// </summary>
internal sealed class ESliceStage(FourByFourTables tables) : ReductionStage(tables.ClassGroupMoves, 4)
{
    protected override void Read(int[] facelets, int[] values)
    {
        var g = tables.Geometry;
        var wingsAt = g.WingsAt(facelets);
        values[0] = PlaceMask.Of(Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT).Where(p => g.IsInESlice[wingsAt[p]]));
        tables.ReadCentres(facelets, values, 1);
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        turned[0] = tables.WingMasks.Turn(values[0], move);
        tables.TurnCentres(values, move, turned, 1);
    }

    protected override int Estimate(int[] values) =>
        Math.Max(tables.ESliceWings[values[0]], tables.PairableCentres[values[1], values[2], values[3]]);

    protected override bool Accepts(int[] facelets) =>
        tables.ESlicePartners.IndexOf(tables.PartnerKey(tables.Geometry.WingsAt(facelets), tables.ESliceClassA)) >= 0;
}
