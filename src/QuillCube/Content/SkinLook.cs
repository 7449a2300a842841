using QuillCube.Engine.Mathematics;

namespace QuillCube.Content;

/// <summary>
/// The look of one skin: the plastic of the body, the six sticker colours in the face order U, R, F, D, L, B,
/// the shape of blocks and tiles, and how the stickers catch the light.
/// </summary>
public sealed record SkinLook(
    Color Body,
    Color[] Stickers,
    BlockShape Shape,
    float BodySpecular = 0.25f,
    float BodyShininess = 32f,
    float StickerSpecular = 0.3f,
    float StickerShininess = 48f,
    StickerFinish Finish = StickerFinish.Plain);
