/*
 * Places the caret bar afresh at each draw from the label's glyph layout. OnDraw works in pixels
 * from the box's top-left, with CaretX giving the horizontal place, then divides by the scale to
 * get canvas units.
 */
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;

namespace QuillCube.Engine.UI.Controls;

/// <summary>Draws an input field's caret over its text label, at the caret's character.</summary>
internal sealed class TextCaret : Graphic
{
    public TextCaret() => RaycastTarget = false;

    public InputField? Field { get; set; }

    protected internal override void OnDraw(in UiDrawContext context)
    {
        if (Field is not { CaretVisible: true } field || field.TextLabel is not { } label)
            return;
        float scale = context.PixelScale;
        // The scale is a divisor below, so zero must stop here.
        if (scale <= 0f)
            return;
        var layout = label.GetLayout(scale);
        var rect = context.Rect;
        var box = rect.Size * scale;
        float x = CaretX(layout, field.CaretPosition, label.Alignment, box.X);
        // With no lines laid out, the label's alignment decides where the first line's middle
        // would be.
        float centre = layout.Lines.Length > 0 ? layout.Top + layout.LineAdvance * 0.5f : label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => box.Y * 0.5f,
            VerticalAlignment.Bottom => box.Y - layout.LineAdvance * 0.5f,
            _ => layout.LineAdvance * 0.5f,
        };
        float height = label.FontSize * 1.2f;
        // Layout y runs down, hence the subtraction from YMax. At scale 2, x = 30 and width 2 give
        // a left edge 14 units in.
        var caret = new Rect(rect.X + x / scale - field.CaretWidth * 0.5f, rect.YMax - centre / scale - height * 0.5f, field.CaretWidth, height);
        context.FillRoundedRect(caret, field.CaretColor, field.CaretWidth * 0.5f);
    }

    static float CaretX(TextLayout layout, int caret, HorizontalAlignment alignment, float boxWidth)
    {
        var glyphs = layout.Glyphs;
        foreach (var glyph in glyphs)
        {
            // Needs glyphs in source order; a character without a glyph yields the next glyph's
            // position.
            if (glyph.SourceIndex >= caret)
                return glyph.Position.X;
        }
        if (glyphs.Length > 0)
            return glyphs[^1].Position.X + glyphs[^1].Advance;
        return alignment switch
        {
            HorizontalAlignment.Center => boxWidth * 0.5f,
            HorizontalAlignment.Right => boxWidth,
            _ => 0f,
        };
    }
}
