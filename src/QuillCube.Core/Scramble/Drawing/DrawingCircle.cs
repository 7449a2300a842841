namespace QuillCube.Core.Scramble.Drawing;

/// <summary>A disc: a clock's body, dial or pin.</summary>
public sealed record DrawingCircle(DrawingPoint Centre, double Radius, DrawingColor Fill, DrawingColor? Stroke = null, double StrokeWidth = 0)
    : DrawingShape(Fill, Stroke, StrokeWidth);
