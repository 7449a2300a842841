namespace QuillCube.UI.Kit;

/// <summary>Distances from the screen's edges that content should keep clear of.</summary>
public record struct EdgeInsets(float left, float right, float top, float bottom);
