/*
 * Checks the arithmetic behind the recycling list without any scene: content size, item positions,
 * the visible range, scroll targets and snapping. Layout must run first, since the calculations
 * depend on its sizes. Item positions are measured from the centre of the content, with vertical
 * lists running downwards from positive values and horizontal ones rightwards from negative
 * values. The last test covers the separate smoother that turns pointer movements into a velocity.
 */
using System.Numerics;
using QuillCube.UI.Kit;

namespace QuillCube.Tests.UI.Kit;

public sealed class PoolingListGeometryTests
{
    /// <summary>
    /// With a padding and margin of 20, items of 100 start 120 apart. The first begins 20 from the
    /// edge of the content.
    /// </summary>
    static PoolingListGeometry Layout(LayoutDirection direction, int count, float viewport, float item, bool snap = false)
    {
        var geometry = new PoolingListGeometry(direction);
        geometry.Layout(count, viewport, item, itemPadding: 20f, margin: 20f, snap);
        return geometry;
    }

    /// <summary>
    /// The items need only 2 × 20 + 3 × 120 − 20 = 380, so the content is raised to the viewport's
    /// 600. The first centre is then 300 − 20 − 50 = 230, and each later one lies 120 lower.
    /// </summary>
    [Fact]
    public void Three_short_items_keep_the_viewport_height_and_stand_from_the_top()
    {
        var geometry = Layout(LayoutDirection.Vertical, 3, viewport: 600f, item: 100f);

        Assert.Equal(600f, geometry.ContentSize);
        Assert.Equal([230f, 110f, -10f], [geometry.CalculateItemPosition(0), geometry.CalculateItemPosition(1), geometry.CalculateItemPosition(2)]);
        Assert.Equal((0, 2), geometry.CalculateVisibleRange(0f));
    }

    [Fact]
    public void An_empty_list_is_as_large_as_its_viewport_and_shows_nothing()
    {
        var geometry = Layout(LayoutDirection.Horizontal, 0, viewport: 400f, item: 100f);

        Assert.Equal(400f, geometry.ContentSize);
        var (first, last) = geometry.CalculateVisibleRange(0f);
        // An empty range is expressed by a last index below the first, so a loop from first to
        // last does nothing.
        Assert.True(last < first);
    }

    // A vertical list of 100 items of 100 in a 600 viewport: content 2 × 20 + 100 × 120 − 20 = 12 020.
    [Theory]
    [InlineData(0f, 0, 4)]
    [InlineData(1200f, 9, 14)]
    [InlineData(11420f, 95, 99)]
    public void The_visible_range_follows_the_contents_position(float contentY, int first, int last)
    {
        var geometry = Layout(LayoutDirection.Vertical, 100, viewport: 600f, item: 100f);

        Assert.Equal(12020f, geometry.ContentSize);
        Assert.Equal((first, last), geometry.CalculateVisibleRange(contentY));
    }

    [Fact]
    public void A_horizontal_list_runs_left_to_right_from_its_left_edge()
    {
        var geometry = Layout(LayoutDirection.Horizontal, 10, viewport: 400f, item: 100f);

        Assert.Equal(1220f, geometry.ContentSize);
        Assert.Equal(-610f + 20f + 50f, geometry.CalculateItemPosition(0));
        Assert.Equal(geometry.CalculateItemPosition(0) + 120f, geometry.CalculateItemPosition(1));
        Assert.Equal((0, 3), geometry.CalculateVisibleRange(0f));
        // Scrolling right moves the content left, hence the negative position. The viewport then
        // covers 620 to 1020, from the start of item 5 into item 8, which begins at 980.
        Assert.Equal((5, 8), geometry.CalculateVisibleRange(-620f));
    }

    /// <summary>
    /// Targets are fractions of the scrollable length, 1220 − 400 = 820; vertical lists count from
    /// 1 at the top down to 0, horizontal ones from 0 at the left. Item 9 would need 1080, more
    /// than there is, so its target is held at the end.
    /// </summary>
    [Theory]
    [InlineData(LayoutDirection.Vertical, 0, 1f)]
    [InlineData(LayoutDirection.Vertical, 5, 1f - 5 * 120f / (1220f - 400f))]
    [InlineData(LayoutDirection.Vertical, 9, 0f)]
    [InlineData(LayoutDirection.Horizontal, 5, 5 * 120f / (1220f - 400f))]
    // The head of the viewport comes to rest one padding before the item (margin 20 − padding 20 = 0 for item 0).
    public void Scrolling_to_an_item_puts_it_at_the_head_of_the_viewport(LayoutDirection direction, int index, float expected)
    {
        var geometry = Layout(direction, 10, viewport: 400f, item: 100f);

        Assert.Equal(expected, geometry.CalculateScrollTarget(index, snapMode: false), 4);
    }

    [Fact]
    public void Snap_mode_widens_the_margins_so_each_item_can_rest_in_the_centre()
    {
        var geometry = Layout(LayoutDirection.Horizontal, 5, viewport: 400f, item: 100f, snap: true);

        // Half of what the item leaves free: (400 − 100) / 2 = 150.
        Assert.Equal(150f, geometry.Margin);
        Assert.Equal(400f - 100f + 5 * 100f + 4 * 20f, geometry.ContentSize);
        // The five resting places divide the range into four steps, so item 2 rests at 2 / 4. A
        // single item has no steps, and its target must be 0 rather than 0 / 0.
        Assert.Equal(0.5f, geometry.CalculateScrollTarget(2, snapMode: true));
        Assert.Equal(0.75f, Layout(LayoutDirection.Vertical, 5, 400f, 100f, snap: true).CalculateScrollTarget(1, snapMode: true));
        Assert.Equal(0f, Layout(LayoutDirection.Horizontal, 1, 400f, 100f, snap: true).CalculateScrollTarget(0, snapMode: true));
    }

    /// <summary>
    /// Position times four gives the nearest item: 0.55 is 2.2, so item 2, and 0.625 is exactly
    /// 2.5, which goes up to 3. A fast fling then moves one further, to a lower index for positive
    /// velocity and a higher one for negative, and the result stays within 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 0f, 2)]
    [InlineData(0.55f, 800f, 1)]
    [InlineData(0.55f, -800f, 3)]
    [InlineData(0.625f, 0f, 3)]
    [InlineData(0.01f, 800f, 0)]
    [InlineData(1.2f, -800f, 4)]
    [InlineData(-0.1f, 0f, 0)]
    public void A_release_snaps_to_the_nearest_item_or_past_it_after_a_fast_fling(float position, float velocity, int expected)
    {
        var geometry = Layout(LayoutDirection.Horizontal, 5, viewport: 400f, item: 100f, snap: true);

        Assert.Equal(expected, geometry.CalculateReleaseSnapIndex(position, velocity, PoolingScrollRect.SNAP_POINTER_SPEED_THRESHOLD));
    }

    [Fact]
    public void The_smoother_averages_the_last_five_movements_over_their_time()
    {
        var smoother = DeltaSmoother.Create();
        Assert.Equal(Vector2.Zero, smoother.CalculateSmoothVelocity());

        // These two large movements must have dropped out once five more have followed. What
        // remains is 50 over 0.1 s, or 500; with all seven counted it would be 2050 over 0.3 s.
        smoother.Handle(new Vector2(1000f, 0f), 0.1f);
        smoother.Handle(new Vector2(1000f, 0f), 0.1f);
        for (int i = 0; i < 5; i++)
            smoother.Handle(new Vector2(10f, -5f), 0.02f);

        var velocity = smoother.CalculateSmoothVelocity();
        Assert.Equal(500f, velocity.X, 2);
        Assert.Equal(-250f, velocity.Y, 2);
        // After a reset a single movement is enough: 3 over 0.5 s gives 6, with nothing left of
        // the earlier ones.
        smoother.Reset();
        smoother.Handle(new Vector2(3f, 0f), 0.5f);
        Assert.Equal(new Vector2(6f, 0f), smoother.CalculateSmoothVelocity());
    }
}
