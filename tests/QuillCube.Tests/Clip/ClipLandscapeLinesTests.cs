/*
 * Opens the clip scene at a portrait and two landscape sizes and checks where the key hints and
 * the grip notice break into lines. It reads the label's own layout, so the test sees the breaks
 * as laid out and not just the text.
 */
using QuillCube.Engine.UI;
using QuillCube.Scenes;
using QuillCube.Screens;
using QuillCube.Tests.Coloring;

namespace QuillCube.Tests.Clip;

public sealed class ClipLandscapeLinesTests
{
    [Theory]
    [InlineData(540, 960, new[] { "空格 播放/暂停 · ← → 单步 · Home/End 首尾 · Ctrl+C 复制" })]
    [InlineData(1280, 720, new[] { "空格 播放/暂停 · ← → 单步", "Home/End 首尾 · Ctrl+C 复制" })]
    [InlineData(1920, 1080, new[] { "空格 播放/暂停 · ← → 单步", "Home/End 首尾 · Ctrl+C 复制" })]
    public void The_keys_break_between_their_halves_and_the_grip_line_stays_whole_at_every_size(int width, int height, string[] keyLines)
    {
        using var world = new SolveWorld(SolveScenes.CLIP_NAME);
        world.Host.Resize(width, height);
        // The page opens some frames after the scene loads, so the wait is capped at 600 frames.
        Assert.True(world.Host.StepUntil(() => world.ClipPage.Owner.ActiveSelf, 600));
        world.Host.Step(2);
        var labels = new List<Label>();
        world.ClipPage.Owner.GetAllInChildren(labels);

        Assert.Equal(keyLines, LinesOf(labels.Single(l => l.RectTransform.ParentRectTransform!.Owner.Name == "Keys")));
        Assert.Equal([GripNotice.TEXT], LinesOf(labels.Single(l => l.Text == GripNotice.TEXT)));
    }

    // The label's text as it is broken into lines in its own box (spaces at a break are not drawn).
    static string[] LinesOf(Label label)
    {
        var layout = label.GetLayout(1f);
        var text = label.Text;
        return [.. layout.Lines.ToArray().Select(line =>
        {
            // A line is a run of glyphs, and the source indices of its first and last glyph give
            // the slice of text it shows; a line therefore needs at least one glyph.
            var glyphs = layout.Glyphs.Slice(line.FirstGlyph, line.GlyphCount);
            int first = glyphs[0].SourceIndex, last = glyphs[^1].SourceIndex;
            return text[first..(last + 1)].Trim();
        })];
    }
}
