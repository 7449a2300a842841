using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.UI;

/// <summary>
/// Keeps the reference canvas whole in any window: a window taller than the reference proportions matches
/// its width, a wider one matches its height, so a content column of reference width always fits and
/// stays centred while full-width panels stretch. A window wider than tall keeps at least
/// <see cref="LandscapeWidth"/> units across as well, so a landscape arrangement of that width always fits.
/// </summary>
public sealed class FitCanvasToWindow : Behaviour
{
    /// <summary>The reference of a window taller than wide.</summary>
    public Vector2 PortraitReference { get; set; } = new(Screen.DEFAULT_WIDTH, Screen.DEFAULT_HEIGHT);

    /// <summary>The fewest canvas units across a window wider than tall; at most the portrait width counts as none.</summary>
    public float LandscapeWidth { get; set; }

    protected override void OnCreate() => Fit();

    protected override void OnStart() => Fit();

    protected override void OnUpdate() => Fit();

    /// <summary>The reference the scaler fits to a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public Vector2 ReferenceFor(int width, int height) =>
        width > height ? PortraitReference with { X = MathF.Max(PortraitReference.X, LandscapeWidth) } : PortraitReference;

    void Fit()
    {
        if (Get<CanvasScaler>() is not { } scaler)
            return;
        var reference = ReferenceFor(Screen.Width, Screen.Height);
        scaler.ReferenceResolution = reference;
        bool wider = Screen.Width * reference.Y > Screen.Height * reference.X;
        scaler.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
