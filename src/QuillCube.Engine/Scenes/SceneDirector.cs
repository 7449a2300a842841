using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Scenes;

/// <summary>The running host's scenes by name (<see cref="SceneSwitcher"/>).</summary>
public static class SceneDirector
{
    static SceneSwitcher Scenes => EngineContext.Current.Scenes;

    /// <inheritdoc cref="SceneSwitcher.CurrentName"/>
    public static string? CurrentName => Scenes.CurrentName;

    /// <inheritdoc cref="SceneSwitcher.Register"/>
    public static void Register(string name, Action build) => Scenes.Register(name, build);

    public static bool IsRegistered(string name) => Scenes.IsRegistered(name);

    /// <inheritdoc cref="SceneSwitcher.Load"/>
    public static bool Load(string name) => Scenes.Load(name);
}
