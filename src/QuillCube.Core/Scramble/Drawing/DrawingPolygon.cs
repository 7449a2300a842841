namespace QuillCube.Core.Scramble.Drawing;

/// <summary>A closed polygon: a sticker, a clock hand.</summary>
public sealed record DrawingPolygon(IReadOnlyList<DrawingPoint> Points, DrawingColor Fill, DrawingColor? Stroke = null, double StrokeWidth = 0)
    : DrawingShape(Fill, Stroke, StrokeWidth);
