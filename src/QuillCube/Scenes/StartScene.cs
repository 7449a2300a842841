using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Scenes;

/// <summary>The scene the app opens first: the night sky while the kit starts, and <see cref="SplashScene"/>.</summary>
public static class StartScene
{
    public const string NAME = "start";

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        // The first challenge's scramble (and the search tables behind it) is worked out while the app starts.
        ScrambleSource.Prepare();
        new SceneObject("SplashScene").Add<SplashScene>();
    }
}
