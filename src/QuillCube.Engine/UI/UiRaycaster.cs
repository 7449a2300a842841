using System.Numerics;

namespace QuillCube.Engine.UI;

/// <summary>
/// Finds the topmost graphic under a window point: the last one in draw order whose rectangle holds the
/// point, that is a raycast target, inside every mask above it, and not under a display group that lets
/// the pointer through.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The hit at <paramref name="screenPoint"/> (window pixels, origin bottom-left, y up).</summary>
    public static UiHit Raycast(Vector2 screenPoint)
    {
        var visitor = new HitVisitor(screenPoint, UiElements.ScreenSize.Y);
        foreach (var canvas in UiTree.CollectCanvases())
            UiTree.Walk(canvas, ref visitor);
        return visitor.Hit;
    }

    struct HitVisitor(Vector2 point, float screenHeight) : IUiVisitor
    {
        readonly Vector2 _pointDown = new(point.X, screenHeight - point.Y);

        public UiHit Hit;

        public bool Enter(in UiNode node)
        {
            if (!node.BlocksInput || !node.Clip.Contains(_pointDown))
                return false;
            var owner = node.Object;
            Vector2 local = default;
            bool inverted = false;
            for (int i = 0; i < owner.ComponentCount; i++)
            {
                if (owner.GetComponentAt(i) is not Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic)
                    continue;
                if (!inverted)
                {
                    if (!Matrix3x2.Invert(node.Matrix, out var inverse))
                        return false;
                    local = Vector2.Transform(point, inverse);
                    inverted = true;
                }
                if (graphic.HitTest(local, node.Rect))
                    Hit = new UiHit(graphic, node.Interactable);
            }
            return true;
        }

        public void Exit(in UiNode node)
        {
        }
    }
}
