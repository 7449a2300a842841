using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI;

/// <summary>
/// Places a UI element in its parent's rectangle: anchors (fractions of the parent's rectangle, min and max),
/// a pivot (fraction of the element's own rectangle), the pivot's offset from the anchors (anchored position)
/// and the size beyond what the anchors span (size delta). Units are canvas units, y up.
///
/// The UI hierarchy is the object hierarchy: parent, children and sibling order come from the object's
/// <see cref="Objects.Transform"/>, and children draw after (over) their parent, in sibling order. The
/// element's scale and rotation are the transform's local scale (x, y) and its local rotation about z, so
/// the engine's scale and rotation tweens work on UI elements too. The transform's local position is not
/// used by the UI: an element is placed by its anchored position alone.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _pivot = new(0.5f);

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }

    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>Position of the pivot relative to the anchor point (the anchors' rectangle, read at the pivot).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the span of the anchors; with both anchors equal, the element's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's scale in x and y (the transform's local scale).</summary>
    public Vector2 Scale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>Rotation in degrees, counter-clockwise on screen (the transform's local rotation about z).</summary>
    public float Rotation
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            return MathF.Atan2(x.Y, x.X) * Rotations.RAD_TO_DEG;
        }
        set => Transform.LocalRotation = Rotations.AngleAxis(value, Vector3.UnitZ);
    }

    /// <summary>The lower-left corner relative to the anchors (the left and bottom offsets).</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * _pivot;
        }
    }

    /// <summary>The upper-right corner relative to the anchors (the right and top offsets).</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * _pivot;
        }
    }

    /// <summary>The element's rectangle in its own space: the origin is the pivot, y up.</summary>
    public Rect Rect => ComputeRect(ParentRect());

    public Vector2 Size => Rect.Size;

    /// <summary>The nearest rectangle above this one, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.Owner.Get<RectTransform>();

    /// <summary>Sets the anchors and the pivot in one call.</summary>
    public void SetAnchors(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
    }

    /// <summary>Sets the size delta so the rectangle gets this size with the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect().Size * (_anchorMax - _anchorMin);

    /// <summary>Stretches over the whole parent, inset by the given margins (left, bottom, right, top).</summary>
    public void FillParent(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>The matrix from this element's space (origin at the pivot) to window pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 GetScreenMatrix()
    {
        var parent = ParentRectTransform;
        if (parent is null)
            return RootMatrix();
        return LocalMatrix(parent.Rect) * parent.GetScreenMatrix();
    }

    internal Rect ParentRect()
    {
        var parent = ParentRectTransform;
        return parent is not null ? parent.Rect : RootParentRect(UiElements.ScreenSizeIn(Owner.Context));
    }

    internal Rect ComputeRect(Rect parentRect)
    {
        if (ParentRectTransform is null && Owner.Get<Canvas>() is { } canvas)
        {
            var size = canvas.Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
        var rectSize = parentRect.Size * (_anchorMax - _anchorMin) + SizeDelta;
        return new Rect(-_pivot.X * rectSize.X, -_pivot.Y * rectSize.Y, rectSize.X, rectSize.Y);
    }

    /// <summary>The matrix from this element's space to its parent's space (origin at the parent's pivot).</summary>
    internal Matrix3x2 LocalMatrix(Rect parentRect)
    {
        var anchorLow = parentRect.Position + parentRect.Size * _anchorMin;
        var anchorHigh = parentRect.Position + parentRect.Size * _anchorMax;
        var pivotPosition = anchorLow + (anchorHigh - anchorLow) * _pivot + AnchoredPosition;
        var scale = Scale;
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(Rotation * Rotations.DEG_TO_RAD) * Matrix3x2.CreateTranslation(pivotPosition);
    }

    /// <summary>A tree's top: a canvas covers the window at its scale factor; any other rectangle is placed in the window at scale 1.</summary>
    internal Matrix3x2 RootMatrix()
    {
        var screen = UiElements.ScreenSizeIn(Owner.Context);
        var centre = Matrix3x2.CreateTranslation(screen * 0.5f);
        if (Owner.Get<Canvas>() is { } canvas)
            return Matrix3x2.CreateScale(canvas.ScaleFactor) * centre;
        return LocalMatrix(RootParentRect(screen)) * centre;
    }

    static Rect RootParentRect(Vector2 screen)
    {
        return new Rect(-screen.X * 0.5f, -screen.Y * 0.5f, screen.X, screen.Y);
    }
}
