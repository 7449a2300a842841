namespace QuillCube.Core.Scramble.Drawing;

/// <summary>The colours puzzle drawings use: the standard cube scheme, the Megaminx's twelve faces, the parts of the clock and the Square-1's middle layer.</summary>
public static class PuzzleColors
{
    public static readonly DrawingColor White = DrawingColor.FromHex(0xFFFFFF);
    public static readonly DrawingColor Yellow = DrawingColor.FromHex(0xFFD500);
    public static readonly DrawingColor Green = DrawingColor.FromHex(0x009E60);
    public static readonly DrawingColor Blue = DrawingColor.FromHex(0x0051BA);
    public static readonly DrawingColor Red = DrawingColor.FromHex(0xC41E3A);
    public static readonly DrawingColor Orange = DrawingColor.FromHex(0xFF5800);

    /// <summary>The Megaminx's other six faces (with white, yellow, green, blue, red and orange).</summary>
    public static readonly DrawingColor MinxPurple = DrawingColor.FromHex(0x8A1ACE);
    public static readonly DrawingColor MinxBeige = DrawingColor.FromHex(0xFFFFB3);
    public static readonly DrawingColor MinxPink = DrawingColor.FromHex(0xFF84D2);
    public static readonly DrawingColor MinxLime = DrawingColor.FromHex(0x7BE15A);
    public static readonly DrawingColor MinxLightBlue = DrawingColor.FromHex(0x88DDFF);
    public static readonly DrawingColor MinxGrey = DrawingColor.FromHex(0x999999);

    /// <summary>The outline between stickers.</summary>
    public static readonly DrawingColor Outline = DrawingColor.FromHex(0x000000);

    public static readonly DrawingColor ClockFrontBody = DrawingColor.FromHex(0x1F3A6E);
    public static readonly DrawingColor ClockBackBody = DrawingColor.FromHex(0x9CC3E6);
    public static readonly DrawingColor ClockDialFace = DrawingColor.FromHex(0xF4F4F4);
    public static readonly DrawingColor ClockHand = DrawingColor.FromHex(0xD62828);
    public static readonly DrawingColor ClockFrontTick = DrawingColor.FromHex(0xC8D2E6);
    public static readonly DrawingColor ClockBackTick = DrawingColor.FromHex(0x3A4A5E);
    public static readonly DrawingColor ClockPinUp = DrawingColor.FromHex(0xFFD500);
    public static readonly DrawingColor ClockPinDown = DrawingColor.FromHex(0x3A3A3A);

    /// <summary>The Square-1's middle layer and its slash line.</summary>
    public static readonly DrawingColor SquareOneMiddle = DrawingColor.FromHex(0x2E2E2E);
}
