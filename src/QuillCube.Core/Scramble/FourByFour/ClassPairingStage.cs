namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The last reduction stage as one, with the turns that keep every wing in its class (U, D, R, L, F2, B2 and
/// the wide half turns): every edge's two wings paired, every centre solved and the corners permuted with the
/// same parity as the paired edges, from wherever the wings of a class stand. Its coordinates are the pairing
/// (<see cref="PairingBall"/>), the parity and the centres of <see cref="FourByFourTables.CentreColours"/>; its bound
/// the larger of the pairing's distance and that of the centres with the parity.
/// </summary>
internal sealed class ClassPairingStage : ReductionStage
{
    private const int PARITY = FourByFourGeometry.EDGE_COUNT;
    private const int CENTRES = PARITY + 1;

    private readonly FourByFourTables _tables;

    public ClassPairingStage(FourByFourTables tables)
        : base(tables.ClassGroupMoves, CENTRES + 3)
    {
        _tables = tables;
    }

    protected override void Read(int[] facelets, int[] values)
    {
        var g = _tables.Geometry;
        var wingsAt = g.WingsAt(facelets);
        _tables.PairingBall.Read(wingsAt, values.AsSpan(0, PARITY));

        values[PARITY] = g.IsCornerPermutationOdd(facelets) != g.IsWingPermutationOdd(wingsAt, g.ClassAPlaces) ? 1 : 0;
        _tables.ReadCentres(facelets, values, CENTRES);
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        var ball = _tables.PairingBall;
        ball.Turn(values.AsSpan(0, PARITY), move, turned.AsSpan(0, PARITY));
        turned[PARITY] = values[PARITY] ^ (ball.FlipsParity(move) ? 1 : 0);
        _tables.TurnCentres(values, move, turned, CENTRES);
    }

    protected override int Estimate(int[] values) => Math.Max(
        _tables.ClassCentresWithParity[values[CENTRES], values[CENTRES + 1], values[CENTRES + 2], values[PARITY]],
        _tables.PairingBall.Distance(values.AsSpan(0, PARITY), values[PARITY]));
}
