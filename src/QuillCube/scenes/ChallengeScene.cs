using System.Numerics;
using QuillCube.App;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Timer;

namespace QuillCube.Scenes;

/// <summary>
/// A bare cube challenge: the player's cube in the skin in use, scrambled, turned by dragging across it, with
/// the running time shown; a solve logs and shows the time, and R starts a new challenge.
/// </summary>
public static class ChallengeScene
{
    public const string NAME = "challenge";
    /// <summary>How far the camera stands from the cube's centre: the cube fills most of a portrait screen's width.</summary>
    public const float CAMERA_DISTANCE = 17f;
    public const float FIELD_OF_VIEW = 50f;

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        var rig = BuildCameraRig();
        var controller = new SceneObject("AppManager");
        controller.Add<CubeChecker>();
        controller.Add<AppManager>(app =>
        {
            app.database = SkinCatalogue.Database;
            app.cubeFramesPrefab = CubeFramesTemplate.Create();
            app.cameraRig = rig;
        });
        controller.Add<TimeManager>();

        var audio = new SceneObject("Audio");
        audio.Add<SoundEffectPlayer>(player => player._defaultButtonSound = SoundLibrary.ButtonTick);
        audio.Add<MusicPlayer>(player => player._firstMusic = [SoundLibrary.CalmMusic]);

        var page = new SceneObject("ChallengePage");
        page.Add<UITimeDisplay>();
        page.Add<UITimeTrigger>();
        page.Add<ChallengeSceneController>();
    }

    /// <summary>The camera rig at the cube's centre: its angles choose the view, the camera looks along its +z.</summary>
    public static Transform BuildCameraRig()
    {
        var rig = new SceneObject("CameraRig");
        var camera = rig.CreateChild("MainCamera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -CAMERA_DISTANCE);
        camera.Add<Camera>(c =>
        {
            c.IsMain = true;
            c.FieldOfView = FIELD_OF_VIEW;
            // The night sky is drawn behind the scene.
            c.ClearFlags = CameraClearFlags.DepthOnly;
        });
        // Light from above and to the left of the viewer, turning with the view.
        var light = rig.CreateChild("KeyLight");
        light.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0.55f, -0.8f, 0.6f), Vector3.UnitY);
        light.Add<DirectionalLight>(l => l.Intensity = 0.95f);
        return rig.Transform;
    }
}
