/*
 * Packs three colour bytes from one integer and writes them as lowercase hex.
 */
using System.Globalization;

namespace QuillCube.Core.Scramble.Drawing;

/// <summary>An opaque colour of a puzzle drawing.</summary>
public readonly record struct DrawingColor(byte R, byte G, byte B)
{
    /// <summary>
    /// Each cast keeps the low byte: 0xFFD500 gives 255, 213, 0.
    /// </summary>
    public static DrawingColor FromHex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>"#rrggbb".</summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"#{R:x2}{G:x2}{B:x2}");
}
