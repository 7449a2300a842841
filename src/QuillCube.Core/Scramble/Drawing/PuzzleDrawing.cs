namespace QuillCube.Core.Scramble.Drawing;

/// <summary>
/// The picture of a puzzle position as plain geometry: named groups of shapes inside a Width × Height box,
/// drawn in order. The SVG writer and any screen renderer draw the same geometry.
/// </summary>
public sealed record PuzzleDrawing(double Width, double Height, IReadOnlyList<DrawingGroup> Groups);
