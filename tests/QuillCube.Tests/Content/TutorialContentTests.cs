using QuillCube.Content.Tutorial;
using QuillCube.Core.Cube;

namespace QuillCube.Tests.Content;

public class TutorialContentTests
{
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

        Assert.Equal([20f, 120f, 340f], Enumerable.Range(0, cache.TotalItems).Select(cache.GetItemTopPosition));
        Assert.Equal(790f, cache.TotalHeight);
        Assert.Equal(340f, cache.GetSectionTopPosition(1));
        // Above the first picture, exactly at a top, inside a picture, and in the bottom margin.
        Assert.Equal(0, cache.FindMinItemIndex(0f));
        Assert.Equal(1, cache.FindMinItemIndex(120f));
        Assert.Equal(1, cache.FindMinItemIndex(339.9f));
        Assert.Equal(2, cache.FindMinItemIndex(700f));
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
        var step = LayerByLayerTutorial.Create().sections.Single(s => s.header == section).itemsInOrder.Single(p => p.title == title).step!;

        var after = new FacetCube(step.before.f);
        after.Apply(CubeClip.ConvertStringToOperations(step.algorithm));

        Assert.Equal(after, step.after);
        Assert.NotEqual(step.before, after);
        foreach (var (facet, colour) in step.caseStickers)
            Assert.True(step.before.f[(int)facet] == colour, $"before: {facet} is {step.before.f[(int)facet]}, the text says {colour}");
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

    static bool IsHome(FacetCube cube, CubeFacet facet) => cube.f[(int)facet] == (CubeFacetOrientation)((int)facet / 9);
}
