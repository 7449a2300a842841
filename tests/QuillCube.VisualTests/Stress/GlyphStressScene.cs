/*
 * Fills the screen with new text on each update to load the glyph atlas. Build adds one behaviour,
 * which publishes its draw list through AppUi.Current while enabled and then clears and refills
 * that same list. A running character counter carries over between updates and drives both the
 * choice of characters and the line sizes.
 */
using System.Numerics;
using QuillCube.App;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.VisualTests.Stress;

/// <summary>
/// A benchmark scene: every frame shows lines of hanzi never drawn before, at changing sizes, so the
/// glyph atlas rasterises all the time and its per-frame ration can be measured.
/// </summary>
public static class GlyphStressScene
{
    public const string NAME = "glyph-stress";

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        new SceneObject("Glyph Stress").Add<GlyphStress>();
    }

    sealed class GlyphStress : Behaviour
    {
        const int FIRST_HANZI = 0x4E00;
        /// <summary>
        /// Comes to 20901 characters; at 8 * 12 = 96 per update the sequence starts over after
        /// about 218 updates.
        /// </summary>
        const int HANZI_COUNT = 0x9FA5 - 0x4E00;
        const int LINES = 8;
        const int CHARACTERS_PER_LINE = 12;

        readonly UiDrawList _list = new();
        int _next;

        protected override void OnEnable() => AppUi.Current = _list;

        protected override void OnDisable() => AppUi.Current = null;

        protected override void OnUpdate()
        {
            _list.Clear();
            _list.ScreenSize = new Vector2(Screen.Width, Screen.Height);
            var metrics = TextRendering.Metrics;
            var y = 80f;
            for (var line = 0; line < LINES; line++)
            {
                // Sizes run from 24 to 72 in steps of 8. Both line and the counter term grow by
                // one per line, so the first update gives 24, 40, 56, 72, 32 and so on, and the
                // next one starts at 32.
                var size = 24f + 8f * ((line + _next / CHARACTERS_PER_LINE) % 7);
                var run = _list.BeginGlyphRun();
                var x = 24f;
                for (var i = 0; i < CHARACTERS_PER_LINE; i++)
                {
                    var codepoint = FIRST_HANZI + _next++ % HANZI_COUNT;
                    _list.AddGlyph(codepoint, new Vector2(x, y));
                    x += metrics.GetAdvance(codepoint, size);
                }
                // By now x stands past the last glyph, so x - 24 is the width of the whole line.
                _list.EndGlyphRun(run, new PixelRect(24f, y - size, x - 24f, size * 1.5f), size, Color.White);
                y += metrics.GetLineHeight(size);
            }
        }
    }
}
