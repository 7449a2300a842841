/*
 * Checks which element receives a press when several compete for it, and what the static
 * EventSystem reports about the pointer. Buttons write their name into a shared list when clicked,
 * so the list shows both who reacted and in what order. Each test lays out its elements, steps the
 * host once and then taps or drags at points taken from the elements themselves. Window points
 * have their origin at the bottom left, with y pointing up.
 */
using System.Numerics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.Tests.UI;

public class EventRoutingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory case, so the list
    /// starts empty every time.
    /// </summary>
    readonly List<string> _clicks = [];

    [Fact]
    public void The_topmost_element_in_draw_order_takes_the_click()
    {
        using var ui = new UiFixture();
        var below = ui.AddButton(ui.Root, "Below", new Vector2(300f, 200f), new Vector2(-50f, 0f), _clicks);
        ui.AddButton(ui.Root, "Above", new Vector2(300f, 200f), new Vector2(50f, 0f), _clicks);
        // A canvas made earlier but sorted higher covers both.
        var overlay = UiFactory.CreateCanvas("Overlay", sortingOrder: 5);
        ui.AddButton(overlay.RectTransform, "Overlay button", new Vector2(100f, 100f), new Vector2(0f, 300f), _clicks);
        var overlayButton = overlay.RectTransform.Transform.GetChild(0).Owner.Get<RectTransform>()!;
        ui.Host.Step();

        // From the centre, the lower button spans x from −200 to 100 and the upper one from −100
        // to 200. The fraction 0.6 is x = −20, inside both, and 0.1 is x = −170, inside the first
        // only.
        ui.Tap(UiFixture.PointOn(below.RectTransform, 0.6f, 0.5f)); // where both overlap
        ui.Tap(UiFixture.PointOn(below.RectTransform, 0.1f, 0.5f)); // only the lower one
        // This press has to be routed to a button on a second canvas.
        ui.Tap(UiFixture.PointOn(overlayButton));

        Assert.Equal(new[] { "Above", "Below", "Overlay button" }, _clicks);
    }

    [Fact]
    public void The_hover_cursor_is_a_hand_over_a_live_button_and_a_beam_over_a_text_input()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton(ui.Root, "Button", new Vector2(200f, 100f), new Vector2(0f, 300f), _clicks);
        var off = ui.AddButton(ui.Root, "Off", new Vector2(200f, 100f), new Vector2(0f, 0f), _clicks);
        off.Interactable = false;
        var picture = ui.AddImage(ui.Root, "Picture", new Vector2(200f, 100f), new Vector2(0f, -300f));
        var input = ui.AddImage(ui.Root, "Input", new Vector2(200f, 100f), new Vector2(0f, -500f)).Owner.Add<InputField>();
        ui.Host.Step();

        (RectTransform Over, PointerCursor Cursor)[] cases =
        [
            (button.RectTransform, PointerCursor.Hand), (off.RectTransform, PointerCursor.Arrow),
            (picture.RectTransform, PointerCursor.Arrow), (input.RectTransform, PointerCursor.Text),
        ];
        foreach (var (over, cursor) in cases)
        {
            ui.MoveTo(UiFixture.PointOn(over));
            Assert.Equal(cursor, EventSystem.HoverCursor);
        }
    }

    [Theory]
    [InlineData(false, true, new string[0])]      // not interactable but blocking: the press is taken, nothing reacts
    [InlineData(false, false, new[] { "Behind" })] // lets the pointer through: the button behind gets it
    [InlineData(true, true, new[] { "Cover" })]
    public void A_display_group_decides_whether_its_elements_react_and_block(bool interactable, bool blocks, string[] expected)
    {
        using var ui = new UiFixture();
        var behind = ui.AddButton(ui.Root, "Behind", new Vector2(400f, 400f), Vector2.Zero, _clicks);
        var panel = ui.AddImage(ui.Root, "Panel", new Vector2(600f, 600f));
        // The group governs the panel and the button on it, while the button behind is a sibling
        // and isn't affected.
        panel.Owner.Add<DisplayGroup>(group =>
        {
            group.Interactable = interactable;
            group.BlocksInput = blocks;
        });
        ui.AddButton(panel.RectTransform, "Cover", new Vector2(100f, 100f), Vector2.Zero, _clicks);
        ui.Host.Step();

        // All three elements share this centre point, so the group's flags alone decide who gets
        // the press.
        ui.Press(UiFixture.PointOn(behind.RectTransform));
        Assert.True(EventSystem.IsPointerCapturedByUI); // by the panel or by the button behind it
        ui.Release();

        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void A_press_that_moves_past_the_threshold_drags_the_list_and_does_not_click()
    {
        using var ui = new UiFixture();
        // The content is much taller than the movement below, which leaves room to scroll the
        // whole way.
        var (scroll, content) = ScrollViewTests.MakeList(ui, contentHeight: 3000f);
        var row = ui.AddButton(content, "Row", new Vector2(400f, 100f), new Vector2(0f, -100f), _clicks);
        // Tied to the top edge of the content, so the row sits 100 below the top however tall the
        // list is.
        row.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        ui.Host.Step();
        var start = UiFixture.PointOn(row.RectTransform);

        // A wobble below the threshold is still a tap.
        ui.Press(start);
        // A movement of 5 pixels, from the sides 4 and 3.
        ui.MoveTo(start + new Vector2(4f, -3f));
        ui.Release();
        Assert.Equal(new[] { "Row" }, _clicks);

        // A real drag moves the content and the row never clicks.
        ui.Press(start);
        ui.MoveTo(start + new Vector2(0f, 200f), frames: 5);
        Assert.True(scroll.IsDragging);
        // Once the list takes over the drag, the row must give up its pressed state, or the
        // release would click it.
        Assert.False(row.IsPressed);
        ui.Release();
        Assert.Equal(new[] { "Row" }, _clicks);
        // Dragging up raises the content. The bound is looser than the 200 pixels moved, so the
        // test doesn't fix the exact distance.
        Assert.True(content.AnchoredPosition.Y > 150f);
    }

    [Fact]
    public void Presses_outside_the_UI_are_left_to_the_scene()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton(ui.Root, "Button", new Vector2(200f, 100f), new Vector2(0f, -500f), _clicks);
        ui.Host.Step();

        // The button covers only y from 90 to 190 in this window, so a point at 900 is over no
        // element.
        ui.Press(new Vector2(360f, 900f));
        Assert.False(EventSystem.IsPointerCapturedByUI);
        Assert.False(EventSystem.IsPointerOverUI);
        ui.Release();

        // A press that starts on the UI stays the UI's while it moves away over the scene.
        ui.Press(UiFixture.PointOn(button.RectTransform));
        ui.MoveTo(new Vector2(360f, 900f), frames: 3);
        // Capture belongs to the press and lasts until the release, whereas being over the UI
        // follows the pointer's current position. Code for the scene has to tell the two apart.
        Assert.True(EventSystem.IsPointerCapturedByUI);
        Assert.False(EventSystem.IsPointerOverUI);
        ui.Release();
        // Letting go away from the button is not a click, although the press began on it.
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_disabled_button_takes_the_press_but_does_not_click()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton(ui.Root, "Disabled", new Vector2(200f, 100f), Vector2.Zero, _clicks);
        button.Interactable = false;
        ui.Host.Step();

        ui.Tap(UiFixture.PointOn(button.RectTransform));

        Assert.Empty(_clicks);
        // The tint is still the disabled one after the tap, so the press left no hover or pressed
        // tint behind.
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.Tint);
    }
}
