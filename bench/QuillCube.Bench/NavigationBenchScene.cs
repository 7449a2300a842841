using QuillCube.App;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;
using QuillCube.VisualTests.Navigation;

namespace QuillCube.Bench;

/// <summary>The app's navigation scene in a headless window of the reference size, and one full frame of it: step, then lay out and fill the draw list.</summary>
sealed class NavigationBenchScene : IDisposable
{
    readonly UiDrawList _drawList = new();

    public NavigationBenchScene()
    {
        Host = new HeadlessHost(AppEngineOptions.Value, screenWidth: 720, screenHeight: 1280);
        SceneDirector.Register(NavigationScene.NAME, NavigationScene.Build);
        Host.LoadScene(NavigationScene.NAME);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public int DrawCommands => _drawList.Commands.Length;

    public static T Find<T>(string name) where T : class =>
        World.Find(name, includeInactive: true)?.Get<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} on \"{name}\".");

    public void Frame()
    {
        Host.Step();
        UiRenderer.Build(_drawList);
    }

    public void Dispose() => Host.Dispose();
}
