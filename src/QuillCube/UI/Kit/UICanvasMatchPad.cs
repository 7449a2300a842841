using System.Globalization;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Kit;

/// <summary>On squat screens (tablets, a wide window) the canvas scales by height, so nothing runs off the bottom.</summary>
public sealed class UICanvasMatchPad : Behaviour
{
    public const float TARGET_ASPECT = 14f / 9f;

    public CanvasScaler? scaler;

    protected override void OnCreate()
    {
        float aspect = Screen.Height / (float)Screen.Width;
        if (aspect >= TARGET_ASPECT)
            return;
        var target = scaler ?? Get<CanvasScaler>();
        if (target is not null)
            target.MatchWidthOrHeight = 1f;
        Log.Info("Change scaler, aspect: " + aspect.ToString(CultureInfo.InvariantCulture));
    }
}
