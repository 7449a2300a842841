namespace QuillCube.Engine.Input;

/// <summary>
/// One level of the key route (a full-window panel, the open popup, the page, the global keys). The router asks
/// the layers from the highest <see cref="KeyOrder"/> down; a layer that returns true ends the key there.
/// </summary>
public interface IKeyLayer
{
    int KeyOrder { get; }

    bool RouteKey(KeyEvent key);
}
