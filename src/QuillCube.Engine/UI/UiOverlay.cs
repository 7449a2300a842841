using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// Immediate-mode drawing over every canvas of the running host, for development aids such as a frame counter: what
/// is drawn during a frame shows in that frame only. Positions are window pixels with the origin at the top-left.
/// </summary>
public static class UiOverlay
{
    public static void DrawRect(PixelRect rect, Color color, float cornerRadius = 0f) =>
        EngineContext.Current.Overlay.DrawRect(rect, color, cornerRadius);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    public static void DrawText(string text, Vector2 position, float pixelSize, Color color) =>
        EngineContext.Current.Overlay.DrawText(text, position, pixelSize, color);

    internal static void AppendTo(UiDrawList list) => EngineContext.Current.Overlay.AppendTo(list);
}
