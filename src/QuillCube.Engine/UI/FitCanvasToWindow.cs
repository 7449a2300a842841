using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.UI;

/// <summary>
/// Keeps the reference canvas whole in any window: a window taller than the reference proportions matches
/// its width, a wider one matches its height, so a content column of reference width always fits and
/// stays centred while full-width panels stretch.
/// </summary>
public sealed class FitCanvasToWindow : Behaviour
{
    protected override void OnStart() => Fit();

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        if (Get<CanvasScaler>() is not { } scaler)
            return;
        var reference = scaler.ReferenceResolution;
        bool wider = Screen.Width * reference.Y > Screen.Height * reference.X;
        scaler.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
