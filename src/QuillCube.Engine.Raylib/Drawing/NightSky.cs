using System.Numerics;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Drawing;

/// <summary>
/// The app's backdrop: a vertical deep-blue gradient with a soft star field whose stars twinkle
/// slowly. Stars sit at fixed fractions of the window, so they stay put when it is resized.
/// </summary>
public sealed class NightSky : IDisposable
{
    public static readonly Color TOP = new(0x0B, 0x10, 0x26, 0xFF);
    public static readonly Color BOTTOM = new(0x1B, 0x24, 0x52, 0xFF);

    const int STAR_COUNT = 150;
    const int SPRITE_SIZE = 32;
    const int SEED = 20_241_224;

    readonly record struct Star(Vector2 Position, float Size, float Brightness, float Speed, float Phase, Color Tint);

    readonly Star[] _stars = new Star[STAR_COUNT];
    readonly Texture2D _sprite;

    public NightSky()
    {
        var random = new Random(SEED);
        for (var i = 0; i < STAR_COUNT; i++)
        {
            // Mostly faint pin-pricks, a few brighter and larger; some a touch blue, some a touch warm.
            var big = random.NextDouble() < 0.12;
            var warmth = (float)random.NextDouble();
            var tint = warmth < 0.25f ? new Color(0xC8, 0xD8, 0xFF, 0xFF)
                : warmth > 0.9f ? new Color(0xFF, 0xE9, 0xC4, 0xFF) : Color.White;
            _stars[i] = new Star(
                new Vector2((float)random.NextDouble(), (float)random.NextDouble()),
                big ? 12f + 6f * (float)random.NextDouble() : 5f + 4f * (float)random.NextDouble(),
                big ? 0.8f + 0.2f * (float)random.NextDouble() : 0.45f + 0.4f * (float)random.NextDouble(),
                0.25f + 0.9f * (float)random.NextDouble(),
                MathF.Tau * (float)random.NextDouble(),
                tint);
        }
        _sprite = SoftDot();
    }

    /// <summary>A round white dot with a bright core and a soft halo, mipmapped so tiny stars stay round.</summary>
    static unsafe Texture2D SoftDot()
    {
        var pixels = new Color[SPRITE_SIZE * SPRITE_SIZE];
        var half = SPRITE_SIZE / 2f;
        for (var y = 0; y < SPRITE_SIZE; y++)
        {
            for (var x = 0; x < SPRITE_SIZE; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half)) / half;
                var core = MathF.Exp(-d * d * 12f);
                var halo = 0.35f * MathF.Exp(-d * d * 4f) * MathF.Max(0f, 1f - d);
                pixels[y * SPRITE_SIZE + x] = Color.White with { A = (byte)(255 * Math.Clamp(core + halo, 0f, 1f)) };
            }
        }
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = SPRITE_SIZE, Height = SPRITE_SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }

    /// <summary>Paints the sky over the whole target; <paramref name="seconds"/> drives the twinkle.</summary>
    public void Draw(UiPainter painter, int width, int height, double seconds)
    {
        // The gradient covers everything: drawn without blending it costs a CPU renderer half as much.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        painter.FillRoundedRect(new Rectangle(-1, -1, width + 2, height + 2), 0f, TOP, BOTTOM);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // Star sizes follow the window's height against the 1280-pixel reference.
        var scale = MathF.Max(0.5f, height / 1280f);
        var whole = new Rectangle(0, 0, 1, 1);
        foreach (var star in _stars)
        {
            var twinkle = 0.6f + 0.4f * MathF.Sin((float)(seconds * star.Speed) + star.Phase);
            var alpha = (byte)(255 * star.Brightness * twinkle);
            var size = star.Size * scale;
            var x = star.Position.X * width - size / 2;
            var y = star.Position.Y * height - size / 2;
            painter.DrawImage(_sprite, new Rectangle(x, y, size, size), whole, star.Tint with { A = alpha });
        }
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(_sprite);
}
