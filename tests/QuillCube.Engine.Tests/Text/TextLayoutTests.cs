using System.Numerics;
using QuillCube.Engine.Text;

namespace QuillCube.Engine.Tests.Text;

public class TextLayoutTests
{
    const float PX = 20f; // headless metrics: hanzi 20 px, other characters 11 px

    static string[] LinesOf(string text, float width, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Build(text, HeadlessFontMetrics.Instance, new TextStyle(PX, Wrap: wrap), new Vector2(width, 500f));
        var result = new string[layout.Lines.Length];
        for (int l = 0; l < result.Length; l++)
        {
            var line = layout.Lines[l];
            var chars = new System.Text.StringBuilder();
            foreach (var glyph in layout.Glyphs.Slice(line.FirstGlyph, line.GlyphCount))
                chars.Append(char.ConvertFromUtf32(glyph.Codepoint));
            result[l] = chars.ToString().TrimEnd();
        }
        return result;
    }

    [Theory]
    // Hanzi break between any two characters: 5 of 20 px fit into 100 px.
    [InlineData("控件一览开始游戏音量", 100f, new[] { "控件一览开", "始游戏音量" })]
    // Closing punctuation never starts a line: the character before it moves down with it.
    [InlineData("一二三四，五六", 80f, new[] { "一二三", "四，五六" })]
    // Opening punctuation never ends a line.
    [InlineData("一二三「四」五", 80f, new[] { "一二三", "「四」五" })]
    // A Latin word stays whole and moves to the next line; the space at the break is dropped.
    [InlineData("WCA 观察 15 秒", 70f, new[] { "WCA 观", "察 15", "秒" })]
    [InlineData("观察WCA", 50f, new[] { "观察", "WCA" })]
    // A word wider than the line is cut where it overflows.
    [InlineData("abcdefghij", 50f, new[] { "abcd", "efgh", "ij" })]
    // Explicit newlines always break, and a trailing one opens an empty line.
    [InlineData("第一行\n第二行\n", 500f, new[] { "第一行", "第二行", "" })]
    public void Wraps_chinese_and_mixed_text(string text, float width, string[] expected) =>
        Assert.Equal(expected, LinesOf(text, width));

    [Fact]
    public void Without_wrapping_a_long_text_stays_on_one_line() =>
        Assert.Equal(new[] { "控件一览开始游戏音量" }, LinesOf("控件一览开始游戏音量", 50f, wrap: false));

    [Theory]
    [InlineData("控件一览", 80f)]
    [InlineData("WCA 观察 15 秒", 4 * 11f + 2 * 20f + 4 * 11f + 20f)]
    [InlineData("😀a", 22f)]
    [InlineData("", 0f)]
    public void Measures_one_line(string text, float width) =>
        Assert.Equal(width, TextLayout.MeasureWidth(text, HeadlessFontMetrics.Instance, PX), 3);

    [Fact]
    public void Aligns_lines_in_the_box_and_spaces_baselines()
    {
        var layout = new TextLayout();
        var style = new TextStyle(PX, HorizontalAlignment.Center, VerticalAlignment.Middle, LineSpacing: 1.5f);
        layout.Build("一二\n一二三四", HeadlessFontMetrics.Instance, style, new Vector2(200f, 200f));

        var lines = layout.Lines;
        Assert.Equal(2, lines.Length);
        float advance = 1.25f * PX * 1.5f;
        Assert.Equal(advance, lines[1].Baseline - lines[0].Baseline, 3);
        Assert.Equal(new Vector2(80f, 2 * advance), layout.Size);
        Assert.Equal((200f - 2 * advance) / 2f, layout.Top, 3);
        // Centred: the short line starts 40 px into the box, the long one 60 px.
        Assert.Equal(80f, layout.Glyphs[lines[0].FirstGlyph].Position.X, 3);
        Assert.Equal(60f, layout.Glyphs[lines[1].FirstGlyph].Position.X, 3);
    }
}
