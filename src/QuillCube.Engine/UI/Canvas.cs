using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI;

/// <summary>
/// The top of a UI tree, covering the window (screen-space overlay). Canvases draw over the 3D scene in
/// ascending <see cref="SortingOrder"/> (equal orders in object order); input goes to the topmost element
/// of all of them. A <see cref="CanvasScaler"/> on the same object sets the scale; without one a canvas
/// unit is a window pixel. A canvas below another UI element counts as an ordinary element.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => Get<CanvasScaler>()?.ComputeScaleFactor(UiElements.ScreenSizeIn(Owner.Context)) ?? 1f;

    /// <summary>The canvas's size in canvas units: the window divided by the scale factor.</summary>
    public Vector2 Size => UiElements.ScreenSizeIn(Owner.Context) / ScaleFactor;

    /// <summary>The canvas's own rectangle (it has one from the moment it is added).</summary>
    public RectTransform RectTransform => Get<RectTransform>()!;

    internal override void OnAttached() => UiElements.EnsureRectTransform(Owner);

    protected override void OnEnable() => Events.EventSystem.EnsureRunning();
}
