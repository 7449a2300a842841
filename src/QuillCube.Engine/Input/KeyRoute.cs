using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Input;

/// <summary>
/// A host's key route (used through <see cref="KeyRouter"/>). Hands each key change of the frame, in the order it happened, down the layers of the key route (highest
/// <see cref="IKeyLayer.KeyOrder"/> first) until one uses it. The release of a key goes to the handler that took
/// its press, wherever the route stands by then, so a hold begun on a page ends there (and the release of a press a
/// layer used itself ends quietly). A key no layer used goes
/// to the focused control last (a field on a screen that has no layers). The frame loop routes the keys after new
/// behaviours start and before any update.
/// </summary>
public sealed class KeyRoute
{
    static readonly IKeyHandler s_layerTook = new ReleaseSink();

    readonly EngineContext _context;
    readonly List<IKeyLayer> _layers = [];
    readonly Dictionary<Key, IKeyHandler> _pressTakers = [];
    readonly List<IKeyHandler> _handlers = [];

    internal KeyRoute(EngineContext context) => _context = context;

    /// <summary>Adds a layer to the route (once); layers of one order are asked in the order they were added.</summary>
    public void Add(IKeyLayer layer)
    {
        if (_layers.Contains(layer))
            return;
        int at = _layers.FindIndex(other => other.KeyOrder < layer.KeyOrder);
        _layers.Insert(at < 0 ? _layers.Count : at, layer);
    }

    public void Remove(IKeyLayer layer) => _layers.Remove(layer);

    /// <summary>Routes one key change; true when some layer or handler used it.</summary>
    public bool Route(KeyEvent key)
    {
        if (!key.Down && _pressTakers.Remove(key.Key, out var taker) && IsLive(taker))
        {
            taker.HandleKey(key);
            return true;
        }
        if (key.Down)
            _pressTakers.Remove(key.Key);
        bool used = false;
        foreach (var layer in _layers.ToArray())
        {
            if (used = layer.RouteKey(key))
                break;
        }
        used = used || (_context.Events.Selected is { } focused && Offer(focused, key));
        // A press a layer used itself (no handler took it) takes its release along.
        if (used && key.Down)
            _pressTakers.TryAdd(key.Key, s_layerTook);
        return used;
    }

    /// <summary>
    /// Offers a key to the live handlers on <paramref name="root"/> and below: the focused control first when it
    /// lies there, then the others front to back as they are drawn (a later child before an earlier one, children
    /// before their parent), so a card shown over a page is asked before the page. True when one of them used it.
    /// </summary>
    public bool Offer(SceneObject root, KeyEvent key)
    {
        if (!root.ActiveInHierarchy)
            return false;
        _handlers.Clear();
        root.GetAllInChildren(_handlers);
        _handlers.Reverse();
        var focused = _context.Events.Selected is { } selected && selected.Transform.IsChildOf(root.Transform) ? selected : null;
        IKeyHandler[] handlers = focused is null
            ? [.. _handlers]
            : [.. _handlers.Where(handler => IsOn(handler, focused)), .. _handlers.Where(handler => !IsOn(handler, focused))];
        foreach (var handler in handlers)
        {
            if (!IsLive(handler) || !handler.HandleKey(key))
                continue;
            if (key.Down)
                _pressTakers[key.Key] = handler;
            return true;
        }
        return false;
    }

    internal void RouteFrame()
    {
        foreach (var key in _context.Keyboard.Events)
            Route(key);
    }

    static bool IsOn(IKeyHandler handler, SceneObject target) => handler is Component component && component.Owner == target;

    static bool IsLive(IKeyHandler handler) => handler is not Behaviour behaviour || behaviour.IsActiveAndEnabled;

    sealed class ReleaseSink : IKeyHandler
    {
        public bool HandleKey(KeyEvent key) => true;
    }
}
