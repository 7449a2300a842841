namespace QuillCube.Data;

/// <summary>A skin of the 2×2×2 cube.</summary>
public sealed class TwoByTwoCubeSkinData : CubeSkinData
{
    public override SkinKind Kind => SkinKind.Other;
}
