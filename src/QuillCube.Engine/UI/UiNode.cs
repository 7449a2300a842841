using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>One element as a walk of the UI tree sees it: its place on screen and what its display groups and masks make of it.</summary>
internal readonly struct UiNode
{
    public SceneObject Object { get; init; }
    public RectTransform RectTransform { get; init; }
    /// <summary>Element space to window pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 Matrix { get; init; }
    /// <summary>Window pixels per canvas unit of the tree's canvas, before any element's own scale.</summary>
    public float CanvasScale { get; init; }
    public Rect Rect { get; init; }
    public float Opacity { get; init; }
    public bool Interactable { get; init; }
    public bool BlocksInput { get; init; }
    /// <summary>The clip this element is drawn in (window pixels, top-left origin).</summary>
    public PixelRect Clip { get; init; }
    /// <summary>The clip of its children: <see cref="Clip"/>, cut to the element when it masks.</summary>
    public PixelRect ChildClip { get; init; }
    public bool Masks { get; init; }
}
