using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Cube3D;

/// <summary>
/// Scales a background made for one screen shape to the screen it runs on: by the ratio of the screen's
/// short-to-long side proportion to the design's (a 1080 × 1920 screen scales a 720 × 1600 design by 1.25).
/// </summary>
public sealed class BackgroundAdjust : Behaviour
{
    public Vector2 designSize = new(720f, 1600f);

    protected override void OnStart()
    {
        var shorter = MathF.Min(Screen.Width, Screen.Height);
        var longer = MathF.Max(Screen.Width, Screen.Height);
        if (longer <= 0f || designSize.X <= 0f || designSize.Y <= 0f)
            return;
        Transform.LocalScale *= shorter / longer / (designSize.X / designSize.Y);
    }
}
