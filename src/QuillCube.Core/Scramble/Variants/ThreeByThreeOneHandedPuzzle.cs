namespace QuillCube.Core.Scramble.Variants;

/// <summary>The one-handed event: the plain 3×3×3 random-state scramble under its own name.</summary>
public sealed class ThreeByThreeOneHandedPuzzle : ThreeByThreeCubePuzzle
{
    public override string GetShortName() => "333oh";

    public override string GetLongName() => "3x3x3 One-Handed";
}
