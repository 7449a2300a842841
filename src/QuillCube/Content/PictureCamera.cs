using System.Numerics;
using QuillCube.App;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Content;

/// <summary>
/// The camera of a cube picture (a skin preview, a tutorial picture): set up in front of a cube built far below
/// the scene, seen from the play view's angle, it draws that cube alone once into a square texture of its own.
/// A drawn picture keeps its camera (inactive), because the texture lives with it; its cube goes.
/// </summary>
public static class PictureCamera
{
    public const float FIELD_OF_VIEW = 30f;

    /// <summary>
    /// A rig at <paramref name="centre"/> turned as the play view, its camera <paramref name="distance"/> back,
    /// drawing only <paramref name="renderers"/> into a texture <paramref name="pixels"/> wide and high.
    /// </summary>
    public static RenderTargetCamera Create(Transform parent, string name, Vector3 centre, float distance, int pixels,
        List<MeshRenderer> renderers)
    {
        var rig = new SceneObject(name, parent);
        rig.Transform.Position = centre;
        rig.Transform.EulerAngles = AppManager.DefaultPlayCubeAngles;
        var view = rig.CreateChild("Camera");
        view.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        view.Add<Camera>(c =>
        {
            c.FieldOfView = FIELD_OF_VIEW;
            c.ClearColor = Color.Clear;
        });
        return view.Add<RenderTargetCamera>(t =>
        {
            t.Width = pixels;
            t.Height = pixels;
            t.Renderers = renderers;
        });
    }

    /// <summary>Once <paramref name="target"/> has drawn: its picture, with the cube gone and the camera switched off.</summary>
    public static bool TryFinish(RenderTargetCamera target, SceneObject? cube, out TextureHandle picture)
    {
        picture = target.Texture;
        if (!target.IsRendered || picture.IsNone)
            return false;
        cube?.Destroy();
        // The gone cube's renderers (and through them its meshes) are not held by the finished camera.
        target.Renderers = [];
        target.Owner.SetActive(false);
        return true;
    }
}
