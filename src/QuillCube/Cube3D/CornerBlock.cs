namespace QuillCube.Cube3D;

/// <summary>A corner block: three stickers.</summary>
public sealed class CornerBlock : MultipleStickerBlock
{
    public override int GetStickerNumber() => 3;
}
