using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Storage;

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
        // The menu saves the player's record as it first shows (the login day); the first write of a record type
        // costs some 20 ms of set-up, which is done on a worker while the app starts instead of in that frame.
        _ = JsonRecords.PrepareToJson(() => AppRecords.PlayerData);
        new SceneObject("SplashScene").Add<SplashScene>();
    }
}
