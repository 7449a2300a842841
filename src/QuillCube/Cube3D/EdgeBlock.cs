namespace QuillCube.Cube3D;

/// <summary>An edge block: two stickers.</summary>
public sealed class EdgeBlock : MultipleStickerBlock
{
    public override int GetStickerNumber() => 2;
}
