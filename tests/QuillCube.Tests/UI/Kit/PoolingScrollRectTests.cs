/*
 * Exercises the recycling scroll list through a ListStage, which supplies the list, its data
 * source and a host that advances frames. Each test moves the list by setting a normalized
 * position, by dragging or by ScrollToItemAtIndex, lets frames pass, then compares visible items,
 * created views and snap index. The expected numbers rest on a 600 high viewport and a row step of
 * 120.
 */
using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.UI.Kit;

namespace QuillCube.Tests.UI.Kit;

public sealed class PoolingScrollRectTests
{
    [Fact]
    public void Scrolling_a_long_list_back_and_forth_never_makes_more_views_than_fit_at_once()
    {
        using var stage = new ListStage(10_000);
        int mostVisible = stage.List.VisibleItemCount;

        // The long jumps replace all visible rows at once. The last pair differs by 0.0001 of
        // about 1,200,000 px, roughly 120 px or one row, so that step must keep most rows and
        // recycle one.
        foreach (float position in new[] { 0.5f, 0.9f, 0.1f, 0f, 0.73f, 1f, 0.2f, 0.2001f })
        {
            stage.Scroll.VerticalNormalizedPosition = position;
            stage.Host.Step();
            mostVisible = Math.Max(mostVisible, stage.List.VisibleItemCount);
            AssertRowsShowTheirItems(stage.List);
        }
        for (int i = 0; i < 3; i++)
            stage.Drag(stage.PointOn(0.5f, 0.2f), new Vector2(0f, 400f), frames: 8);
        stage.Host.Seconds(2f);

        // 600 / 120 = 5 rows, plus one where two are partly shown.
        Assert.Equal(6, mostVisible);
        // Views made during the drags and the glide count here too, although mostVisible is no
        // longer updated then: a single extra view makes the numbers differ.
        Assert.Equal(mostVisible, stage.List.CreatedItemCount);
        Assert.DoesNotContain(stage.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Scrolling_to_an_item_before_the_list_starts_brings_it_to_the_head_when_it_starts()
    {
        var changes = new List<int>();
        using var stage = new ListStage(100, beforeStart: list =>
        {
            list.onSnapItemChanged.AddListener(changes.Add);
            list.ScrollToItemAtIndex(7, false);
        });

        Assert.Equal(7, stage.List.SnapItemIndex);
        // One entry proves that the list did not first announce item 0 and then move on to 7.
        Assert.Equal([7], changes);
        var content = stage.List.Content!;
        float viewportTop = content.AnchoredPosition.Y;
        // Turns the item's position into a distance from the content's top; 50 is half a row. Row
        // 7 starts at 20 + 7 × 120 = 860, so the viewport must start 20 earlier, at 840.
        float rowTop = -stage.List.Geometry.CalculateItemPosition(7) - 50f + stage.List.Geometry.ContentSize * 0.5f;
        Assert.Equal(rowTop - 20f, viewportTop, 1);
        Assert.NotNull(stage.List.GetVisibleItem(7));
        Assert.Null(stage.List.GetVisibleItem(0));
    }

    [Fact]
    public void An_empty_list_shows_nothing_and_a_list_without_a_source_says_so()
    {
        using var stage = new ListStage(0);

        Assert.Equal(0, stage.List.VisibleItemCount);
        Assert.Equal(ListStage.VIEWPORT.Y, stage.List.Content!.Size.Y);

        stage.List.DataSource = null;
        stage.List.ReloadData();
        Assert.Contains("[PoolingScrollRect] Try to load data but DataSource is null!", stage.Host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Reloading_reuses_the_views_it_has()
    {
        using var stage = new ListStage(50);
        int created = stage.List.CreatedItemCount;

        // Shrinking to 2 rows frees three views, and growing again must take those three back
        // instead of making new ones.
        stage.Count = 2;
        stage.List.ReloadData();
        stage.Count = 50;
        stage.List.ReloadData();

        // At the top, rows 0 to 4 fill the 600 high viewport (20 + 5 × 120 = 620).
        Assert.Equal(5, created);
        Assert.Equal(5, stage.List.VisibleItemCount);
        Assert.Equal(created, stage.List.CreatedItemCount);
        Assert.Equal("Row 4", stage.List.GetVisibleItem(4)!.Name);
    }

    [Theory]
    [InlineData(30, 2)]
    [InlineData(2, 3)]
    public void A_released_snap_list_glides_an_item_into_the_centre(int frames, int expected)
    {
        using var stage = new ListStage(5, LayoutDirection.Horizontal, snap: true, itemSize: new Vector2(100f, 100f));
        stage.List.ScrollToItemAtIndex(2, false);
        stage.Host.Step();

        // Leftwards by less than half an item step: slowly it settles back on item 2; as a fling (over
        // 500 px/s, the release frame included) it goes on to item 3.
        stage.Drag(stage.PointOn(0.5f, 0.5f), new Vector2(-36f, 0f), frames);
        stage.Host.Seconds(2f);

        Assert.Equal(expected, stage.List.SnapItemIndex);
        // Five items have four steps between them, so item 2 rests at 0.5 and item 3 at 0.75.
        // Checking this besides the index proves that the glide has ended.
        Assert.Equal(expected / 4f, stage.Scroll.HorizontalNormalizedPosition, 3);
    }

    static void AssertRowsShowTheirItems(PoolingScrollRect list)
    {
        // Asks for all indices, not just the expected ones, so a recycled view still registered
        // under its old index is caught by its name.
        for (int i = 0; i < 10_000; i++)
        {
            if (list.GetVisibleItem(i) is { } view)
                Assert.Equal("Row " + i, view.Name);
        }
    }
}
