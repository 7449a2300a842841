/*
 * Checks the scroll view's dragging, gliding, springing back, wheel and normalised position. Each
 * test builds its view with MakeList, drives it with pointer or wheel input through UiFixture, and
 * reads the result from the content's AnchoredPosition and the view's Velocity. The fixture's
 * default window matches the canvas size, so a pointer move of 300 pixels is also 300 canvas
 * units. A vertical list rests at 0 at its top, grows positive towards its bottom, and can travel
 * the content's height less the viewport's 600.
 */
using System.Numerics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A vertical list: a 400 × 600 masked viewport with content anchored at its top.</summary>
    internal static (ScrollView Scroll, RectTransform Content) MakeList(UiFixture ui, float contentHeight, bool horizontal = false)
    {
        var view = ui.AddImage(ui.Root, "List", new Vector2(400f, 600f));
        view.Owner.Add<RectMask>();
        var content = UiFactory.CreateElement(view.RectTransform, "Content", Vector2.Zero);
        if (horizontal)
        {
            // Pinned to the left edge and stretched over the viewport's height, so the
            // contentHeight argument serves as the strip's width here and a height delta of 0
            // means as tall as the view.
            content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
            content.SizeDelta = new Vector2(contentHeight, 0f);
        }
        else
        {
            content.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
            content.SizeDelta = new Vector2(0f, contentHeight);
        }
        var scroll = view.Owner.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Vertical = !horizontal;
            s.Horizontal = horizontal;
        });
        ui.Host.Step();
        return (scroll, content);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_down_to_rest()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 3000f);
        // 0.3 of the 600 high viewport is 180, so a drag of 300 ends at 480, still inside it.
        var start = UiFixture.PointOn(scroll.Viewport, 0.5f, 0.3f);

        ui.Press(start);
        ui.MoveTo(start + new Vector2(0f, 300f), frames: 5);
        ui.Release();

        float released = content.AnchoredPosition.Y;
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 1000f, $"release speed {speed}");
        var speeds = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            ui.Host.Step();
            speeds.Add(scroll.Velocity.Y);
        }
        Assert.True(content.AnchoredPosition.Y > released + 100f);
        // Pairs each speed with the one after it, so the glide has to slow on every single frame
        // and may not even hold its speed.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.True(pair.Second < pair.First));
        // One second of gliding keeps the deceleration rate's share of the speed.
        Assert.Equal(scroll.DecelerationRate, speeds[^1] / speed, 2);

        ui.Host.Seconds(6f);
        // The velocity has to be exactly zero, not merely small, or the content would go on
        // creeping and fail the unchanged position below.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float resting = content.AnchoredPosition.Y;
        ui.Host.Step(5);
        Assert.Equal(resting, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Content_pulled_past_its_top_resists_and_springs_back()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 3000f);
        var start = UiFixture.PointOn(scroll.Viewport, 0.5f, 0.7f);

        ui.Press(start);
        // Pulling down from the top takes the position below 0, outside the content's range, which
        // is where the resistance applies.
        ui.MoveTo(start - new Vector2(0f, 300f), frames: 6);
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -299f, -50f); // less than the pointer moved

        ui.Release();
        ui.Host.Seconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        ui.Host.Step();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void The_normalised_position_is_1_at_the_top_and_follows_content_changes()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 3000f);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        scroll.VerticalNormalizedPosition = 0f;
        // 3000 of content in a view of 600 leaves 2400 to travel, so 0 stands at 2400 and 0.5 at
        // 1200.
        Assert.Equal(2400f, content.AnchoredPosition.Y, 2);
        ui.Host.Step();
        Assert.Equal(0f, reported[^1].Y, 4);

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(1200f, content.AnchoredPosition.Y, 2);

        // The content shrinks under the view: it springs to its new bottom and reports it.
        content.SizeDelta = new Vector2(0f, 1200f);
        ui.Host.Seconds(1f);
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, reported[^1].Y, 3);

        // Content shorter than the view rests at the top.
        content.SizeDelta = new Vector2(0f, 300f);
        ui.Host.Seconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_ends_and_stop_movement_halts_a_glide()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 3000f);
        // A wheel event carries an amount but no position, so the pointer has to be over the
        // viewport beforehand.
        ui.Host.PointerMove(UiFixture.PointOn(scroll.Viewport));

        ui.Host.Scroll(new Vector2(0f, -2f)); // two notches towards the bottom
        ui.Host.Step();
        Assert.Equal(2f * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        ui.Host.Scroll(new Vector2(0f, 10f)); // far past the top: stops there
        ui.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // Setting the velocity directly starts a glide without a drag, so only StopMovement can
        // account for the content standing still afterwards.
        scroll.Velocity = new Vector2(0f, 2000f);
        ui.Host.Step(3);
        scroll.StopMovement();
        float stopped = content.AnchoredPosition.Y;
        ui.Host.Step(3);
        Assert.Equal(stopped, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_horizontal_strip_scrolls_sideways_only()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 2000f, horizontal: true);
        // Without inertia the content stays where the drag left it, so the position can be
        // compared with the pointer's 200 exactly.
        scroll.Inertia = false;
        var start = UiFixture.PointOn(scroll.Viewport, 0.8f, 0.5f);

        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        ui.Press(start);
        // The drag also moves 150 upwards, which must leave the Y position at 0.
        ui.MoveTo(start + new Vector2(-200f, 150f), frames: 4);
        ui.Release();
        Assert.Equal(-200f, content.AnchoredPosition.X, 1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        // 2000 of content in a view 400 wide leaves 1600 to travel, so 200 is 0.125 of the way.
        Assert.Equal(200f / 1600f, scroll.HorizontalNormalizedPosition, 3);
    }
}
