namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The first stage, with any turn: every centre onto its own face or the opposite one (the U and D centres
/// onto U and D, the R and L ones onto R and L, so the F and B ones are on F and B) and the wings into an even
/// permutation, which no later turn changes. Each axis's bound is read from the one table of the R and L
/// centres with the parity, the U-D and F-B ones through a quarter turn of the whole cube that brings them onto
/// R and L (such a turn maps the turns onto the turns, and inner quarter turns onto inner quarter turns).
/// </summary>
internal sealed class CentreAxisStage(FourByFourTables tables) : ReductionStage(tables.AllMoves, 3)
{
    private const int ALL_PLACES = (1 << FourByFourGeometry.PLACE_COUNT) - 1;

    protected override void Read(int[] facelets, int[] values)
    {
        values[0] = tables.CentreMask(facelets, Face.U, Face.D);
        values[1] = tables.CentreMask(facelets, Face.R, Face.L);
        values[2] = FourByFourGeometry.IsOdd(tables.Geometry.WingsAt(facelets)) ? 1 : 0;
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        turned[0] = tables.CentreMasks.Turn(values[0], move);
        turned[1] = tables.CentreMasks.Turn(values[1], move);
        turned[2] = values[2] ^ (tables.Geometry.Moves[move].IsOddOnWings ? 1 : 0);
    }

    protected override int Estimate(int[] values)
    {
        var table = tables.RlCentresWithParity;
        var frontBack = ALL_PLACES & ~(values[0] | values[1]);
        return Math.Max(
            table[tables.TurnWholeCube(values[0], 0), values[2]],
            Math.Max(table[values[1], values[2]], table[tables.TurnWholeCube(frontBack, 1), values[2]]));
    }
}
