using QuillCube.Engine.Rendering;

namespace QuillCube.Scenes;

/// <summary>A lit 3×3×3 cube of rounded blocks on the night sky, spun by dragging.</summary>
public static class CubeScene
{
    public const string NAME = "cube";

    public static void Build() => SceneBackdrop.NightSky = true;
}
