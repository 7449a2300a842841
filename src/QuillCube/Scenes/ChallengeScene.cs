using System.Numerics;
using QuillCube.App;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI;

namespace QuillCube.Scenes;

/// <summary>
/// A bare cube challenge: the player's cube in the skin in use, scrambled, turned by dragging across it, with
/// the running time shown; a solve logs and shows the time, and R (or the button) starts a new challenge.
/// </summary>
public static class ChallengeScene
{
    public const string NAME = "challenge";
    /// <summary>How far the camera stands from the cube's centre: the cube fills about four fifths of a portrait screen's width.</summary>
    public const float CAMERA_DISTANCE = 27f;
    /// <summary>The camera sits a little above its line to the cube, so the cube shows below the time text.</summary>
    public const float CAMERA_LIFT = 1f;
    public const float FIELD_OF_VIEW = 40f;
    const float TIME_TOP = 96f;
    const float TIME_HEIGHT = 140f;
    const float STATUS_HEIGHT = 48f;
    const float BUTTON_WIDTH = 280f;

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

        BuildPage();
    }

    /// <summary>The camera rig at the cube's centre: its angles choose the view, the camera looks along its +z.</summary>
    public static Transform BuildCameraRig()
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
        StageLighting.Light(rig.Transform);
        return rig.Transform;
    }

    // The time at the top, a status line under it and a restart button at the bottom; the rest of the screen
    // lets touches through to the cube.
    static void BuildPage()
    {
        var canvas = PageCanvas.Create("ChallengePage");
        var column = PageCanvas.Column(canvas.RectTransform);

        var timeRect = Widgets.Place(UiFactory.CreateElement(column, "Time", Vector2.Zero), 0f, TIME_TOP, Theme.REFERENCE_WIDTH, TIME_HEIGHT);
        var time = Widgets.Text(timeRect, "Digits", RunningTimeText.ZERO_TEXT, Theme.TIMER_DIGITS_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var statusRect = Widgets.Place(UiFactory.CreateElement(column, "Status", Vector2.Zero), Theme.SPACE_M, TIME_TOP + TIME_HEIGHT,
            Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, STATUS_HEIGHT);
        var status = Widgets.Text(statusRect, "Text", "", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);

        var restart = Widgets.SecondaryButton(column, "Restart", "重新打乱");
        var restartRect = restart.RectTransform;
        restartRect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        restartRect.AnchoredPosition = new Vector2(0f, Theme.SPACE_XL);
        restartRect.SizeDelta = new Vector2(BUTTON_WIDTH, Theme.MIN_TARGET);
        restart.Owner.Add<UIButtonSound>();

        var page = canvas.Owner;
        page.Add<UITimeDisplay>(display => display.timeText = time);
        page.Add<UITimeTrigger>();
        page.Add<ChallengeSceneController>(c =>
        {
            c.statusText = status;
            c.restartButton = restart;
        });
    }
}
