using System.Numerics;
using QuillCube.App;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;

namespace QuillCube.Cube3D;

/// <summary>
/// Sizes a UI region to the cube on screen: its height becomes twice the distance, in the behaviour's own
/// rectangle, from the centre to the projected top of the cube's region. The cube must exist when it starts.
/// </summary>
public sealed class CubeRegionAdjust : Behaviour
{
    /// <summary>The top of the cube's region, from the cube's position.</summary>
    public Vector3 regionEdgePoint = new(0f, 5.5f, 0f);
    public RectTransform? cubeRegion;

    protected override void OnStart()
    {
        if (cubeRegion is null || Camera.Main is not { } camera || Get<RectTransform>() is not { } own || AppManager.instance is not { } app)
            return;
        var screen = camera.WorldToScreenPoint(app.GetCubePosition() + regionEdgePoint);
        if (!UiGeometry.ScreenPointToLocalPoint(own, new Vector2(screen.X, screen.Y), out var local))
            return;
        cubeRegion.SetSize(new Vector2(cubeRegion.Size.X, 2f * local.Y));
    }
}
