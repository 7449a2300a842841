/*
 * Checks where the section bar places its names and which scroll position each one stands for, on
 * a small strip built by hand. Four one-picture sections feed a scroll table, the bar is handed
 * that table and its scroll view, and one frame is stepped before the results are read. Each test
 * instance has its own host and disposes it.
 */
using System.Numerics;
using QuillCube.Content.Tutorial;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Screens.Tutorial;

namespace QuillCube.Tests.Screens.Tutorial;

public sealed class SectionBarLayoutTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABar700WideSpreadsFourSectionsOverEvenStepsAndCountsEachFromTheBarsLowerEdge()
    {
        // The heights differ so that a mixed-up section shows. Each start is the previous start
        // plus its picture's height plus 20: 20, 20 + 300 + 20 = 340, 340 + 500 + 20 = 860, 860 +
        // 400 + 20 = 1280.
        var data = new TutorialData
        {
            sections = [.. new[] { 300f, 500f, 400f, 600f }.Select((height, i) => new TutorialData.TutorialSection
            {
                header = "S" + i,
                itemsInOrder = [new TutorialPicture { height = height }],
            })],
        };
        var bar = World.Build(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            var strip = UiFactory.CreateElement(canvas.RectTransform, "Strip", new Vector2(700f, 1000f));
            var content = UiFactory.CreateElement(strip, "Content", Vector2.Zero);
            var scroll = strip.Owner.Add<ScrollView>(s => s.Content = content);
            var table = strip.Owner.Add<UITutorialScrollTable>(t =>
            {
                t.tutorialData = data;
                t.imageItemPrefab = UITutorialCard.CreateTemplate();
            });
            var barRect = UiFactory.CreateElement(canvas.RectTransform, "Bar", new Vector2(700f, 78f));
            // The bar is added last because its setup refers to the scroll view and the table made
            // above.
            return barRect.Owner.Add<UINavigationBar>(b =>
            {
                b.scrollRect = scroll;
                b.table = table;
                b.itemPrefab = UINavigationItem.CreateTemplate(100f, 78f);
            });
        });
        _host.Step();

        // Centres are measured from the middle of the bar and lie 172.5 apart, so they fall half a
        // step (86.25) and one and a half steps (258.75) to either side.
        Assert.Equal([-258.75f, -86.25f, 86.25f, 258.75f], bar.Items.Select(item => item.GetCenterX()));
        // Tops 20, 340, 860, 1280: the first section counts from its top, the others from 78 above it.
        Assert.Equal([20f, 262f, 782f, 1202f], bar.Items.Select(item => item.headerTopPosition));
        Assert.Equal(["S0", "S1", "S2", "S3"], bar.Items.Select(item => item.headerName!.Text));
        Assert.Equal(0, bar.CurrentItem);
    }
}
