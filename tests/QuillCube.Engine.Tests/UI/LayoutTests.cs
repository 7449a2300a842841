/*
 * Checks where elements land in the window and what the draw list holds for them. A UiFixture
 * makes a canvas for a window size, and the cases build elements under ui.Root. They then read
 * either the bounds from UiGeometry, whose Y runs up from the bottom, or the commands from
 * ui.Draw(), whose Y runs down from the top. Drawn text is checked through the glyphs that a
 * GlyphRun command refers to in ui.DrawList.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The canvas is laid out for 720 × 1280. A match of 0 takes the width's ratio, as in 540 / 720
    /// = 0.75, and 1 takes the height's, as in 700 / 1280. At 0.5 the ratios 2 and 0.703 give √(2 ×
    /// 0.703), about 1.186.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.75f)]
    [InlineData(400, 700, 1f, 700f / 1280f)]
    [InlineData(1440, 900, 1f, 900f / 1280f)]
    // Halfway on a log scale: the geometric mean of the width and height ratios.
    [InlineData(1440, 900, 0.5f, 1.4142135f * 0.83852549f)]
    public void Elements_keep_their_anchors_at_every_window_size(int width, int height, float match, float scale)
    {
        using var ui = new UiFixture(width, height, match);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);

        // A bar across the top, 112 high.
        var bar = UiFactory.CreateElement(ui.Root, "Bar", new Vector2(0f, 112f));
        // The anchors span the full width, so the size's 0 means nothing beyond the parent's
        // width. The pivot on the top edge makes the 112 hang downwards.
        bar.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        // A button 400 × 96 centred 100 below the middle.
        var box = UiFactory.CreateElement(ui.Root, "Box", new Vector2(400f, 96f));
        box.AnchoredPosition = new Vector2(0f, -100f);
        // A corner button 88 × 88, 16 in from the bottom-right corner.
        var corner = UiFactory.CreateElement(ui.Root, "Corner", new Vector2(88f, 88f));
        // Both anchors and the pivot sit in the bottom-right corner, so the position is the gap
        // between the two corners: negative X goes in from the right, positive Y up from the
        // bottom.
        corner.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        corner.AnchoredPosition = new Vector2(-16f, 16f);

        // Y is measured from the bottom of the window, so the bar's lower edge is its scaled
        // height below the top.
        AssertBounds(new Rect(0f, height - 112f * scale, width, 112f * scale), UiGeometry.GetScreenBounds(bar));
        // 200 is half the box's width; 148 is the 100 it sits below the middle plus half its
        // height, 48.
        AssertBounds(new Rect(width / 2f - 200f * scale, height / 2f - 148f * scale, 400f * scale, 96f * scale), UiGeometry.GetScreenBounds(box));
        // 104 is the button's 88 plus the gap of 16.
        AssertBounds(new Rect(width - 104f * scale, 16f * scale, 88f * scale, 88f * scale), UiGeometry.GetScreenBounds(corner));
    }

    [Fact]
    public void Pivot_scale_and_rotation_place_an_element_around_its_pivot()
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateElement(ui.Root, "Box", new Vector2(100f, 50f));
        rect.Pivot = Vector2.Zero;
        rect.Scale = new Vector2(2f, 2f);
        // The lower-left corner stays on the centre of the window; the box grows up and right.
        AssertBounds(new Rect(360f, 640f, 200f, 100f), UiGeometry.GetScreenBounds(rect));

        // Turning the 200 × 100 box by a quarter swaps its sides, and its left edge moves to 360 −
        // 100 = 260 while the pivot stays at 360, 640.
        rect.Rotation = 90f;
        // Counter-clockwise about the pivot: the box now extends to the left.
        AssertBounds(new Rect(260f, 640f, 100f, 200f), UiGeometry.GetScreenBounds(rect));
        Assert.Equal(90f, rect.Rotation, 3);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_points_convert_both_ways()
    {
        // The scale is 0.75 here, so converting points has to undo a scale other than one.
        using var ui = new UiFixture(540, 960);
        var panel = UiFactory.CreateElement(ui.Root, "Panel", new Vector2(600f, 400f));
        var inner = UiFactory.CreateStretched(panel, "Inner");
        inner.FillParent(left: 24f, bottom: 24f, right: 24f, top: 48f);
        // The margins come off the panel's 600 × 400: 600 − 24 − 24 = 552 and 400 − 24 − 48 = 328.
        Assert.Equal(new Vector2(552f, 328f), inner.Size);
        Assert.Equal(new Vector2(24f, 24f), inner.OffsetMin);
        // Measured from the parent's top-right corner, so insets on the right and top are
        // negative.
        Assert.Equal(new Vector2(-24f, -48f), inner.OffsetMax);

        var point = UiFixture.PointOn(inner, 0.25f, 0.75f);
        Assert.True(UiGeometry.ScreenPointToLocalPoint(inner, point, out var local));
        // Local points count from the pivot in the centre and in canvas units: (0.25 − 0.5) × 552
        // = −138 across and (0.75 − 0.5) × 328 = 82 up.
        Assert.Equal(new Vector2(-552f / 4f, 328f / 4f), local);
        Assert.True(UiGeometry.ContainsScreenPoint(inner, point));
        // This point is 0.02 × 600 = 12 units in from the panel's left edge: inside the panel, but
        // within the 24-unit margin around inner.
        Assert.False(UiGeometry.ContainsScreenPoint(inner, UiFixture.PointOn(panel, 0.02f, 0.5f)));
    }

    [Fact]
    public void The_draw_list_is_in_window_pixels_from_the_top_left_with_group_opacity_and_clips()
    {
        using var ui = new UiFixture(360, 640); // scale 0.5
        var panel = ui.AddImage(ui.Root, "Panel", new Vector2(400f, 200f), new Vector2(0f, 300f));
        panel.CornerRadius = 24f;
        panel.Color = new Color(1f, 0f, 0f, 0.8f);
        panel.Owner.Add<DisplayGroup>(group => group.Opacity = 0.5f);
        panel.Owner.Add<RectMask>();
        var child = ui.AddImage(panel.RectTransform, "Child", new Vector2(100f, 100f), new Vector2(0f, 0f));
        // The child's parent is the panel, so the label becomes a sibling after "Child": it is
        // drawn later, and inside the same mask.
        var label = child.Owner.Transform.Parent!.Owner.CreateChild("Label").Add<QuillCube.Engine.UI.Label>();
        label.Text = "控件";
        label.FontSize = 40f;
        label.RectTransform.SizeDelta = new Vector2(200f, 60f);

        var commands = ui.Draw().Commands.ToArray();
        // The mask clips the panel's children but not the panel's own shape, which is listed
        // before the clip is pushed.
        Assert.Equal(
            new[] { DrawCommandKind.RoundedRect, DrawCommandKind.PushClip, DrawCommandKind.RoundedRect, DrawCommandKind.GlyphRun, DrawCommandKind.PopClip },
            commands.Select(c => c.Kind));
        var shape = commands[0];
        // Centre 300 units (150 px) above the middle: top edge at 320 − 150 − 50 px.
        Assert.Equal(new PixelRect(80f, 120f, 200f, 100f), shape.Rect);
        // Lengths are scaled to pixels as well: the radius of 24 becomes 12 at a scale of 0.5.
        Assert.Equal(12f, shape.CornerRadius);
        // The group's opacity multiplies the colour's alpha: 0.5 × 0.8 = 0.4.
        Assert.Equal(0.4f, shape.Color.A, 4);
        Assert.Equal(shape.Rect, commands[1].Rect);
        // The depth after the pop is back to 0, so no clip is left open at the end of the list.
        Assert.Equal(0, commands[4].ClipDepth);
        var run = commands[3];
        Assert.Equal(20f, run.PixelSize);
        Assert.Equal(new[] { '控', '件' }, ui.DrawList.GetGlyphs(run).ToArray().Select(g => (char)g.Codepoint));
    }

    [Fact]
    public void A_label_shown_from_characters_draws_and_reads_back_the_latest_text()
    {
        using var ui = new UiFixture();
        var label = UiFactory.CreateElement(ui.Root, "Clock", new Vector2(400f, 120f)).Owner.Add<QuillCube.Engine.UI.Label>();
        char[] buffer = ['1', '2', '.', '3', '4'];
        label.SetText(buffer);
        // Changes the caller's array after the label has been given it. The label must go on
        // showing "12.34" until SetText is called again, so callers may reuse one buffer.
        buffer[4] = '5';
        Assert.Equal("12.34", DrawnText());
        Assert.Equal("12.34", label.Text);

        label.SetText(buffer);
        Assert.Equal("12.35", DrawnText());
        Assert.Equal("12.35", label.Text);
        label.Text = "0.00";
        Assert.Equal("0.00", DrawnText());
        label.SetText("");
        // The label is all there is on this canvas, and an empty text adds no command at all, not
        // even an empty run.
        Assert.Empty(ui.Draw().Commands.ToArray());

        // Draws again on each call, so it sees the label as it is now; Single also fails if the
        // text comes out as more than one run.
        string DrawnText()
        {
            var run = ui.Draw().Commands.ToArray().Single(c => c.Kind == DrawCommandKind.GlyphRun);
            return new string(ui.DrawList.GetGlyphs(run).ToArray().Select(g => (char)g.Codepoint).ToArray());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_is_laid_out_again_when_the_system_font_arrives_for_characters_that_waited_for_it(bool ellipsis)
    {
        using var ui = new UiFixture();
        var font = new ArrivingFontMetrics();
        // Set before the label gets its text, so that the first layout is already measured with
        // this font.
        TextRendering.Metrics = font;
        var label = UiFactory.CreateElement(ui.Root, "Name", new Vector2(600f, 80f)).Owner.Add<QuillCube.Engine.UI.Label>();
        label.Ellipsis = ellipsis;
        label.FontSize = 20f;
        label.Text = "龘a";
        // The second glyph starts where the first one's advance ends, so the gap is the width of
        // '龘': 0.6 × 20 = 12 before the font arrives and 20 after.
        Assert.Equal(ArrivingFontMetrics.PLACEHOLDER_EM * 20f, SecondGlyphX() - FirstGlyphX(), 3);

        // Nothing on the label itself changes here; the new Revision alone has to make it lay out
        // its text again.
        font.Arrive();
        Assert.Equal(ArrivingFontMetrics.ARRIVED_EM * 20f, SecondGlyphX() - FirstGlyphX(), 3);

        float FirstGlyphX() => Glyphs()[0].Position.X;
        float SecondGlyphX() => Glyphs()[1].Position.X;
        DrawGlyph[] Glyphs()
        {
            var run = ui.Draw().Commands.ToArray().Single(c => c.Kind == DrawCommandKind.GlyphRun);
            return ui.DrawList.GetGlyphs(run).ToArray();
        }
    }

    // A bundled font without '龘': a narrow placeholder until the system font is open, a full-width glyph after.
    sealed class ArrivingFontMetrics : IFontMetrics
    {
        public const float PLACEHOLDER_EM = 0.6f;
        public const float ARRIVED_EM = 1f;

        /// <summary>
        /// The sign that advances have changed. While it stays the same, GetAdvance gives the same
        /// widths, so a layout measured under it still holds.
        /// </summary>
        public int Revision { get; private set; }

        public void Arrive() => Revision++;

        /// <summary>
        /// Widths are fractions of the pixel size. Only '龘' depends on Revision; any other
        /// character takes 0.5.
        /// </summary>
        public float GetAdvance(int codepoint, float pixelSize) =>
            (codepoint == '龘' ? (Revision == 0 ? PLACEHOLDER_EM : ARRIVED_EM) : 0.5f) * pixelSize;

        public float GetAscent(float pixelSize) => 0.9f * pixelSize;

        public float GetDescent(float pixelSize) => 0.25f * pixelSize;

        public float GetLineHeight(float pixelSize) => 1.25f * pixelSize;
    }

    [Fact]
    public void Graphics_marked_behind_the_scene_are_listed_apart_in_order_and_keep_their_clip()
    {
        using var ui = new UiFixture(720, 1280);
        var panel = ui.AddImage(ui.Root, "Panel", new Vector2(200f, 200f));
        panel.Owner.Add<RectMask>();
        var star = ui.AddImage(panel.RectTransform, "Star", new Vector2(20f, 20f));
        star.BehindScene = true;
        ui.AddImage(panel.RectTransform, "Front", new Vector2(40f, 40f));
        ui.AddImage(ui.Root, "Glow", new Vector2(300f, 50f)).BehindScene = true;

        var list = ui.Draw();
        Assert.Equal(
            new[] { DrawCommandKind.RoundedRect, DrawCommandKind.PushClip, DrawCommandKind.RoundedRect, DrawCommandKind.PopClip },
            list.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal(40f, list.Commands[2].Rect.Width);
        var behind = list.BehindSceneCommands.ToArray();
        // The star keeps its panel's clip, so the push and pop are repeated in this list; the glow
        // lies outside the mask and comes after the pop.
        Assert.Equal(
            new[] { DrawCommandKind.PushClip, DrawCommandKind.RoundedRect, DrawCommandKind.PopClip, DrawCommandKind.RoundedRect },
            behind.Select(c => c.Kind));
        Assert.Equal(list.Commands[1].Rect, behind[0].Rect);
        Assert.Equal((20f, 300f), (behind[1].Rect.Width, behind[3].Rect.Width));

        star.BehindScene = false;
        // The star is back in the main list: panel, push, star, front, pop. The other list keeps
        // only the glow, without an empty push and pop.
        Assert.Equal(5, ui.Draw().Commands.Length);
        Assert.Single(ui.DrawList.BehindSceneCommands.ToArray());
    }

    [Fact]
    public void Overlay_drawing_lasts_one_frame_and_comes_after_every_canvas()
    {
        using var ui = new UiFixture();
        ui.AddImage(ui.Root, "Panel", new Vector2(200f, 200f));
        UiOverlay.DrawRect(new PixelRect(10f, 20f, 160f, 60f), new Color(0f, 0f, 0f, 0.5f), 8f);
        UiOverlay.DrawText("FPS: 60", new Vector2(20f, 30f), 20f, Color.White);

        var commands = ui.Draw().Commands.ToArray();
        // The first rectangle is the canvas's panel; the overlay's rectangle and text follow in
        // the order they were asked for.
        Assert.Equal(new[] { DrawCommandKind.RoundedRect, DrawCommandKind.RoundedRect, DrawCommandKind.GlyphRun }, commands.Select(c => c.Kind));
        Assert.Equal(new PixelRect(10f, 20f, 160f, 60f), commands[1].Rect);
        var glyphs = ui.DrawList.GetGlyphs(commands[2]).ToArray();
        // The space moves the next glyph along but gives no glyph of its own, so it is missing
        // here.
        Assert.Equal("FPS:60", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal(20f, glyphs[0].Position.X);

        // The step ends the frame the overlay was drawn for, so only the panel is left without any
        // call to clear it.
        ui.Host.Step();
        Assert.Single(ui.Draw().Commands.ToArray());
    }

    /// <summary>
    /// Compares to two decimals, as the bounds are products of floats and scales such as 1.186
    /// can't be exact.
    /// </summary>
    static void AssertBounds(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
