/*
 * Checks the size at which a label's text is rasterised and laid out, by reading drawn glyph runs
 * and GetLayout. While a parent's scale changes, a run keeps a stepped pixel size and GlyphScale
 * stretches it to fit; once the scale holds still for a frame, the run is made at the exact size
 * with a GlyphScale of one. The other cases give a label text too wide for it and check that
 * shrinking or an ellipsis keeps it on one line within its width.
 */
using System.Numerics;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Tests.UI;

public class ScaledTextTests
{
    const float FONT_SIZE = 28f;
    // 540 × 960 draws the 720 × 1280 canvas at 0.75.
    const float UNSCALED_PIXELS = FONT_SIZE * 0.75f;

    [Fact]
    public void A_text_popping_in_is_stretched_from_a_few_sizes_and_drawn_at_its_exact_size_once_still()
    {
        using var ui = new UiFixture(540, 960);
        var panel = UiFactory.CreateElement(ui.Root, "Panel", new Vector2(600f, 300f));
        var label = UiFactory.CreateElement(panel, "Label", new Vector2(500f, 200f)).Owner.Add<Label>();
        label.Text = "先横向展开再整体放大，背景换成了蓝色调。";
        label.FontSize = FONT_SIZE;
        ui.Host.Step();
        // Taken before the panel is scaled: the glyph offsets of this run are what each later
        // frame is measured against.
        var still = Run();
        var settled = Offsets(still);
        Assert.Equal(UNSCALED_PIXELS, still.PixelSize);

        // Like a popup's split pop-in: the width first, then the whole, overshooting on the way.
        var transform = panel.Owner.Transform;
        transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Tweens.Sequence()
            .Append(Tweens.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, 1f, 0.1f).SetEase(Ease.OutBack))
            .Append(Tweens.To(() => transform.LocalScale, s => transform.LocalScale = s, Vector3.One, 0.3f).SetEase(Ease.OutBack));
        var sizes = new HashSet<float>();
        // The 30 frames cover both tweens, 0.1 s and then 0.3 s, so the scale must be back at one
        // after the loop.
        for (int frame = 0; frame < 30; frame++)
        {
            ui.Host.Step();
            var run = Run();
            sizes.Add(run.PixelSize);
            var drawn = new Vector2(transform.LocalScale.X, transform.LocalScale.Y);
            float ladder = run.PixelSize / UNSCALED_PIXELS;
            // Holds only for powers of two: 0.5 has the logarithm −1 and comes back as 0.5, while
            // 0.7 would round to −1 and give 0.5 instead.
            Assert.Equal(ladder, MathF.Pow(2f, MathF.Round(MathF.Log2(ladder))), 5);
            // Never stretched to more than twice, or shrunk to less than half, the rasterised size.
            float stretch = MathF.Max(run.GlyphScale.X, run.GlyphScale.Y);
            // Only the larger axis is held to this, as the height stays at 0.01 while the width
            // opens.
            Assert.InRange(stretch, 0.5f, 2f);
            // The glyphs sit where the still text's would, scaled with the panel.
            var offsets = Offsets(run);
            for (int i = 0; i < offsets.Length; i++)
            {
                Assert.Equal(settled[i].X * drawn.X, offsets[i].X, 2);
                Assert.Equal(settled[i].Y * drawn.Y, offsets[i].Y, 2);
            }
        }
        // From 0.01, about 2^−6.6, up to 1 there are eight powers of two, 2^−7 to 2^0, so the
        // whole pop-in needs at most eight sizes.
        Assert.InRange(sizes.Count, 1, 8);
        Assert.Equal(Vector3.One, transform.LocalScale);

        ui.Host.Step();
        var after = Run();
        Assert.Equal(UNSCALED_PIXELS, after.PixelSize);
        Assert.Equal(Vector2.One, after.GlyphScale);
        Assert.Equal(settled, Offsets(after));

        // A scale that stays put is drawn exactly after one frame, however odd.
        transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        ui.Host.Step();
        // In the first frame after a change the scale counts as moving, so the run is still
        // stretched; the next frame finds it unchanged and draws exactly.
        Assert.NotEqual(Vector2.One, Run().GlyphScale);
        ui.Host.Step();
        var held = Run();
        Assert.Equal(UNSCALED_PIXELS * 0.9f, held.PixelSize, 4);
        Assert.Equal(Vector2.One, held.GlyphScale);

        DrawCommand Run() => ui.Draw().Commands.ToArray().Single(c => c.Kind == DrawCommandKind.GlyphRun);

        // Taken from the corner of the run's own rectangle, so that where the panel puts the text
        // drops out and only spacing and scale are compared.
        Vector2[] Offsets(DrawCommand run) =>
            ui.DrawList.GetGlyphs(run).ToArray().Select(g => g.Position - new Vector2(run.Rect.X, run.Rect.Y)).ToArray();
    }

    [Fact]
    public void A_label_that_shrinks_to_fit_draws_a_text_too_wide_for_it_smaller_and_on_one_line()
    {
        using var ui = new UiFixture();
        var label = UiFactory.CreateElement(ui.Root, "Number", new Vector2(52f, 72f)).Owner.Add<Label>();
        label.FontSize = FONT_SIZE;
        label.ShrinkToFit = true;
        label.Text = "12";
        Assert.Single(label.GetLayout(1f).Lines.ToArray());
        float fitting = label.GetLayout(1f).Size.X;

        label.Text = "123456";
        var layout = label.GetLayout(1f);

        Assert.Single(layout.Lines.ToArray());
        // The shrunk text must still be at least as wide as "12" was, so it isn't made needlessly
        // small; the extra 0.01 allows for rounding.
        Assert.InRange(layout.Size.X, fitting, 52.01f);
    }

    [Fact]
    public void A_label_with_an_ellipsis_cuts_a_text_too_wide_for_it_on_whole_characters_on_one_line()
    {
        using var ui = new UiFixture();
        var label = UiFactory.CreateElement(ui.Root, "Name", new Vector2(150f, 40f)).Owner.Add<Label>();
        label.FontSize = FONT_SIZE;
        label.Ellipsis = true;
        label.Text = "周末练习一二三四五六七八九十😀";

        var layout = label.GetLayout(1f);

        Assert.Single(layout.Lines.ToArray());
        // The lower bound, three characters' width, fails a cut that leaves almost nothing of the
        // name.
        Assert.InRange(layout.Size.X, FONT_SIZE * 3f, 150.01f);
        // The shown characters are the text's first ones and "…".
        var glyphs = layout.Glyphs.ToArray();
        // With n glyphs, the last one's source index is n − 1: the "…" stands right after the
        // first n − 1 characters, with none skipped.
        Assert.Equal(glyphs.Length - 1, glyphs[^1].SourceIndex);
        label.Text = "周末";
        // Two characters fit the 150, so there are two glyphs and no "…".
        Assert.Equal(2, label.GetLayout(1f).Glyphs.Length);
    }
}
