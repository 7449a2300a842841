using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// A bare object in the current scene whose only job is to be destroyed with it: the engine destroys every
/// object not kept across loads when another scene is loaded, so its destruction is the notice that a scene
/// load is under way. A new sentinel is placed at once, which becomes part of the scene being loaded.
/// </summary>
public sealed class SceneUnloadSentinel : Behaviour
{
    public const string OBJECT_NAME = "Scene Unload Sentinel";

    Action? _onSceneUnload;
    bool _retired;

    public static SceneUnloadSentinel Place(Action onSceneUnload) =>
        new SceneObject(OBJECT_NAME).Add<SceneUnloadSentinel>(sentinel => sentinel._onSceneUnload = onSceneUnload);

    /// <summary>Stops listening and removes the sentinel without raising the notice.</summary>
    public void Retire()
    {
        _retired = true;
        Owner.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_retired || _onSceneUnload is not { } notify)
            return;
        Place(notify);
        notify();
    }
}
