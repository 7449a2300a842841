namespace QuillCube.Cube3D;

/// <summary>Sizes of the 3D cube in its local frame: blocks at −2, 0 and 2 on each axis, the cube spanning −3..3.</summary>
public static class Constants
{
    public const float BLOCK_WIDTH = 2.0f;
    /// <summary>A coordinate beyond ±0.9 is off the middle layer.</summary>
    public const float CENTER_BLOCK_SAFE_POSITION = 0.9f;
    /// <summary>A coordinate beyond ±2.9 lies on the cube's surface.</summary>
    public const float EDGE_BLOCK_SAFE_POSITION = 2.9f;
}
