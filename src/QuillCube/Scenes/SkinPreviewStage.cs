using System.Numerics;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Screens.Skins;

namespace QuillCube.Scenes;

/// <summary>
/// The 3D half of a skin page: a preview manager whose model stands at the cube's place and turns slowly, and a
/// UI area over it that spins it by dragging.
/// </summary>
static class SkinPreviewStage
{
    const float PREVIEW_SCALE = 0.72f;
    const float PREVIEW_LIFT = 1.5f;

    public static SkinPreviewManager Build(string name, RectTransform dragArea)
    {
        var view = new SceneObject(name);
        var turntable = view.CreateChild("Turntable");
        // A little smaller and higher than the play cube, so the texts below it stay clear.
        turntable.Transform.LocalScale = new Vector3(PREVIEW_SCALE);
        turntable.Transform.LocalPosition = new Vector3(0f, PREVIEW_LIFT, 0f);
        turntable.Add<Turntable>();
        var manager = view.Add<SkinPreviewManager>(m => m.skinParent = turntable.Transform);
        dragArea.Owner.Add<Image>(image => image.Color = Color.Clear);
        dragArea.Owner.Add<UIRotateControlArea>(area =>
        {
            area.target = turntable.Transform;
            area.rotateSmooth = 0.5f;
        });
        view.SetActive(false);
        return manager;
    }

    /// <summary>The area between the top bar and the page's lower block, where the model is seen.</summary>
    public static RectTransform DragArea(RectTransform column, float top, float bottom)
    {
        var area = UiFactory.CreateElement(column, "Spin Area", Vector2.Zero);
        area.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        area.FillParent(0f, bottom, 0f, top);
        return area;
    }
}
