using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// Turns the UI into the frame's draw list. The host calls <see cref="Build"/> once per frame after the
/// engine's frame (after late update) and before presenting; the window backend then draws the list over
/// the 3D scene (the graphics marked <see cref="Graphic.BehindScene"/> under it), the headless host keeps it
/// for tests to inspect.
/// </summary>
public static class UiRenderer
{
    /// <summary>Refills <paramref name="list"/> with every canvas in sorting order, then the overlay of this frame.</summary>
    public static void Build(UiDrawList list)
    {
        list.Clear();
        list.ScreenSize = UiElements.ScreenSize;
        var visitor = new DrawVisitor(list);
        foreach (var canvas in UiTree.CollectCanvases())
            UiTree.Walk(canvas, ref visitor);
        UiOverlay.AppendTo(list);
    }

    struct DrawVisitor(UiDrawList list) : IUiVisitor
    {
        public bool Enter(in UiNode node)
        {
            if (node.Opacity <= 0f)
                return false;
            var owner = node.Object;
            for (int i = 0; i < owner.ComponentCount; i++)
            {
                if (owner.GetComponentAt(i) is not Graphic { IsActiveAndEnabled: true } graphic)
                    continue;
                if (graphic.BehindScene)
                    list.BeginBehindScene();
                graphic.OnDraw(new UiDrawContext(list, node.Matrix, node.CanvasScale, node.Rect, node.Opacity));
                if (graphic.BehindScene)
                    list.EndBehindScene();
            }
            if (node.Masks)
                list.PushClip(node.ChildClip);
            return true;
        }

        public void Exit(in UiNode node)
        {
            if (node.Masks)
                list.PopClip();
        }
    }
}
