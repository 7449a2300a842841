using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Input;

/// <summary>The running host's key route (<see cref="KeyRoute"/>).</summary>
public static class KeyRouter
{
    static KeyRoute Routing => EngineContext.Current.KeyRouter;

    /// <inheritdoc cref="KeyRoute.Add"/>
    public static void Add(IKeyLayer layer) => Routing.Add(layer);

    public static void Remove(IKeyLayer layer) => Routing.Remove(layer);

    /// <inheritdoc cref="KeyRoute.Route"/>
    public static bool Route(KeyEvent key) => Routing.Route(key);

    /// <inheritdoc cref="KeyRoute.Offer"/>
    public static bool Offer(SceneObject root, KeyEvent key) => Routing.Offer(root, key);
}
