namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The fifth stage, with U, D, the other face half turns and wide half turns: every centre solved, every
/// edge's two wings paired, and the corners permuted with the same parity as the paired edges, so what is
/// left is a solvable 3×3×3 (its edges already oriented).
/// </summary>
internal sealed class PairingStage(FourByFourTables tables) : ReductionStage(tables.PairingGroupMoves, 6)
{
    protected override void Read(int[] facelets, int[] values)
    {
        var g = tables.Geometry;
        var wingsAt = g.WingsAt(facelets);
        tables.ReadCentres(facelets, values, 0);
        var odd = g.IsCornerPermutationOdd(facelets) != g.IsWingPermutationOdd(wingsAt, g.ClassAPlaces);
        values[3] = tables.ReductionParity.IndexOf(odd ? 1 : 0);
        values[4] = tables.LayerPartners.IndexOf(tables.PartnerKey(wingsAt, tables.LayerClassA));
        values[5] = tables.ESlicePartners.IndexOf(tables.PartnerKey(wingsAt, tables.ESliceClassA));
    }

    protected override void Turn(int[] values, int move, int[] turned)
    {
        tables.TurnCentres(values, move, turned, 0);
        turned[3] = tables.ReductionParity.Turn(values[3], move);
        turned[4] = tables.LayerPartners.Turn(values[4], move);
        turned[5] = tables.ESlicePartners.Turn(values[5], move);
    }

    protected override int Estimate(int[] values)
    {
        var withPairs = tables.CentreColourWithPairs;
        var estimate = Math.Max(
            tables.CentresWithParity[values[0], values[1], values[2], values[3]],
            tables.PairsWithParity[values[4], values[5], values[3]]);
        for (var c = 0; c < withPairs.Length; c++)
        {
            estimate = Math.Max(estimate, withPairs[c][values[c], values[4], values[3]]);
        }

        return estimate;
    }
}
