using System.Numerics;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Tweening;

namespace QuillCube.App;

/// <summary>
/// The central controller of the main scene: loads the skins and the player data, enters and leaves the modes
/// that need the 3D cube (the mode is which objects exist), points the camera rig at the cube, and saves the
/// player data whenever the app loses focus — which closing the window also counts as.
/// </summary>
public sealed class AppManager : Behaviour
{
    public const string COLORING_SKIN = "1";
    public const float CHALLENGE_TURN_TIME = 0.25f;
    /// <summary>The camera rig's angles in the challenge and the skin view; skin previews are seen from them too.</summary>
    public static readonly Vector3 DefaultPlayCubeAngles = new(35f, -45f, 0f);
    static readonly Vector3 s_turnOverAngles = new(180f, 270f, 0f);
    // The cube as a cuber holds it to scramble and solve: white (the solver's D) up and green (its B) in front,
    // the solver's frame turned half a turn about its R axis.
    static readonly Quaternion s_wcaGrip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    /// <summary>The controller of the host's main scene, while it exists.</summary>
    public static AppManager? instance => AppServices.Current.AppManager;

    /// <summary>The skin catalogue; set before the controller is created.</summary>
    public Database? database;
    /// <summary>Template of the cube frames object: the rotation engine with its pivot, layer boxes and turn sound.</summary>
    public Template? cubeFramesPrefab;
    /// <summary>Parent of the main camera; its world angles choose the viewing direction onto the cube.</summary>
    public Transform? cameraRig;
    public Vector3 colorCubeAngles = new(40f, -45f, 0f);
    public Vector3 colorCubeOffset = new(0f, 1.5f, 0f);
    /// <summary>
    /// The painted cube's size while painted and while its solution plays, a little smaller than in play so the
    /// lines above and below it stay clear.
    /// </summary>
    public float colorCubeScale = 0.84f;
    public Vector3 playCubeAngles = DefaultPlayCubeAngles;

    SceneObject? _cubeSkin;
    CubeColoring? _cubeColoring;
    CubeRotation? _cubeRotation;
    CubeTouchInput? _touchInput;
    CubeChecker? _cubeChecker;
    bool _blocksInGrip;

    protected override void OnCreate()
    {
        AppServices.Current.AppManager = this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            AppServices.Current.AppManager = null;
    }

    public void Init()
    {
        database?.LoadSkinData();
        PlayerData.Load(PlayerData.JSON_DATA_KEY);
        PlayerData.Instance.CheckSelectedId();
    }

    /// <summary>The current 3D cube, or null.</summary>
    public SceneObject? GetCubeSkin() => _cubeSkin.Exists() ? _cubeSkin : null;

    /// <summary>Builds the cube in a skin; a skin missing from the catalogue falls back to the default skin.</summary>
    public void CreateCubeSkin(string? skinId)
    {
        if (_cubeSkin.Exists())
        {
            Log.Error("Cube skin GameObject already exists!");
            return;
        }
        var skinData = database?.GetSkinData(skinId);
        if (skinData is null)
        {
            Log.Warning($"Skin \"{skinId}\" is not in the catalogue; skin \"{PlayerData.DEFAULT_SKIN_ID}\" is used instead.");
            skinData = database?.GetSkinData(PlayerData.DEFAULT_SKIN_ID);
        }
        if (skinData?.skinPrefab is null)
        {
            Log.Error($"Skin \"{skinId}\" has no cube model; no cube is built.");
            return;
        }
        _cubeSkin = skinData.skinPrefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        _blocksInGrip = false;
        _cubeSkin.Transform.EulerAngles = skinData.initAngles;
    }

    public void DestroyCubeSkin()
    {
        if (_cubeSkin.Exists())
            _cubeSkin.Destroy();
        _cubeSkin = null;
        _cubeColoring = null;
    }

    /// <summary>
    /// Turns the cube upside down in its own frame, over <paramref name="time"/> seconds or at once. A turn-over
    /// still running is first completed, so two quick presses end where they began.
    /// </summary>
    public void TurnOverCube(float time)
    {
        if (!_cubeSkin.Exists())
            return;
        var cube = _cubeSkin.Transform;
        Tweens.KillAll(cube, complete: true);
        var target = cube.Rotation * Rotations.FromEuler(s_turnOverAngles);
        if (time > 0f)
            cube.RotateTo(target, time).SetEase(Ease.InOutCubic);
        else
            cube.Rotation = target;
    }

    public CubeColoring? GetCubeColoring() => _cubeColoring.Exists() ? _cubeColoring : null;

    public CubeSkinData? GetColoringSkinData() => database?.GetSkinData(COLORING_SKIN);

    public void StartCubeSkinView() => PointCameraRig(playCubeAngles);

    public void EndCubeSkinView()
    {
    }

    /// <summary>The rotation engine of the challenge or the clip control; null in every other mode.</summary>
    public CubeRotation? GetCubeRotation() => _cubeRotation.Exists() ? _cubeRotation : null;

    public Vector3 GetCubePosition() => _cubeSkin.Exists() ? _cubeSkin.Transform.Position : Vector3.Zero;

    public void QuitApp() => AppRequests.Quit();

    /// <summary>Creates the cube frames object at the origin and gives it control of the cube.</summary>
    public SceneObject? CreateCubeFrames()
    {
        if (_cubeRotation.Exists())
        {
            Log.Error("CubeFrames already exists!");
            return _cubeRotation.Owner;
        }
        if (cubeFramesPrefab is null)
        {
            Log.Error("No cube frames template is set; the cube cannot be turned.");
            return null;
        }
        var frames = cubeFramesPrefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        _cubeRotation = frames.Get<CubeRotation>();
        if (_cubeRotation is not null && _cubeSkin.Exists())
            _cubeRotation.ControlMagicCube(_cubeSkin, CHALLENGE_TURN_TIME);
        return frames;
    }

    public void DestroyCubeFrames()
    {
        if (_cubeRotation.Exists())
            _cubeRotation.Owner.Destroy();
        _cubeRotation = null;
    }

    /// <summary>
    /// Enters the cube challenge. The order matters: the checker records the cube while it is still solved,
    /// and is registered for finished turns only after the scramble, so scramble turns are not counted.
    /// </summary>
    public void StartCubeChallenge(Action? onCubeSolved)
    {
        CreateCubeSkin(PlayerData.Instance.GetSkinIdInUse(markAsUsedOneTime: true));
        PointCameraRig(playCubeAngles);
        _cubeChecker ??= Get<CubeChecker>() ?? Owner.Add<CubeChecker>();
        if (_cubeSkin.Exists())
            _cubeChecker.SetSolvedCube(_cubeSkin.Transform);
        _cubeChecker.onCubeSolved = onCubeSolved;
        var frames = CreateCubeFrames();
        if (frames is null || !_cubeRotation.Exists())
            return;
        _cubeRotation.Shuffle();
        _cubeRotation.onRotationFinish += _cubeChecker.Check;
        _touchInput = frames.Add<CubeTouchInput>();
    }

    public void EndCubeChallenge()
    {
        DestroyCubeSkin();
        DestroyCubeFrames();
        _touchInput = null;
        if (_cubeChecker is not null)
            _cubeChecker.onCubeSolved = null;
    }

    /// <summary>Switches swipes off once the cube is solved; the cube stays on screen.</summary>
    public void StopCubeTouchInput()
    {
        if (_touchInput.Exists())
            _touchInput.Enabled = false;
    }

    /// <summary>
    /// Enters the colouring: the colouring skin's cube, shifted up and held in the WCA grip (white up, green in
    /// front), every sticker but the centres in the background colour, seen from the colouring angles. No rotation
    /// engine exists in this mode.
    /// </summary>
    public void StartCubeColoring()
    {
        CreateCubeSkin(COLORING_SKIN);
        if (!_cubeSkin.Exists())
            return;
        _cubeSkin.Transform.Position += colorCubeOffset;
        PointCameraRig(colorCubeAngles);
        if (_cubeColoring.Exists())
        {
            Log.Error("CubeColoring already exists!");
            return;
        }
        if (GetColoringSkinData() is not { } skinData)
            return;
        _cubeColoring = _cubeSkin.Add<CubeColoring>();
        _cubeColoring.Init(skinData);
        _cubeColoring.FillBackgroundColor();
        _cubeSkin.Transform.Rotation = s_wcaGrip;
        _cubeSkin.Transform.LocalScale = new Vector3(colorCubeScale);
    }

    /// <summary>Leaves the colouring, and the clip control that may have followed it: the cube and the frames go.</summary>
    public void EndCubeColoring()
    {
        DestroyCubeSkin();
        DestroyCubeFrames();
    }

    /// <summary>
    /// Enters the clip control on the painted cube: gives it a rotation engine (once) and puts it back to the
    /// identity rotation — a turn-over still running is completed first — with its blocks moved into the WCA grip
    /// inside it, so the engine's up layer is the white one and a solution written for that grip plays as read.
    /// The colouring stays on the cube.
    /// </summary>
    public CubeRotation? PrepareCubeClipControl()
    {
        if (!_cubeRotation.Exists())
            CreateCubeFrames();
        if (_cubeSkin.Exists() && !_blocksInGrip)
        {
            Tweens.KillAll(_cubeSkin.Transform, complete: true);
            _cubeSkin.Transform.Rotation = Quaternion.Identity;
            TurnBlocks(s_wcaGrip);
            _blocksInGrip = true;
        }
        return GetCubeRotation();
    }

    // Turns every block about the cube's centre, in the cube's own frame.
    void TurnBlocks(Quaternion turn)
    {
        var cube = _cubeSkin!.Transform;
        for (int i = 0; i < cube.ChildCount; i++)
        {
            var block = cube.GetChild(i);
            block.LocalPosition = Vector3.Transform(block.LocalPosition, turn);
            block.LocalRotation = Quaternion.Normalize(turn * block.LocalRotation);
        }
    }

    /// <summary>
    /// Leaves the clip control for the colouring again, once the cube shows its painting: the frames go, the
    /// blocks come back to their places in the cube and the cube takes the colouring pose back (the WCA grip).
    /// </summary>
    public void EndCubeClipControl()
    {
        DestroyCubeFrames();
        if (!_cubeSkin.Exists())
            return;
        Tweens.KillAll(_cubeSkin.Transform, complete: true);
        if (_blocksInGrip)
            TurnBlocks(Quaternion.Conjugate(s_wcaGrip));
        _blocksInGrip = false;
        _cubeSkin.Transform.Rotation = s_wcaGrip;
    }

    /// <summary>The swipe input of the challenge, or null.</summary>
    public CubeTouchInput? GetTouchInput() => _touchInput.Exists() ? _touchInput : null;

    public CubeChecker? GetCubeChecker() => _cubeChecker;

    protected override void OnFocusChanged(bool hasFocus)
    {
        // The only regular save: whenever the app goes to the background or the window closes.
        if (!hasFocus)
            PlayerData.Instance.Save(PlayerData.JSON_DATA_KEY);
    }

    void PointCameraRig(Vector3 angles)
    {
        if (cameraRig is not null)
            cameraRig.EulerAngles = angles;
    }
}
