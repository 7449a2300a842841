namespace QuillCube.Core.Cube;

/// <summary>The smallest change that makes a painting with a consistent set of pieces a real cube.</summary>
public enum PaintingFixKind
{
    FlipEdge,
    TwistCorner,
    SwapPieces,
}
