namespace QuillCube.Data;

/// <summary>A skin of the 3×3×3 cube; the catalogue holds only these.</summary>
public sealed class ThreeByThreeCubeSkinData : CubeSkinData
{
    public override SkinKind Kind => SkinKind.ThreeByThree;
}
