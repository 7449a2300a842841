namespace QuillCube.Content;

/// <summary>The shape of a skin's blocks: body size and rounding, and the sticker tiles on it.</summary>
public sealed record BlockShape(
    float BodySize = 1.96f,
    float BodyRadius = 0.16f,
    float TileSize = 1.66f,
    float TileRadius = 0.14f,
    float TileThickness = 0.05f);
