namespace QuillCube.Content;

/// <summary>How a skin's stickers are finished: plain colour, glowing (unlit), an aurora sheen or brushed metal.</summary>
public enum StickerFinish
{
    Plain,
    Glowing,
    Aurora,
    BrushedMetal,
}
