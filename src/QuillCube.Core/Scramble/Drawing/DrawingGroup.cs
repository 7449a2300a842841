namespace QuillCube.Core.Scramble.Drawing;

/// <summary>The shapes of one named part of a puzzle (a face of a cube, a side of the clock), drawn in order.</summary>
public sealed record DrawingGroup(string Name, IReadOnlyList<DrawingShape> Shapes);
