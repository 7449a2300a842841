using System.Numerics;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Scenes;

/// <summary>The camera rig at the cube's centre: its angles choose the view, the camera looks along its +z.</summary>
public static class PlayCameraRig
{
    /// <summary>How far the camera stands from the cube's centre: the cube fills about four fifths of a portrait screen's width.</summary>
    public const float CAMERA_DISTANCE = 27f;
    /// <summary>The camera sits a little above its line to the cube, so the cube shows below the time text.</summary>
    public const float CAMERA_LIFT = 1f;
    public const float FIELD_OF_VIEW = 40f;

    public static Transform Build()
    {
        var rig = new SceneObject("CameraRig");
        var camera = rig.CreateChild("MainCamera");
        camera.Transform.LocalPosition = new Vector3(0f, CAMERA_LIFT, -CAMERA_DISTANCE);
        camera.Add<Camera>(c =>
        {
            c.IsMain = true;
            c.FieldOfView = FIELD_OF_VIEW;
            // The night sky is drawn behind the scene.
            c.ClearFlags = CameraClearFlags.DepthOnly;
        });
        camera.Add<CubeViewFraming>();
        StageLighting.Light(rig.Transform);
        return rig.Transform;
    }
}
