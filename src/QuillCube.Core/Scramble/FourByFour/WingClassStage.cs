namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The second stage, with face turns and wide half turns: every wing into its class and the centres into a
/// state the class group can solve. Its coordinates are the mask of the places that hold a class-A wing, then
/// the centres of <see cref="FourByFourTables.CentreColours"/>.
/// </summary>
internal sealed class WingClassStage(FourByFourTables tables) : ReductionStage(tables.PairGroupMoves, 4)
{
    protected override void Read(int[] facelets, int[] values)
    {
        var wingsAt = tables.Geometry.WingsAt(facelets);
        values[0] = PlaceMask.Of(p => tables.Geometry.IsClassA[wingsAt[p]]);
        tables.ReadCentres(facelets, values, 1);
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        turned[0] = tables.WingMasks.Turn(values[0], move);
        tables.TurnCentres(values, move, turned, 1);
    }

    protected override int Estimate(int[] values) =>
        Math.Max(tables.WingClasses[values[0]], tables.ClassableCentres[values[1], values[2], values[3]]);
}
