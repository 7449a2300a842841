namespace QuillCube.Engine.Raylib.Drawing;

/// <summary>Engine colours (floats in [0, 1]) to the 8-bit colours raylib draws with.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Mathematics.Color color, float opacity = 1f) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * opacity));

    static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
