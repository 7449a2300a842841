namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>The first stage: the eight U and D centres onto the U and D faces, with any turn.</summary>
internal sealed class UdCentreStage(FourByFourTables tables) : ReductionStage(tables.AllMoves, 1)
{
    protected override void Read(int[] facelets, int[] values) => values[0] = tables.CentreMask(facelets, Face.U, Face.D);

    protected override void Turn(int[] values, int move, int[] turned) => turned[0] = tables.CentreMasks.Turn(values[0], move);

    protected override int Estimate(int[] values) => tables.UdCentres[values[0]];
}
