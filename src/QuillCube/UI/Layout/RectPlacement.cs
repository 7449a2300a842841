using System.Numerics;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Layout;

/// <summary>Where a rectangle sits in its parent: anchors, pivot, position and size, taken and put back whole.</summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    public static RectPlacement Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

    /// <summary>
    /// The same place in a column of <paramref name="columnWidth"/> whose left edge lies <paramref name="left"/> units
    /// right of the point <paramref name="anchorX"/> across the parent (0 its left edge, 1 its right edge): what sat in
    /// a centred column of the page keeps its place, height and width inside that column, <paramref name="down"/>
    /// units lower.
    /// </summary>
    public RectPlacement InColumnAt(float anchorX, float left, float columnWidth, float down = 0f)
    {
        float width = (AnchorMax.X - AnchorMin.X) * columnWidth + SizeDelta.X;
        float pivotX = left + AnchorMin.X * columnWidth + (AnchorMax.X - AnchorMin.X) * columnWidth * Pivot.X + AnchoredPosition.X;
        return new RectPlacement(AnchorMin with { X = anchorX }, AnchorMax with { X = anchorX }, Pivot,
            new Vector2(pivotX, AnchoredPosition.Y - down), SizeDelta with { X = width });
    }

    public void ApplyTo(RectTransform rect)
    {
        rect.SetAnchors(AnchorMin, AnchorMax, Pivot);
        rect.AnchoredPosition = AnchoredPosition;
        rect.SizeDelta = SizeDelta;
    }
}
