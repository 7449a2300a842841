using System.Numerics;
using QuillCube.App;
using QuillCube.Content;
using QuillCube.Engine.Rendering;

namespace QuillCube.Scenes;

/// <summary>
/// The first skin's cube alone on the night sky, seen from the play view in the play lighting and spun by
/// dragging: the way the cube model and its light are looked at while they are worked on.
/// </summary>
public static class CubeScene
{
    public const string NAME = "cube";
    const string SKIN_ID = "1";

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        var rig = PlayCameraRig.Build();
        rig.EulerAngles = AppManager.DefaultPlayCubeAngles;
        if (SkinCatalogue.Database.GetSkinData(SKIN_ID)?.skinPrefab is not { } template)
            return;
        var cube = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        cube.Add<DragSpin>();
    }
}
