using QuillCube.Content.Tutorial;
using QuillCube.Core.Cube;
using QuillCube.Engine.Hosting;

namespace QuillCube.Tests.Content;

public sealed class TutorialContentTests : IDisposable
{
    // Cards are measured with the host's font metrics (the headless ones).
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each array is a section and each number the height of one picture in it.
    /// </summary>
    static TutorialData Strip(params float[][] sections) => new()
    {
        sections = [.. sections.Select((heights, i) => new TutorialData.TutorialSection
        {
            header = "Section " + i,
            itemsInOrder = [.. heights.Select(h => new TutorialPicture { height = h })],
        })],
    };

    [Fact]
    public void TheStripStacksPicturesWithTheMarginsAndFindsThePictureAtAPosition()
    {
        var cache = Strip([100f, 200f], [150f]).GetCacheData();

        // The first top is the 20 margin, the second 20 + 100 = 120. That picture ends at 320, and
        // 20 more before the next section gives 340. The last ends at 490, which leaves 300 below
        // it in the total of 790.
        Assert.Equal([20f, 120f, 340f], Enumerable.Range(0, cache.TotalItems).Select(cache.GetItemTopPosition));
        Assert.Equal(790f, cache.TotalHeight);
        Assert.Equal(340f, cache.GetSectionTopPosition(1));
        // Above the first picture, exactly at a top, inside a picture, and in the bottom margin.
        Assert.Equal(0, cache.FindMinItemIndex(0f));
        Assert.Equal(1, cache.FindMinItemIndex(120f));
        // Picture 1 ends at 320, but the gap up to 340 still counts as its own.
        Assert.Equal(1, cache.FindMinItemIndex(339.9f));
        Assert.Equal(2, cache.FindMinItemIndex(700f));
        // The raw search gives -1 above the first top, where FindMinItemIndex answers 0.
        Assert.Equal(-1, cache.BinarySearchTopPosition(10f));
    }

    [Fact]
    public void InTwoColumnsEachSectionFillsRowsInReadingOrderAndARowIsAsTallAsItsTallestPicture()
    {
        var cache = Strip([100f, 200f, 150f], [50f]).GetCacheData(columns: 2);

        Assert.Equal([20f, 20f, 220f, 390f], Enumerable.Range(0, cache.TotalItems).Select(cache.GetItemTopPosition));
        Assert.Equal([0, 1, 0, 0], Enumerable.Range(0, cache.TotalItems).Select(cache.GetItemColumn));
        Assert.Equal(390f, cache.GetSectionTopPosition(1));
        Assert.Equal(740f, cache.TotalHeight);
        // Inside the first row, under its shorter picture: the row starts with its left picture.
        Assert.Equal(0, cache.FindFirstItemIndex(150f));
        Assert.Equal(1, cache.FindMinItemIndex(150f));
        Assert.Equal(2, cache.FindFirstItemIndex(300f));
    }

    public static TheoryData<string, string> Steps()
    {
        var data = new TheoryData<string, string>();
        // The cases are read where no test's host runs yet.
        using var host = new HeadlessHost();
        foreach (var section in LayerByLayerTutorial.Create().sections)
        {
            foreach (var picture in section.itemsInOrder.Where(p => p.step is not null))
                data.Add(section.header, picture.title);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void EveryStepPictureShowsWhatItsAlgorithmReallyDoes(string section, string title)
    {
        // Single needs headers to be unique, and titles unique within their section, as the pair
        // identifies the step.
        var step = LayerByLayerTutorial.Create().sections.Single(s => s.header == section).itemsInOrder.Single(p => p.title == title).step!;

        var after = new FacetCube(step.before.f);
        after.Apply(CubeClip.ConvertStringToOperations(step.algorithm));

        Assert.Equal(after, step.after);
        // A step whose algorithm changes nothing would teach nothing.
        Assert.NotEqual(step.before, after);
        foreach (var (facet, colour) in step.caseStickers)
            Assert.True(step.before.f[(int)facet] == colour, $"before: {facet} is {step.before.f[(int)facet]}, the text says {colour}");
        // Kept stickers are compared only before and after; the algorithm may move them in
        // between.
        foreach (var facet in step.kept)
        {
            Assert.True(IsHome(step.before, facet), $"{facet} of an earlier stage is not solved before the step");
            Assert.True(IsHome(after, facet), $"{step.algorithm} breaks {facet} of an earlier stage");
        }
        foreach (var facet in step.placed)
            Assert.True(IsHome(after, facet), $"{step.algorithm} does not bring {facet} home");
        // What the claim is about is drawn in colour, never hidden in grey.
        foreach (var facet in step.kept.Concat(step.placed))
            Assert.True(step.look.IsShown(after, facet), $"{facet} is grey in the picture after");
    }

    [Fact]
    public void EverySectionOpensWithItsHeadingAndMeasuresItsCards()
    {
        var data = LayerByLayerTutorial.Create();

        Assert.Equal(["认识魔方", "底层十字", "底层角块", "中层棱块", "顶层十字", "顶面同色", "顶层角块", "顶层棱块"], data.sections.Select(s => s.header));
        Assert.All(data.sections, section => Assert.True(section.itemsInOrder[0].heading));
        Assert.All(data.sections.SelectMany(s => s.itemsInOrder), picture => Assert.True(picture.height > TutorialCardLayout.GAP_BELOW + 100f));
    }

    /// <summary>How a last-layer stage's steps read the cube: which stickers are yellow, which are alike, or which centre each matches.</summary>
    enum Reading
    {
        Yellow,
        Alike,
        Exact,
    }

    /// <summary>
    /// A stage of the last layer as a newcomer meets it: the states it can begin in, its goal, how its steps' texts read
    /// the cube (and the count a title names: "两个角朝上"), how the cube is turned to find a step's case (the top, or the
    /// whole cube), and whether the heading says to do any formula once when no case shows.
    /// </summary>
    sealed record Stage(string Header, Func<FacetCube, bool> Begins, Func<FacetCube, bool> Done, Reading Reading,
        Func<FacetCube, int>? Count, CubeOperation Turn, bool AnyFormulaFirst);

    const CubeFacetOrientation YELLOW = CubeFacetOrientation.U;
    static readonly CubeFacet[] s_topEdgeFacets = [CubeFacet.U2, CubeFacet.U4, CubeFacet.U6, CubeFacet.U8];
    static readonly CubeFacet[] s_topCornerFacets = [CubeFacet.U1, CubeFacet.U3, CubeFacet.U7, CubeFacet.U9];
    static readonly (CubeFacet Left, CubeFacet Middle, CubeFacet Right, CubeFacet Centre)[] s_sideRows =
    [
        (CubeFacet.F1, CubeFacet.F2, CubeFacet.F3, CubeFacet.F5), (CubeFacet.R1, CubeFacet.R2, CubeFacet.R3, CubeFacet.R5),
        (CubeFacet.B1, CubeFacet.B2, CubeFacet.B3, CubeFacet.B5), (CubeFacet.L1, CubeFacet.L2, CubeFacet.L3, CubeFacet.L5),
    ];

    static int YellowAmong(FacetCube cube, CubeFacet[] facets) => facets.Count(facet => cube.f[(int)facet] == YELLOW);

    static bool TopYellow(FacetCube cube) => Enumerable.Range(0, 9).All(i => cube.f[(int)CubeFacet.U1 + i] == YELLOW);

    static bool AllHeadlights(FacetCube cube) => s_sideRows.All(row => cube.f[(int)row.Left] == cube.f[(int)row.Right]);

    static readonly Stage[] s_lastLayer =
    [
        new("顶层十字", _ => true, cube => YellowAmong(cube, s_topEdgeFacets) == 4, Reading.Yellow,
            cube => YellowAmong(cube, s_topEdgeFacets), CubeOperation.U, AnyFormulaFirst: false),
        new("顶面同色", cube => YellowAmong(cube, s_topEdgeFacets) == 4, TopYellow, Reading.Yellow,
            cube => YellowAmong(cube, s_topCornerFacets), CubeOperation.U, AnyFormulaFirst: false),
        new("顶层角块", TopYellow, AllHeadlights, Reading.Alike, null, CubeOperation.U, AnyFormulaFirst: true),
        new("顶层棱块", cube => TopYellow(cube) && s_sideRows.All(row => cube.f[(int)row.Left] == cube.f[(int)row.Centre] && cube.f[(int)row.Right] == cube.f[(int)row.Centre]),
            cube => cube.f.Select((colour, i) => colour == cube.f[i / 9 * 9 + 4]).All(home => home), Reading.Exact, null, CubeOperation.y, AnyFormulaFirst: true),
    ];

    public static TheoryData<string> LastLayerStages() => [.. s_lastLayer.Select(stage => stage.Header)];

    // Every state the last layer can be in when a stage begins (the first two layers solved, the earlier stages
    // done), followed as a newcomer follows the pictures' texts: turn until a step's case shows, do its formula,
    // look again. Each one reaches the stage's goal within a few steps; none is left where no step applies.
    [Theory]
    [MemberData(nameof(LastLayerStages))]
    public void Following_the_steps_finishes_the_stage_from_every_state_it_can_begin_in(string header)
    {
        var stage = s_lastLayer.Single(s => s.Header == header);
        var steps = LayerByLayerTutorial.Create().sections.Single(s => s.header == header).itemsInOrder
            .Select(p => p.step).OfType<TutorialStep>().ToArray();
        var states = LastLayerStates().Where(stage.Begins).ToList();
        Assert.NotEmpty(states);

        foreach (var start in states)
        {
            var cube = new FacetCube(start.f);
            for (int round = 0; round < 4 && !stage.Done(cube); round++)
            {
                if (FollowOneStep(stage, steps, cube) is { } next)
                    cube = next;
                else if (stage.AnyFormulaFirst)
                    cube.Apply(CubeClip.ConvertStringToOperations(steps[0].algorithm));
                else
                    Assert.Fail($"{header}: no step of the tutorial applies to {start}");
            }
            Assert.True(stage.Done(cube), $"{header}: following the steps from {start} does not reach the goal");
        }
    }

    static FacetCube? FollowOneStep(Stage stage, TutorialStep[] steps, FacetCube cube)
    {
        var turned = new FacetCube(cube.f);
        for (int turns = 0; turns < 4; turns++, turned.Apply(stage.Turn))
        {
            foreach (var step in steps.Where(step => Shows(stage, step, turned)))
            {
                var after = new FacetCube(turned.f);
                after.Apply(CubeClip.ConvertStringToOperations(step.algorithm));
                return after;
            }
        }
        return null;
    }

    // Whether the cube shows the case a step's text describes, read as the stage reads it.
    static bool Shows(Stage stage, TutorialStep step, FacetCube cube)
    {
        if (stage.Count is { } count && count(cube) != count(step.before))
            return false;
        return stage.Reading switch
        {
            Reading.Yellow => step.caseStickers.All(s => (cube.f[(int)s.Facet] == YELLOW) == (s.Colour == YELLOW)),
            Reading.Alike => step.caseStickers.All(s => cube.f[(int)s.Facet] == cube.f[(int)step.caseStickers[0].Facet]),
            // A colour named by a face is that face's centre, wherever the whole cube was turned.
            _ => step.caseStickers.All(s => cube.f[(int)s.Facet] == cube.f[(int)s.Colour * 9 + 4]),
        };
    }

    // Every state of the last layer over solved first two layers: what the top turn, the top-cross formula, the
    // corner formula and a swap of two corners with two edges reach from the solved cube (62 208 states).
    static List<FacetCube> LastLayerStates()
    {
        string[] moves = ["U", "R U R' U R U2 R'", "F R U R' U' F'", "R U R' U' R' F R2 U' R' U' R U R' F'"];
        var generators = moves.Select(CubeClip.ConvertStringToOperations).ToArray();
        var seen = new HashSet<string> { new FacetCube().ToString() };
        var states = new List<FacetCube> { new() };
        for (int i = 0; i < states.Count; i++)
        {
            foreach (var generator in generators)
            {
                var next = new FacetCube(states[i].f);
                next.Apply(generator);
                if (seen.Add(next.ToString()))
                    states.Add(next);
            }
        }
        Assert.Equal(62208, states.Count);
        return states;
    }

    /// <summary>
    /// A sticker is home when its color is that of the face it lies on: facet 13 is on face 13 / 9
    /// = 1.
    /// </summary>
    static bool IsHome(FacetCube cube, CubeFacet facet) => cube.f[(int)facet] == (CubeFacetOrientation)((int)facet / 9);
}
