using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// A soft diagonal sheen for gradient stickers: full colour at the top left easing to a deeper shade at the
/// bottom right, multiplied with each sticker's colour.
/// </summary>
public static class StickerGradient
{
    const int SIZE = 64;
    const float DEEPEST = 0.62f;

    static Texture? s_texture;

    public static Texture Texture => s_texture ??= Create();

    static Texture Create()
    {
        var pixels = new byte[SIZE * SIZE * 4];
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                var t = (x + y) / (2f * (SIZE - 1));
                var eased = t * t * (3f - 2f * t);
                var shade = (byte)MathF.Round(255f * (1f - (1f - DEEPEST) * eased));
                var i = 4 * (y * SIZE + x);
                pixels[i] = pixels[i + 1] = pixels[i + 2] = shade;
                pixels[i + 3] = 255;
            }
        }
        return new Texture(SIZE, SIZE, pixels, "sticker-gradient");
    }
}
