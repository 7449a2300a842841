namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The fourth stage, keeping every wing in its class: the wings of the four E-slice edges into the E slice
/// and the centres into a state the pairing turns can solve. It accepts only a cube whose E-slice wings the
/// pairing turns can pair (they bring the E-slice wings to only some of their arrangements).
/// </summary>
internal sealed class ESliceStage(FourByFourTables tables)
    : WingMaskStage(tables, tables.ClassGroupMoves, tables.Geometry.IsInESlice, tables.ESliceWings, tables.PairableCentres)
{
    protected override bool Accepts(int[] facelets) =>
        Tables.ESlicePartners.IndexOf(Tables.PartnerKey(Tables.Geometry.WingsAt(facelets), Tables.ESliceClassA)) >= 0;
}
