using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Assets;

/// <summary>
/// Design data built into the app, looked up by name the way assets are, in the running host
/// (<see cref="BuiltInResourceTable"/>). The app registers its assets at start-up.
/// </summary>
public static class BuiltInResources
{
    static BuiltInResourceTable Table => EngineContext.Current.Resources;

    /// <inheritdoc cref="BuiltInResourceTable.Register"/>
    public static void Register(string name, Func<object?> build) => Table.Register(name, build);

    public static bool IsRegistered(string name) => Table.IsRegistered(name);

    /// <inheritdoc cref="BuiltInResourceTable.Load"/>
    public static T? Load<T>(string name) where T : class => Table.Load<T>(name);
}
