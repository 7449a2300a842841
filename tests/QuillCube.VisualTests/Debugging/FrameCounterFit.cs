using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;
using QuillCube.UI;

namespace QuillCube.VisualTests.Debugging;

/// <summary>
/// Sizes the frame counter on its object like the page under it, so it keeps to its corner at any window size
/// instead of crowding the title of a small window and shrinking to a speck in a large one.
/// </summary>
public sealed class FrameCounterFit : Behaviour
{
    // In reference units of the 720 × 1280 canvas.
    const float FONT_SIZE = Theme.CAPTION_SIZE;
    const float MARGIN = Theme.SPACE_S;
    const float WIDTH = 144f;

    FPSSimple? _counter;

    protected override void OnUpdate()
    {
        if ((_counter ??= Get<FPSSimple>()) is not { } counter)
            return;
        var scale = MathF.Min(Screen.Width / Theme.REFERENCE_WIDTH, Screen.Height / Theme.REFERENCE_HEIGHT);
        counter._drawFontSize = FONT_SIZE * scale;
        counter._drawRect = new PixelRect(MARGIN * scale, MARGIN * scale, WIDTH * scale, 2f * FONT_SIZE * scale);
    }
}
