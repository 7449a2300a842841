using System.Numerics;
using QuillCube.App;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.UI.Layout;

namespace QuillCube.Cube3D;

/// <summary>
/// Frames the cube on the main camera. In a portrait window the camera draws the whole screen as it was set up;
/// in a landscape one it draws into the area the page in view has set aside for the cube (a <see cref="CubeViewArea"/>),
/// looking at the cube's centre with a field of view that lets the cube fill most of the area's shorter side.
/// </summary>
public sealed class CubeViewFraming : Behaviour
{
    /// <summary>The cube's share of the area's shorter side in a landscape window.</summary>
    public const float AREA_SHARE = 0.72f;
    /// <summary>The cube's share of the screen's height in the portrait set-up (four fifths of a 9 : 16 screen's width).</summary>
    const float PORTRAIT_SHARE = 0.8f * 9f / 16f;

    readonly List<RectTransform> _areas = [];
    float _portraitFieldOfView;
    Vector3 _portraitPosition;

    /// <summary>The framing of the scene's main camera, or null when it has none.</summary>
    public static CubeViewFraming? Main => Camera.Main?.Get<CubeViewFraming>();

    /// <summary>The area the cube is drawn into now, or null for the portrait set-up.</summary>
    public RectTransform? CurrentArea => OrientationLayout.WindowIsLandscape && _areas.Count > 0 ? _areas[^1] : null;

    /// <summary>The area shown last wins; while it is shown the cube stays in it.</summary>
    public void Claim(RectTransform area)
    {
        _areas.Remove(area);
        _areas.Add(area);
    }

    public void Release(RectTransform area) => _areas.Remove(area);

    protected override void OnCreate()
    {
        if (Get<Camera>() is { } camera)
            _portraitFieldOfView = camera.FieldOfView;
        _portraitPosition = Transform.LocalPosition;
    }

    protected override void OnLateUpdate() => Frame();

    /// <summary>Puts the camera's viewport and field of view where the current area wants them.</summary>
    public void Frame()
    {
        if (Get<Camera>() is not { } camera)
            return;
        if (CurrentArea is not { } area || Screen.Width <= 0 || Screen.Height <= 0)
        {
            camera.Viewport = new Rect(0f, 0f, 1f, 1f);
            camera.FieldOfView = _portraitFieldOfView;
            Transform.LocalPosition = _portraitPosition;
            return;
        }
        var bounds = UiGeometry.GetScreenBounds(area);
        if (bounds.Width < 1f || bounds.Height < 1f)
            return;
        camera.Viewport = new Rect(bounds.X / Screen.Width, bounds.Y / Screen.Height, bounds.Width / Screen.Width, bounds.Height / Screen.Height);
        // Looking straight at the cube's centre (a page may have lifted the cube), so it sits in the middle of its area.
        var centre = AppManager.instance?.GetCubePosition() ?? Transform.Parent?.Position ?? Vector3.Zero;
        Transform.Position = centre - Transform.Forward * MathF.Abs(_portraitPosition.Z);
        float share = AREA_SHARE * MathF.Min(1f, bounds.Width / bounds.Height);
        float halfTangent = MathF.Tan(_portraitFieldOfView * 0.5f * Rotations.DEG_TO_RAD) * PORTRAIT_SHARE / share;
        camera.FieldOfView = 2f * MathF.Atan(halfTangent) * Rotations.RAD_TO_DEG;
    }
}
