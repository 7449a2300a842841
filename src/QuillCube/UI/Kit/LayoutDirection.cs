namespace QuillCube.UI.Kit;

/// <summary>Which way a recycling list runs: items top to bottom, or left to right.</summary>
public enum LayoutDirection
{
    Vertical = 0,
    Horizontal = 1,
}
