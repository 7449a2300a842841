using System.Numerics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// The window's icon, drawn at start-up: a small cube seen from above a corner, its three faces with nine stickers
/// each (yellow on top, red and blue at the front) on a dark body, smoothed by sampling every pixel 4 × 4 times.
/// </summary>
public static class WindowIcon
{
    /// <summary>The window's icon size; the drawing's coordinates below are in its pixels.</summary>
    public const int SIZE = 64;

    /// <summary>The size of the icon a desktop's application menu shows.</summary>
    public const int DESKTOP_SIZE = 256;
    const int SAMPLES = 4;
    const float GAP = 0.09f;
    static readonly byte[] s_body = [22, 22, 30];

    // Each face as a corner and two edges (pixels, y down), and its sticker colour.
    static readonly (Vector2 Origin, Vector2 U, Vector2 V, byte[] Colour)[] s_faces =
    [
        (new Vector2(32f, 4f), new Vector2(25f, 14f), new Vector2(-25f, 14f), [255, 213, 0]),
        (new Vector2(7f, 18f), new Vector2(25f, 14f), new Vector2(0f, 29f), [196, 30, 58]),
        (new Vector2(32f, 32f), new Vector2(25f, -14f), new Vector2(0f, 29f), [0, 81, 186]),
    ];

    public static Texture Create(int size = SIZE)
    {
        var pixels = new byte[size * size * 4];
        float scale = (float)SIZE / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int sy = 0; sy < SAMPLES; sy++)
                {
                    for (int sx = 0; sx < SAMPLES; sx++)
                    {
                        var point = new Vector2(x + (sx + 0.5f) / SAMPLES, y + (sy + 0.5f) / SAMPLES) * scale;
                        if (Sample(point) is not { } colour)
                            continue;
                        r += colour[0];
                        g += colour[1];
                        b += colour[2];
                        a += 1f;
                    }
                }
                int i = 4 * (y * size + x);
                if (a > 0f)
                {
                    pixels[i] = (byte)(r / a);
                    pixels[i + 1] = (byte)(g / a);
                    pixels[i + 2] = (byte)(b / a);
                }
                pixels[i + 3] = (byte)(255f * a / (SAMPLES * SAMPLES));
            }
        }
        return new Texture(size, size, pixels, "window-icon");
    }

    static byte[]? Sample(Vector2 point)
    {
        foreach (var (origin, u, v, colour) in s_faces)
        {
            // The point's place on the face, in face units [0, 1] along each edge.
            float determinant = u.X * v.Y - u.Y * v.X;
            var d = point - origin;
            float s = (d.X * v.Y - d.Y * v.X) / determinant;
            float t = (u.X * d.Y - u.Y * d.X) / determinant;
            if (s < 0f || s > 1f || t < 0f || t > 1f)
                continue;
            return OnSticker(s) && OnSticker(t) ? colour : s_body;
        }
        return null;
    }

    static bool OnSticker(float along)
    {
        float cell = along * 3f - MathF.Floor(along * 3f);
        return cell > GAP && cell < 1f - GAP && along > 0.02f && along < 0.98f;
    }
}
