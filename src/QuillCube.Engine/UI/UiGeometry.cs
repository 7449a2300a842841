using System.Numerics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.UI;

/// <summary>Conversions between window points (pixels, origin bottom-left, y up) and a rectangle's own space (origin at its pivot).</summary>
public static class UiGeometry
{
    /// <summary>The window point as a point in <paramref name="rect"/>'s space; false when the element is scaled to nothing.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(rect.GetScreenMatrix(), out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint) =>
        Vector2.Transform(localPoint, rect.GetScreenMatrix());

    /// <summary>Whether the window point lies inside the rectangle.</summary>
    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPoint(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>The window point at a fraction of the rectangle (0, 0 its lower-left corner, 1, 1 its upper-right).</summary>
    public static Vector2 ScreenPointAt(RectTransform rect, Vector2 fraction)
    {
        var r = rect.Rect;
        return LocalPointToScreenPoint(rect, r.Position + r.Size * fraction);
    }

    /// <summary>The rectangle's axis-aligned bounds in window pixels (origin bottom-left, y up).</summary>
    public static Rect GetScreenBounds(RectTransform rect)
    {
        var bounds = UiTree.PixelBounds(rect.Rect, rect.GetScreenMatrix(), 0f);
        // With a screen height of 0 the top-left bounds are the y-up bounds mirrored.
        return new Rect(bounds.X, -bounds.Bottom, bounds.Width, bounds.Height);
    }
}
