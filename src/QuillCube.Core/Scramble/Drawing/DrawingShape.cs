namespace QuillCube.Core.Scramble.Drawing;

/// <summary>A filled shape of a puzzle drawing, with an optional outline.</summary>
public abstract record DrawingShape(DrawingColor Fill, DrawingColor? Stroke, double StrokeWidth);
