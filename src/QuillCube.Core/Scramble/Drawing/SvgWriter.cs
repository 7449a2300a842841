/*
 * Turns a drawing's geometry into SVG text in a single pass. Write emits the header, then one g
 * element per group, and Element renders each shape inside it. SVG paints in document order, so
 * the order of groups and shapes decides what covers what.
 */
using System.Globalization;
using System.Text;

namespace QuillCube.Core.Scramble.Drawing;

/// <summary>Writes a puzzle drawing as a self-contained SVG 1.1 document (a viewBox, no external resource).</summary>
public static class SvgWriter
{
    public static string Write(PuzzleDrawing drawing)
    {
        var svg = new StringBuilder();
        svg.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        svg.Append(Invariant(
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" version=\"1.1\" width=\"{Number(drawing.Width)}\" height=\"{Number(drawing.Height)}\" viewBox=\"0 0 {Number(drawing.Width)} {Number(drawing.Height)}\">\n"));
        foreach (var group in drawing.Groups)
        {
            svg.Append("<g id=\"").Append(group.Name).Append("\">\n");
            foreach (var shape in group.Shapes)
            {
                svg.Append(Element(shape)).Append('\n');
            }

            svg.Append("</g>\n");
        }

        svg.Append("</svg>\n");
        return svg.ToString();
    }

    private static string Element(DrawingShape shape)
    {
        // "none" is written out: some renderers carry the previous element's stroke over when it is absent.
        var paint = Invariant($"fill=\"{shape.Fill.ToHex()}\"");
        // StrokeWidth counts only when Stroke is set; without a stroke it is ignored.
        paint += shape.Stroke is { } stroke
            ? Invariant($" stroke=\"{stroke.ToHex()}\" stroke-width=\"{Number(shape.StrokeWidth)}\" stroke-linejoin=\"round\"")
            : " stroke=\"none\"";

        // A new kind of DrawingShape needs its own arm here, or writing it throws.
        return shape switch
        {
            DrawingPolygon polygon => Invariant(
                $"<polygon points=\"{string.Join(' ', polygon.Points.Select(p => Number(p.X) + "," + Number(p.Y)))}\" {paint}/>"),
            DrawingCircle circle => Invariant(
                $"<circle cx=\"{Number(circle.Centre.X)}\" cy=\"{Number(circle.Centre.Y)}\" r=\"{Number(circle.Radius)}\" {paint}/>"),
            _ => throw new ArgumentException("Unknown shape " + shape.GetType().Name, nameof(shape)),
        };
    }

    /// <summary>
    /// Keeps at most three decimals and drops trailing zeros: 22.5 stays 22.5, 90.0 becomes 90.
    /// </summary>
    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// The FormattableString parameter delays formatting until here; a string parameter would
    /// receive text already formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
