namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// A stage that gathers the wings of one kind (the places <c>marked</c> flags on the solved cube) onto the
/// places of that kind, and the centres into a state the next stage's turns can solve: its coordinates are
/// the mask of the places that hold a marked wing, then the centres of <see cref="FourByFourTables.CentreColours"/>.
/// </summary>
internal abstract class WingMaskStage(
    FourByFourTables tables, int[] moves, bool[] marked, MaskDistanceTable wings, ProductDistanceTable centres)
    : ReductionStage(moves, 4)
{
    protected FourByFourTables Tables => tables;

    protected override void Read(int[] facelets, int[] values)
    {
        var wingsAt = tables.Geometry.WingsAt(facelets);
        values[0] = PlaceMask.Of(p => marked[wingsAt[p]]);
        tables.ReadCentres(facelets, values, 1);
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        turned[0] = tables.WingMasks.Turn(values[0], move);
        tables.TurnCentres(values, move, turned, 1);
    }

    protected override int Estimate(int[] values) => Math.Max(wings[values[0]], centres[values[1], values[2], values[3]]);
}
