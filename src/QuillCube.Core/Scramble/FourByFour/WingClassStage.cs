namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The third stage, with face turns and wide half turns: every wing into its class and the centres into a
/// state the class group can solve.
/// </summary>
internal sealed class WingClassStage(FourByFourTables tables)
    : WingMaskStage(tables, tables.PairGroupMoves, tables.Geometry.IsClassA, tables.WingClasses, tables.ClassableCentres);
