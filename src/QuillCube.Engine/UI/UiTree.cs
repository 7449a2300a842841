using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// Walks the UI in draw order: the canvases of the scene by sorting order, each tree depth first in sibling
/// order, computing every element's rectangle, screen matrix, opacity, input flags and clip on the way down.
/// Drawing and pointer hit-testing both use this one walk, so they always agree. Nothing is cached between
/// frames, so a change to any rectangle shows at once; nothing is allocated either.
/// </summary>
internal static class UiTree
{
    /// <summary>The running host's live top-level canvases in draw order (a list of the host's, reused by every call).</summary>
    public static List<Canvas> CollectCanvases()
    {
        var context = Hosting.EngineContext.Current;
        var canvases = context.CanvasOrder;
        canvases.Clear();
        foreach (var root in context.World.Roots)
            Collect(root, canvases);
        // Insertion sort: stable (equal orders keep object order) and allocation-free.
        for (int i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > canvas.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = canvas;
        }
        return canvases;
    }

    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var rectTransform = canvas.RectTransform;
        var screen = UiElements.ScreenSize;
        var whole = new PixelRect(0f, 0f, screen.X, screen.Y);
        float canvasScale = canvas.ScaleFactor;
        var root = MakeNode(rectTransform, rectTransform.ComputeRect(default), rectTransform.RootMatrix(), canvasScale, 1f, true, true, whole, screen.Y);
        Visit(root, ref visitor, screen.Y);
    }

    /// <summary>The window-pixel bounds (top-left origin) of a rectangle in an element's space.</summary>
    public static PixelRect PixelBounds(Rect rect, Matrix3x2 matrix, float screenHeight)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), matrix);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return PixelRect.FromEdges(min.X, screenHeight - max.Y, max.X, screenHeight - min.Y);
    }

    static void Collect(Transform transform, List<Canvas> canvases)
    {
        var owner = transform.Owner;
        if (!owner.ActiveInHierarchy || !owner.Exists())
            return;
        if (owner.Get<Canvas>() is { IsActiveAndEnabled: true } canvas && transform.Parent?.Owner.Get<RectTransform>() is null)
        {
            canvases.Add(canvas);
            return;
        }
        for (int i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i), canvases);
    }

    static void Visit<TVisitor>(in UiNode node, ref TVisitor visitor, float screenHeight) where TVisitor : struct, IUiVisitor
    {
        if (!visitor.Enter(node))
            return;
        var transform = node.Object.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).Owner;
            if (!child.ActiveSelf || !child.Exists() || child.Get<RectTransform>() is not { } rect)
                continue;
            var childRect = rect.ComputeRect(node.Rect);
            var matrix = rect.LocalMatrix(node.Rect) * node.Matrix;
            var childNode = MakeNode(rect, childRect, matrix, node.CanvasScale, node.Opacity, node.Interactable, node.BlocksInput, node.ChildClip, screenHeight);
            Visit(childNode, ref visitor, screenHeight);
        }
        visitor.Exit(node);
    }

    static UiNode MakeNode(RectTransform rectTransform, Rect rect, Matrix3x2 matrix, float canvasScale, float opacity, bool interactable, bool blocks,
        PixelRect clip, float screenHeight)
    {
        var owner = rectTransform.Owner;
        if (owner.Get<DisplayGroup>() is { } group)
        {
            opacity *= group.Opacity;
            interactable &= group.Interactable;
            blocks &= group.BlocksInput;
        }
        bool masks = owner.Get<RectMask>() is not null;
        return new UiNode
        {
            Object = owner,
            RectTransform = rectTransform,
            Matrix = matrix,
            CanvasScale = canvasScale,
            Rect = rect,
            Opacity = opacity,
            Interactable = interactable,
            BlocksInput = blocks,
            Clip = clip,
            ChildClip = masks ? clip.Intersect(PixelBounds(rect, matrix, screenHeight)) : clip,
            Masks = masks,
        };
    }
}
