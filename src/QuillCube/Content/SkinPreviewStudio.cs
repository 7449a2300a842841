using System.Numerics;
using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;

namespace QuillCube.Content;

/// <summary>
/// Renders each skin's preview picture from its model: the cube at its starting orientation, seen from the
/// play view, drawn once into a texture far below the scene by a <see cref="PictureCamera"/>, one skin at a time (the
/// skin in use first), so the frames that show the menu stay short. Where nothing draws (the headless host) previews stay empty.
/// </summary>
public sealed class SkinPreviewStudio : Behaviour
{
    public const int PREVIEW_SIZE = 256;
    static readonly Vector3 s_studioOrigin = new(0f, -5000f, 0f);
    const float SPACING = 40f;
    // Close enough that the cube fills about nine tenths of its picture.
    const float CAMERA_DISTANCE = 19f;

    /// <summary>The skins to draw; set before the studio is created.</summary>
    public Database? database;

    // Skins whose picture is not begun, the next one last. One skin at a time: its meshes are made on a worker thread,
    // its cube is built in one frame and drawn in the next, and nothing is added to a frame after a long one, so no
    // frame carries more than one step.
    readonly List<(CubeSkinData Skin, int Slot)> _waiting = [];
    readonly LongFrameWatch _frames = new();
    // The task's result keeps the prepared meshes alive until the cube is built.
    (CubeSkinData Skin, int Slot, Task<object?> Meshes)? _preparing;
    (CubeSkinData Skin, int Slot, SceneObject Cube)? _built;
    (CubeSkinData Skin, SceneObject Cube, RenderTargetCamera Target)? _drawing;

    protected override void OnStart()
    {
        // The pictures live as long as their cameras, so the studio outlives scene changes.
        Owner.KeepAcrossSceneLoads();
        if (database is null)
            return;
        var skins = database.GetAllSkinData();
        var inUse = PlayerData.Instance.GetSkinIdInUse(false);
        for (int i = skins.Length - 1; i >= 0; i--)
        {
            if (skins[i].preview.IsNone && skins[i].skinPrefab is not null)
                _waiting.Add((skins[i], i));
        }
        // The skin in use first: the menu shows its picture.
        var first = _waiting.FindIndex(waiting => waiting.Skin.id == inUse);
        if (first >= 0)
        {
            var skin = _waiting[first];
            _waiting.RemoveAt(first);
            _waiting.Add(skin);
        }
    }

    /// <summary>Pictures being built or drawn are collected as soon as they are done.</summary>
    public override FrameRate Animation =>
        _waiting.Count > 0 || _preparing is not null || _built is not null || _drawing is not null ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        var afterLongFrame = _frames.AfterLongFrame();
        if (_drawing is { } drawing)
        {
            if (!PictureCamera.TryFinish(drawing.Target, drawing.Cube, out var preview))
                return;
            drawing.Skin.preview = preview;
            _drawing = null;
        }
        if (afterLongFrame)
            return;
        if (_built is { } built)
        {
            var renderers = new List<MeshRenderer>(26);
            built.Cube.GetAllInChildren(renderers);
            var target = PictureCamera.Create(Transform, $"Preview {built.Skin.id}", CentreOf(built.Slot), CAMERA_DISTANCE, PREVIEW_SIZE, renderers);
            _drawing = (built.Skin, built.Cube, target);
            _built = null;
        }
        else if (_preparing is { Meshes.IsCompleted: true } prepared)
        {
            _preparing = null;
            var (skin, slot) = (prepared.Skin, prepared.Slot);
            _built = (skin, slot, skin.skinPrefab!.Instantiate(CentreOf(slot), Rotations.FromEuler(skin.initAngles), Transform));
        }
        // The next skin's meshes are made while this one is built and drawn.
        if (_preparing is null && _waiting.Count > 0)
        {
            var (skin, slot) = _waiting[^1];
            _waiting.RemoveAt(_waiting.Count - 1);
            _preparing = (skin, slot, skin.skinPrefab!.PrepareAsync());
        }
    }

    static Vector3 CentreOf(int slot) => s_studioOrigin + new Vector3(slot * SPACING, 0f, 0f);
}
