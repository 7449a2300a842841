using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Objects;

/// <summary>The running host's root objects and the builds that create object trees (<see cref="ObjectWorld"/>).</summary>
public static class World
{
    static ObjectWorld Objects => EngineContext.Current.World;

    public static int RootCount => Objects.RootCount;

    public static Transform GetRoot(int index) => Objects.GetRoot(index);

    /// <inheritdoc cref="ObjectWorld.Build(Action)"/>
    public static void Build(Action build) => Objects.Build(build);

    /// <inheritdoc cref="ObjectWorld.Build{T}(Func{T})"/>
    public static T Build<T>(Func<T> build) => Objects.Build(build);

    /// <inheritdoc cref="ObjectWorld.Find(string, bool)"/>
    public static SceneObject? Find(string name, bool includeInactive = false) => Objects.Find(name, includeInactive);
}
