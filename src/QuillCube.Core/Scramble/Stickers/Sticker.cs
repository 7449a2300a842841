using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Stickers;

/// <summary>
/// One sticker place of a puzzle: where it sits on the surface (what the turns move), the face it lies on,
/// the colour of the sticker that is there when solved, and its outline in the puzzle's flat net.
/// </summary>
public sealed record Sticker(Point3 Position, string Face, DrawingColor Color, IReadOnlyList<DrawingPoint> Outline);
