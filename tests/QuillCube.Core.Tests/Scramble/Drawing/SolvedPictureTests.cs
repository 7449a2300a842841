/*
 * Draws solved puzzles and checks the pictures, partly as parsed SVG and partly as the drawing's
 * own shapes. Parse writes a drawing with SvgWriter, reads it back as XML and checks the root
 * element, so malformed output fails before any colour is compared. Solved finds the event by its
 * id and gives the solved state that the tests draw.
 */
using System.Xml.Linq;
using QuillCube.Core.Scramble.Clock;
using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Events;

namespace QuillCube.Core.Tests.Scramble.Drawing;

public class SolvedPictureTests
{
    /// <summary>
    /// Element names must be qualified with this namespace, or the lookups below would find
    /// nothing.
    /// </summary>
    private static readonly XNamespace s_svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// The clock has dials instead of stickers and gets its own test; 333mbf is left out as well.
    /// </summary>
    public static TheoryData<string> StickerEvents() =>
        [.. ScrambleEvents.All.Where(e => e.Id is not "clock" and not "333mbf").Select(e => e.Id)];

    [Theory]
    [MemberData(nameof(StickerEvents))]
    public void SolvedPuzzleShowsOneColourPerFace(string id)
    {
        var svg = Parse(Solved(id).Draw());

        var faces = svg.Elements(s_svg + "g").ToArray();
        // One list of distinct fills per group, so a face of a single colour leaves exactly one
        // entry.
        var colours = faces.Select(face => face.Elements(s_svg + "polygon").Select(p => (string)p.Attribute("fill")!).Distinct().ToArray()).ToArray();
        Assert.All(colours, coloursOfFace => Assert.Single(coloursOfFace));
        // With one colour per group, as many distinct colours as groups means that no two groups
        // share one.
        Assert.Equal(faces.Length, colours.Select(c => c[0]).Distinct().Count());
        // The Square-1 has a seventh group, its middle layer's body and the slash line in one dark colour.
        Assert.Equal(id switch { "pyram" => 4, "sq1" => 7, "minx" => 12, _ => 6 }, faces.Length);
    }

    [Fact]
    public void SolvedClockPointsEveryHandAtTwelve()
    {
        var drawing = Solved("clock").Draw();
        // The result is dropped: the call is here for its checks on the written SVG.
        Parse(drawing);

        var hands = drawing.Groups.SelectMany(g => g.Shapes).OfType<DrawingPolygon>().ToArray();
        Assert.Equal(2 * ClockState.DIALS_PER_SIDE, hands.Length);
        // A hand's first point is its tip, straight above the middle of its base.
        Assert.All(hands, hand => Assert.Equal((hand.Points[1].X + hand.Points[3].X) / 2, hand.Points[0].X, 6));
        // Y grows downwards in the drawing, so a smaller Y puts the tip above the base.
        Assert.All(hands, hand => Assert.True(hand.Points[0].Y < hand.Points[2].Y));
    }

    [Fact]
    public void SvgHasAViewBoxAndNothingOutside()
    {
        var text = SvgWriter.Write(Solved("skewb").Draw());
        var svg = Parse(Solved("skewb").Draw());

        Assert.Equal("1.1", (string)svg.Attribute("version")!);
        Assert.Matches(@"^0 0 \d+(\.\d+)? \d+(\.\d+)?$", (string)svg.Attribute("viewBox")!);
        Assert.DoesNotContain("href", text);
    }

    private static IDrawablePuzzleState Solved(string id) =>
        (IDrawablePuzzleState)ScrambleEvents.Find(id)!.CreatePuzzle().GetSolvedState();

    private static XElement Parse(PuzzleDrawing drawing)
    {
        var root = XDocument.Parse(SvgWriter.Write(drawing)).Root!;
        Assert.Equal(s_svg + "svg", root.Name);
        return root;
    }
}
