using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.Input;

/// <summary>
/// Hands each key change of the frame, in the order it happened, down the layers of the key route (highest
/// <see cref="IKeyLayer.KeyOrder"/> first) until one uses it. The release of a key goes to the handler that took
/// its press, wherever the route stands by then, so a hold begun on a page ends there (and the release of a press a
/// layer used itself ends quietly). A key no layer used goes
/// to the focused control last (a field on a screen that has no layers). The frame loop routes the keys after new
/// behaviours start and before any update.
/// </summary>
public static class KeyRouter
{
    static readonly List<IKeyLayer> s_layers = [];
    static readonly Dictionary<Key, IKeyHandler> s_pressTakers = [];
    static readonly List<IKeyHandler> s_handlers = [];
    static readonly IKeyHandler s_layerTook = new ReleaseSink();

    /// <summary>Adds a layer to the route (once); layers of one order are asked in the order they were added.</summary>
    public static void Add(IKeyLayer layer)
    {
        if (s_layers.Contains(layer))
            return;
        int at = s_layers.FindIndex(other => other.KeyOrder < layer.KeyOrder);
        s_layers.Insert(at < 0 ? s_layers.Count : at, layer);
    }

    public static void Remove(IKeyLayer layer) => s_layers.Remove(layer);

    /// <summary>Routes one key change; true when some layer or handler used it.</summary>
    public static bool Route(KeyEvent key)
    {
        if (!key.Down && s_pressTakers.Remove(key.Key, out var taker) && IsLive(taker))
        {
            taker.HandleKey(key);
            return true;
        }
        if (key.Down)
            s_pressTakers.Remove(key.Key);
        bool used = false;
        foreach (var layer in s_layers.ToArray())
        {
            if (used = layer.RouteKey(key))
                break;
        }
        used = used || (EventSystem.Selected is { } focused && Offer(focused, key));
        // A press a layer used itself (no handler took it) takes its release along.
        if (used && key.Down)
            s_pressTakers.TryAdd(key.Key, s_layerTook);
        return used;
    }

    /// <summary>
    /// Offers a key to the live handlers on <paramref name="root"/> and below: the focused control first when it
    /// lies there, then the others front to back as they are drawn (a later child before an earlier one, children
    /// before their parent), so a card shown over a page is asked before the page. True when one of them used it.
    /// </summary>
    public static bool Offer(SceneObject root, KeyEvent key)
    {
        if (!root.ActiveInHierarchy)
            return false;
        s_handlers.Clear();
        root.GetAllInChildren(s_handlers);
        s_handlers.Reverse();
        var focused = EventSystem.Selected is { } selected && selected.Transform.IsChildOf(root.Transform) ? selected : null;
        IKeyHandler[] handlers = focused is null
            ? [.. s_handlers]
            : [.. s_handlers.Where(handler => IsOn(handler, focused)), .. s_handlers.Where(handler => !IsOn(handler, focused))];
        foreach (var handler in handlers)
        {
            if (!IsLive(handler) || !handler.HandleKey(key))
                continue;
            if (key.Down)
                s_pressTakers[key.Key] = handler;
            return true;
        }
        return false;
    }

    internal static void RouteFrame()
    {
        foreach (var key in Keyboard.Events)
            Route(key);
    }

    static bool IsOn(IKeyHandler handler, SceneObject target) => handler is Component component && component.Owner == target;

    static bool IsLive(IKeyHandler handler) => handler is not Behaviour behaviour || behaviour.IsActiveAndEnabled;

    sealed class ReleaseSink : IKeyHandler
    {
        public bool HandleKey(KeyEvent key) => true;
    }

    internal static void Reset()
    {
        s_layers.Clear();
        s_pressTakers.Clear();
        s_handlers.Clear();
    }
}
