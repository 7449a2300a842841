using System.Numerics;
using QuillCube.Audio;
using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;

namespace QuillCube.Cube3D;

/// <summary>
/// Turns layers of the 3D cube, one turn at a time and without a queue: a turn hangs the blocks whose centres lie
/// in its layer box(es) under the pivot, rotates the pivot over <see cref="animationTime"/> (or at once), hands the
/// blocks back to the cube and raises <see cref="onRotationFinish"/>. Also spins and tilts the whole cube for
/// viewing and flips between a top and a bottom view. Lives on the cube frames object.
/// </summary>
public sealed class CubeRotation : Behaviour
{
    public const float MIN_VERTICAL_ANGLE = -10.0f;
    public const float MAX_VERTICAL_ANGLE = 80.0f;
    const float TOP_BOTTOM_SWITCH_ANGLE = 45f;
    const int MAX_BLOCKS = 27;

    /// <summary>Seconds of one animated turn, whatever its angle.</summary>
    public float animationTime = 0.25f;
    /// <summary>The cube root whose children are the blocks.</summary>
    public Transform? targetCube;
    /// <summary>The pivot: a child of the frames object at the cube's centre, identity local rotation when idle.</summary>
    public Transform? rotationCenter;
    public BoxCollider? upLayerBox, equatorLayerBox, downLayerBox, frontLayerBox, standingLayerBox, backLayerBox,
        leftLayerBox, middleLayerBox, rightLayerBox;
    /// <summary>Played at the start of every animated turn while the player's turn sound is on.</summary>
    public AudioClip? rotationSound;

    /// <summary>Raised after every completed turn, animated or instant.</summary>
    public event Action? onRotationFinish;

    Vector3 _horizontalAngles;
    Vector3 _rightAxis = Vector3.UnitX;
    Vector3 _rightAxisPoint;
    float _verticalAngle;
    bool _rotating;
    bool _turnPrepared;
    readonly List<Transform> _rotatingBlocks = new(MAX_BLOCKS);
    float _rotationEndAngle;
    float _rotationElapseTime;
    float _turnSeconds;
    Vector3 _eulerAngles;
    int _rotatingAngleIndex;
    bool _rotatingWholeCube;

    /// <summary>Accumulated tilt relative to the starting view, degrees.</summary>
    public float VerticalAngle => _verticalAngle;

    /// <summary>The horizontal angle of the last drag step, as (0, angle, 0).</summary>
    public Vector3 HorizontalAngles => _horizontalAngles;

    public bool IsRotatingWholeCube => _rotatingWholeCube;

    protected override void OnStart()
    {
        _horizontalAngles = Vector3.Zero;
        _rightAxis = Camera.Main is { } camera ? camera.Transform.Right : Vector3.UnitX;
        _rightAxisPoint = Transform.Position;
    }

    /// <summary>Takes control of a cube: its blocks are turned from now on, at <paramref name="time"/> seconds per turn.</summary>
    public void ControlMagicCube(SceneObject magicCube, float time)
    {
        targetCube = magicCube.Transform;
        Transform.Position = targetCube.Position;
        animationTime = time;
    }

    public bool IsRotating() => _rotating;

    public float GetRotationTime() => animationTime;

    /// <summary>Starts a turn; false, changing nothing, while a turn or a view flip runs.</summary>
    public bool RotateByOperation(CubeOperation operation, bool animated) =>
        animated ? RotateByOperation(operation, animationTime) : Turn(operation, animated: false, 0f);

    /// <summary>Starts a turn animated over <paramref name="seconds"/>; false, changing nothing, while a turn or a view flip runs.</summary>
    public bool RotateByOperation(CubeOperation operation, float seconds) => Turn(operation, animated: true, seconds);

    bool Turn(CubeOperation operation, bool animated, float seconds)
    {
        if (_rotating || _rotatingWholeCube)
            return false;
        PrepareTurn(operation);
        if (animated)
        {
            _turnSeconds = seconds;
            _rotationElapseTime = 0f;
            _rotating = true;
            if (PlayerData.Instance.rotateSoundEnabled && rotationSound is not null)
                SoundEffectPlayer.Instance?.PlaySound(rotationSound);
        }
        else
        {
            FinishRotation();
        }
        return true;
    }

    public bool RotateByReverseOperation(CubeOperation operation, bool animated) =>
        RotateByOperation(CubeUtils.GetInverseOperation(operation), animated);

    /// <summary>Completes the current turn at once, at its exact end angle; does nothing when no turn is under way.</summary>
    public void FinishRotation()
    {
        if (!_turnPrepared)
            return;
        _turnPrepared = false;
        SetPivotAngle(_rotationEndAngle);
        if (targetCube is not null)
        {
            foreach (var block in _rotatingBlocks)
                block.SetParent(targetCube, keepWorldPose: true);
        }
        _rotatingBlocks.Clear();
        if (rotationCenter is not null)
            rotationCenter.LocalRotation = Quaternion.Identity;
        _rotating = false;
        onRotationFinish?.Invoke();
    }

    /// <summary>Scrambles the cube at once with a fresh 3×3×3 scramble; every scramble turn raises <see cref="onRotationFinish"/>.</summary>
    public void Shuffle()
    {
        foreach (var operation in ScrambleSource.GetScrambleOperations())
            RotateByOperation(operation, animated: false);
    }

    /// <summary>One drag step of the view: spin about the frames' own y axis, and tilt within the limits.</summary>
    public void RotateWholeCube(float horizontalAngle, float verticalAngle)
    {
        if (_rotatingWholeCube)
            return;
        _horizontalAngles = new Vector3(0f, horizontalAngle, 0f);
        Transform.Rotate(Vector3.UnitY, horizontalAngle, Space.Self);
        var tilt = _verticalAngle + verticalAngle;
        if (tilt > MIN_VERTICAL_ANGLE && tilt < MAX_VERTICAL_ANGLE)
        {
            _verticalAngle = tilt;
            Transform.RotateAround(_rightAxisPoint, _rightAxis, verticalAngle);
        }
        if (targetCube is not null)
            targetCube.Rotation = Transform.Rotation;
    }

    /// <summary>Flips the view between the highest and the lowest tilt at <paramref name="speed"/> degrees per second.</summary>
    public void ToggleTopBottomView(float speed)
    {
        if (_rotating || _rotatingWholeCube)
            return;
        _rotatingWholeCube = true;
        var target = _verticalAngle > TOP_BOTTOM_SWITCH_ANGLE ? MIN_VERTICAL_ANGLE : MAX_VERTICAL_ANGLE;
        var change = target - _verticalAngle;
        // The frames (and so the layer boxes) jump to the new angle; the blocks follow, and turns wait for them.
        Transform.RotateAround(_rightAxisPoint, _rightAxis, change);
        _verticalAngle = target;
        if (targetCube is null || speed <= 0f)
        {
            if (targetCube is not null)
                targetCube.Rotation = Transform.Rotation;
            _rotatingWholeCube = false;
            return;
        }
        targetCube.RotateTo(Transform.Rotation, MathF.Abs(change) / speed)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() => _rotatingWholeCube = false);
    }

    public override FrameRate Animation => _rotating ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (!_rotating || !rotationCenter.Exists())
            return;
        _rotationElapseTime += Time.DeltaTime;
        if (_rotationElapseTime >= _turnSeconds)
        {
            FinishRotation();
            return;
        }
        SetPivotAngle(_rotationEndAngle * _rotationElapseTime / _turnSeconds);
    }

    void PrepareTurn(CubeOperation operation)
    {
        _rotatingBlocks.Clear();
        var layer = (int)operation / 4;
        if (layer < 9)
        {
            var box = LayerBox(layer);
            if (box.Exists())
                CollectInside(box);
            else
                Log.Error("Failed to get one layer box.");
        }
        else if (layer < 15)
        {
            // A wide turn is its face layer and the neighbouring slice.
            var face = LayerBox(layer - 9);
            var slice = LayerBox(SliceOfWideLayer(layer));
            if (face.Exists() && slice.Exists())
            {
                CollectInside(face);
                CollectInside(slice);
            }
            else
            {
                Log.Error("Failed to get two layer boxes.");
            }
        }
        else if (targetCube is not null)
        {
            for (int i = 0; i < targetCube.ChildCount; i++)
                _rotatingBlocks.Add(targetCube.GetChild(i));
        }
        if (rotationCenter is not null)
        {
            foreach (var block in _rotatingBlocks)
                block.SetParent(rotationCenter, keepWorldPose: true);
        }
        _eulerAngles = Vector3.Zero;
        _rotationEndAngle = TurnAngles.GetEndAngle(operation);
        _rotatingAngleIndex = TurnAngles.GetAxis(operation);
        _turnPrepared = true;
    }

    // The children of the cube whose centres lie strictly inside the box.
    void CollectInside(BoxCollider box)
    {
        if (targetCube is null)
            return;
        for (int i = 0; i < targetCube.ChildCount; i++)
        {
            var block = targetCube.GetChild(i);
            if (box.IsInside(block.Position))
                _rotatingBlocks.Add(block);
        }
    }

    // Layers in the order R U F L D B M E S.
    BoxCollider? LayerBox(int layer) => layer switch
    {
        0 => rightLayerBox,
        1 => upLayerBox,
        2 => frontLayerBox,
        3 => leftLayerBox,
        4 => downLayerBox,
        5 => backLayerBox,
        6 => middleLayerBox,
        7 => equatorLayerBox,
        _ => standingLayerBox,
    };

    // r and l take M, u and d take E, f and b take S.
    static int SliceOfWideLayer(int wideLayer) => 6 + (wideLayer - 9) % 3;

    void SetPivotAngle(float degrees)
    {
        switch (_rotatingAngleIndex)
        {
            case 0: _eulerAngles.X = degrees; break;
            case 1: _eulerAngles.Y = degrees; break;
            default: _eulerAngles.Z = degrees; break;
        }
        if (rotationCenter is not null)
            rotationCenter.LocalRotation = Rotations.FromEuler(_eulerAngles);
    }
}
