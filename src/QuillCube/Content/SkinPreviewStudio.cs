using System.Numerics;
using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;

namespace QuillCube.Content;

/// <summary>
/// Renders each skin's preview picture from its model: the cube at its starting orientation, seen from the
/// play view, drawn once into a texture far below the scene by a <see cref="PictureCamera"/>, a few a frame (the skin
/// in use first), so the frames that show the menu stay short. Where nothing draws (the headless host) previews stay empty.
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

    readonly List<(CubeSkinData Skin, SceneObject Cube, RenderTargetCamera Target)> _pending = [];
    // Skins whose picture is not staged yet, the next one last; a few are staged a frame, so no frame draws them all.
    readonly List<(CubeSkinData Skin, int Slot)> _waiting = [];

    /// <summary>Pictures staged in one frame: each costs the frame that draws it a few milliseconds of rendering.</summary>
    public const int PREVIEWS_PER_FRAME = 2;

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

    /// <summary>Pictures being staged or drawn are collected as soon as they are done.</summary>
    public override FrameRate Animation => _pending.Count > 0 || _waiting.Count > 0 ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var (skin, cube, target) = _pending[i];
            if (!PictureCamera.TryFinish(target, cube, out var preview))
                continue;
            skin.preview = preview;
            _pending.RemoveAt(i);
        }
        while (_pending.Count < PREVIEWS_PER_FRAME && _waiting.Count > 0)
        {
            var (skin, slot) = _waiting[^1];
            _waiting.RemoveAt(_waiting.Count - 1);
            Stage(skin, slot);
        }
    }

    void Stage(CubeSkinData skin, int slot)
    {
        var centre = s_studioOrigin + new Vector3(slot * SPACING, 0f, 0f);
        var cube = skin.skinPrefab!.Instantiate(centre, Rotations.FromEuler(skin.initAngles), Transform);
        var renderers = new List<MeshRenderer>(26);
        cube.GetAllInChildren(renderers);
        var target = PictureCamera.Create(Transform, $"Preview {skin.id}", centre, CAMERA_DISTANCE, PREVIEW_SIZE, renderers);
        _pending.Add((skin, cube, target));
    }
}
