using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI.Events;

/// <summary>
/// Routes the running host's primary pointer to its UI (<see cref="UiEventRouter"/>). The 3D scene asks
/// <see cref="IsPointerCapturedByUI"/> before it reacts to the pointer.
/// </summary>
public static class EventSystem
{
    /// <summary>How far (window pixels) a press must move before it counts as a drag.</summary>
    public const float DEFAULT_DRAG_THRESHOLD = 10f;

    static UiEventRouter Router => EngineContext.Current.Events;

    /// <inheritdoc cref="UiEventRouter.DragThreshold"/>
    public static float DragThreshold
    {
        get => Router.DragThreshold;
        set => Router.DragThreshold = value;
    }

    /// <inheritdoc cref="UiEventRouter.Selected"/>
    public static SceneObject? Selected => Router.Selected;

    /// <inheritdoc cref="UiEventRouter.HoverCursor"/>
    public static PointerCursor HoverCursor => Router.HoverCursor;

    /// <inheritdoc cref="UiEventRouter.IsPointerOverUI"/>
    public static bool IsPointerOverUI => Router.IsPointerOverUI;

    /// <inheritdoc cref="UiEventRouter.IsPointerCapturedByUI"/>
    public static bool IsPointerCapturedByUI => Router.IsPointerCapturedByUI;

    /// <inheritdoc cref="UiEventRouter.SetSelected"/>
    public static void SetSelected(SceneObject? target) => Router.SetSelected(target);

    /// <inheritdoc cref="UiEventRouter.EnsureRunning"/>
    internal static void EnsureRunning() => Router.EnsureRunning();
}
