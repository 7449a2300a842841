using System.Numerics;
using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;

namespace QuillCube.Content;

/// <summary>
/// Renders each skin's preview picture from its model: the cube at its starting orientation, seen from the
/// play view, drawn once into a texture far below the scene by a <see cref="PictureCamera"/>. Where nothing
/// draws (the headless host) previews stay empty.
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

    protected override void OnStart()
    {
        // The pictures live as long as their cameras, so the studio outlives scene changes.
        Owner.KeepAcrossSceneLoads();
        if (database is null)
            return;
        var skins = database.GetAllSkinData();
        for (int i = 0; i < skins.Length; i++)
        {
            var skin = skins[i];
            if (!skin.preview.IsNone || skin.skinPrefab is null)
                continue;
            var centre = s_studioOrigin + new Vector3(i * SPACING, 0f, 0f);
            var cube = skin.skinPrefab.Instantiate(centre, Rotations.FromEuler(skin.initAngles), Transform);
            var renderers = new List<MeshRenderer>(26);
            cube.GetAllInChildren(renderers);
            var target = PictureCamera.Create(Transform, $"Preview {skin.id}", centre, CAMERA_DISTANCE, PREVIEW_SIZE, renderers);
            _pending.Add((skin, cube, target));
        }
    }

    /// <summary>Pictures being drawn are collected as soon as they are done.</summary>
    public override FrameRate Animation => _pending.Count > 0 ? FrameRate.Full : FrameRate.Idle;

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
    }
}
