using System.Numerics;
using QuillCube.Core.Scramble.Drawing;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;

namespace QuillCube.UI.Kit;

/// <summary>
/// Draws a puzzle picture of the core's geometry — the same shapes the SVG writer writes — fitted into its
/// rectangle and centred: polygons filled with their colours and outlined, discs as many-sided polygons.
/// Outlines are left out where stickers are too small on screen to show them. A click raises <see cref="onClick"/>.
/// </summary>
public sealed class UIPuzzlePicture : Graphic, IPointerClickReceiver
{
    const int DISC_CORNERS = 28;
    // Below this many pixels a sticker's outline would cover it.
    const float MIN_OUTLINED_PIXELS = 6f;

    public readonly UiEvent onClick = new();

    public UIPuzzlePicture() => RaycastTarget = false;

    /// <summary>The picture to draw; nothing while null.</summary>
    public PuzzleDrawing? Drawing { get; set; }

    public void OnPointerClick(PointerEvent pointer) => onClick.Invoke();

    protected override void OnDraw(in UiDrawContext context)
    {
        if (Drawing is not { Width: > 0, Height: > 0 } drawing)
            return;
        var rect = context.Rect;
        float scale = (float)Math.Min(rect.Width / drawing.Width, rect.Height / drawing.Height);
        // Drawing units grow downwards from the top left; the element's space grows upwards.
        var origin = new Vector2(rect.X + (rect.Width - (float)drawing.Width * scale) / 2f,
            rect.Y + rect.Height - (rect.Height - (float)drawing.Height * scale) / 2f);
        Vector2 Map(DrawingPoint p) => new(origin.X + (float)p.X * scale, origin.Y - (float)p.Y * scale);
        Span<Vector2> corners = stackalloc Vector2[UiDrawContext.MAX_POLYGON_CORNERS];
        foreach (var group in drawing.Groups)
        {
            foreach (var shape in group.Shapes)
            {
                int count = Corners(shape, corners, Map);
                var outline = corners[..count];
                context.FillPolygon(outline, ToColor(shape.Fill));
                if (shape.Stroke is not { } stroke || shape.StrokeWidth <= 0 || Extent(outline) * context.PixelScale < MIN_OUTLINED_PIXELS)
                    continue;
                float width = MathF.Max((float)shape.StrokeWidth * scale, 1f / MathF.Max(context.PixelScale, 0.01f));
                for (int i = 0; i < count; i++)
                    context.DrawLine(outline[i], outline[(i + 1) % count], width, ToColor(stroke), rounded: true);
            }
        }
    }

    static int Corners(DrawingShape shape, Span<Vector2> corners, Func<DrawingPoint, Vector2> map)
    {
        switch (shape)
        {
            case DrawingPolygon polygon:
                int count = Math.Min(polygon.Points.Count, corners.Length);
                for (int i = 0; i < count; i++)
                    corners[i] = map(polygon.Points[i]);
                return count;
            case DrawingCircle circle:
                for (int i = 0; i < DISC_CORNERS; i++)
                    corners[i] = map(circle.Centre.Towards(360.0 * i / DISC_CORNERS, circle.Radius));
                return DISC_CORNERS;
            default:
                return 0;
        }
    }

    static float Extent(ReadOnlySpan<Vector2> corners)
    {
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var corner in corners)
        {
            minX = MathF.Min(minX, corner.X);
            maxX = MathF.Max(maxX, corner.X);
        }
        return maxX - minX;
    }

    Color ToColor(DrawingColor colour) => new(colour.R / 255f * Tint.R, colour.G / 255f * Tint.G, colour.B / 255f * Tint.B, Color.A * Tint.A);
}
