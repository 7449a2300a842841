namespace QuillCube.Engine.Rendering;

/// <summary>Whether the screen is taller than wide.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
