using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.UI;

/// <summary>
/// Something a UI element draws (an image, a label, a custom shape). A graphic with <see cref="RaycastTarget"/>
/// set is what the pointer hits: the event system looks for handlers from its object upwards.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplied into <see cref="Color"/> by a control's press and disabled states.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Drawn behind the 3D scene, just over the window's backdrop, so the scene's objects cover it: for a page's
    /// own pieces of sky (stars, a glow), which belong behind the cube.
    /// </summary>
    public bool BehindScene { get; set; }

    public RectTransform RectTransform => _rect ??= Get<RectTransform>()!;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    protected Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    /// <summary>Adds this graphic's primitives to the frame's draw list.</summary>
    protected internal abstract void OnDraw(in UiDrawContext context);

    /// <summary>Whether a point in the element's own space hits this graphic (its rectangle by default).</summary>
    protected internal virtual bool HitTest(Vector2 localPoint, Rect rect) => rect.Contains(localPoint);

    internal override void OnAttached() => UiElements.EnsureRectTransform(Owner);
}
