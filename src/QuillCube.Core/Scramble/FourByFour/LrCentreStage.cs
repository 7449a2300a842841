namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The second stage, keeping the U and D centres on U and D: the R and L centres onto R and L (so the F and B
/// centres are on F and B) and the wings into an even permutation, which no later turn changes.
/// </summary>
internal sealed class LrCentreStage(FourByFourTables tables) : ReductionStage(tables.UdGroupMoves, 2)
{
    protected override void Read(int[] facelets, int[] values)
    {
        values[0] = tables.LrCentres.IndexOf(tables.CentreMask(facelets, Face.R, Face.L));
        var odd = FourByFourGeometry.IsOdd(tables.Geometry.WingsAt(facelets));
        values[1] = tables.WingParity.IndexOf(odd ? 1 : 0);
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        turned[0] = tables.LrCentres.Turn(values[0], move);
        turned[1] = tables.WingParity.Turn(values[1], move);
    }

    protected override int Estimate(int[] values) => tables.LrCentresWithParity[values[0], values[1]];
}
