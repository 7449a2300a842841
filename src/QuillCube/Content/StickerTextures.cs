using QuillCube.App;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// The grey-scale (or tinted) pictures multiplied with a sticker's colour to give it a finish: the aurora sheen, full
/// colour at the top left drifting to a cool blue-violet at the bottom right, and brushed metal, fine horizontal
/// grain under a soft diagonal glint. Made once for each host, on first use.
/// </summary>
public static class StickerTextures
{
    const int SIZE = 64;
    // The aurora's far corner: red and green give way, blue stays, so warm colours drift towards violet and teal.
    const float AURORA_RED = 0.55f, AURORA_GREEN = 0.72f, AURORA_BLUE = 1f;
    const float GRAIN_DEPTH = 0.14f;
    const float GLINT_LIFT = 0.12f;
    const int GRAIN_SEED = 7;

    static readonly PerHost<Texture> s_aurora = new(CreateAurora);
    static readonly PerHost<Texture> s_brushedMetal = new(CreateBrushedMetal);

    public static Texture Aurora => s_aurora.Value;

    public static Texture BrushedMetal => s_brushedMetal.Value;

    static Texture CreateAurora() => Create("sticker-aurora", static (x, y, _) =>
    {
        var t = Smooth((x + y) / 2f);
        return (Lerp(1f, AURORA_RED, t), Lerp(1f, AURORA_GREEN, t), Lerp(1f, AURORA_BLUE, t));
    });

    static Texture CreateBrushedMetal()
    {
        // One brightness per row, softened with its neighbours, reads as grain drawn across the tile.
        var random = new Random(GRAIN_SEED);
        var raw = new float[SIZE];
        for (int y = 0; y < SIZE; y++)
            raw[y] = (float)random.NextDouble();
        var grain = new float[SIZE];
        for (int y = 0; y < SIZE; y++)
            grain[y] = (raw[(y + SIZE - 1) % SIZE] + 2f * raw[y] + raw[(y + 1) % SIZE]) / 4f;
        return Create("sticker-brushed-metal", (x, y, row) =>
        {
            var glint = MathF.Exp(-MathF.Pow((x + y - 0.8f) / 0.35f, 2f));
            var shade = MathF.Min(1f, 1f - GRAIN_DEPTH * grain[row] + GLINT_LIFT * glint - GLINT_LIFT / 2f);
            return (shade, shade, shade);
        });
    }

    /// <summary>A texture whose texel at (x, y) in [0, 1] (y down, row index given too) has the colour <paramref name="texel"/> gives.</summary>
    static Texture Create(string name, Func<float, float, int, (float R, float G, float B)> texel)
    {
        var pixels = new byte[SIZE * SIZE * 4];
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                var (r, g, b) = texel(x / (SIZE - 1f), y / (SIZE - 1f), y);
                var i = 4 * (y * SIZE + x);
                pixels[i] = Byte(r);
                pixels[i + 1] = Byte(g);
                pixels[i + 2] = Byte(b);
                pixels[i + 3] = 255;
            }
        }
        return new Texture(SIZE, SIZE, pixels, name);
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static byte Byte(float value) => (byte)MathF.Round(255f * Math.Clamp(value, 0f, 1f));
}
