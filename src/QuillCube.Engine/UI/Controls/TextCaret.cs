/*
 * Paints the selection and caret of a focused input field, reading the state from the field and
 * its label at each draw. OnDraw takes the label's layout at the current pixel scale, and CaretX
 * turns character indices into x positions in it. Those positions are added to this graphic's own
 * rectangle, so it has to coincide with the label's.
 */
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;

namespace QuillCube.Engine.UI.Controls;

/// <summary>Draws over an input field's text label the tint of its selection and the caret at the caret's character.</summary>
internal sealed class TextCaret : Graphic
{
    public TextCaret() => RaycastTarget = false;

    public InputField? Field { get; set; }

    protected internal override void OnDraw(in UiDrawContext context)
    {
        if (Field is not { IsFocused: true } field || field.TextLabel is not { } label)
            return;
        var (selectionStart, selectionLength) = field.Selection;
        // A selection is still drawn while the caret is hidden.
        if (!field.CaretVisible && selectionLength == 0)
            return;
        float scale = context.PixelScale;
        if (scale <= 0f)
            return;
        var layout = label.GetLayout(scale);
        var rect = context.Rect;
        var box = rect.Size * scale;
        // Pixels down from the top; with no lines to measure, the label's alignment decides where
        // the caret stands.
        float centre = layout.Lines.Length > 0 ? layout.Top + layout.LineAdvance * 0.5f : label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => box.Y * 0.5f,
            VerticalAlignment.Bottom => box.Y - layout.LineAdvance * 0.5f,
            _ => layout.LineAdvance * 0.5f,
        };
        float height = label.FontSize * 1.2f;
        // Canvas y grows upwards: with YMax 40, centre 30, scale 2 and height 24, bottom is 40 -
        // 15 - 12 = 13.
        float bottom = rect.YMax - centre / scale - height * 0.5f;
        if (selectionLength > 0)
        {
            float from = CaretX(layout, selectionStart, label.Alignment, box.X) / scale;
            float to = CaretX(layout, selectionStart + selectionLength, label.Alignment, box.X) / scale;
            context.FillRoundedRect(new Rect(rect.X + from, bottom, to - from, height), field.SelectionColor, 0f);
        }
        if (!field.CaretVisible)
            return;
        float x = CaretX(layout, field.CaretPosition, label.Alignment, box.X);
        var caret = new Rect(rect.X + x / scale - field.CaretWidth * 0.5f, bottom, field.CaretWidth, height);
        context.FillRoundedRect(caret, field.CaretColor, field.CaretWidth * 0.5f);
    }

    static float CaretX(TextLayout layout, int caret, HorizontalAlignment alignment, float boxWidth)
    {
        var glyphs = layout.Glyphs;
        foreach (var glyph in glyphs)
        {
            // A character without a glyph takes the next glyph's x: with source indices 0 and 2,
            // caret 1 lands on the second glyph.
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
