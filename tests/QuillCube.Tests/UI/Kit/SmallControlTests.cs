/*
 * Exercises small interface controls on a headless host: a radio button, a tab bar, a confirmation
 * popup, a canvas scaler rule, a slider relay and a view that removes itself. Tests build their
 * control under a canvas through World.Build, then drive it with direct calls or with taps aimed
 * at fractions of its rectangle, and read back its state or what its listeners recorded. Time and
 * input move only when the host is stepped, so taps are followed by a few frames before the
 * asserts.
 */
using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Screens;
using QuillCube.UI.Kit;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Kit;

/// <summary>
/// xUnit makes a new instance for each test case, so the constructor and Dispose give every case
/// its own host and canvas.
/// </summary>
public sealed class SmallControlTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly Canvas _canvas;

    public SmallControlTests()
    {
        _host = AppHost.Create();
        _canvas = UiFactory.CreateCanvas("Canvas");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives each option 40 units of width and leaves the labels where they were created; spacing
    /// them is the radio's work. With three options the width is 120, so the centres fall at -40, 0
    /// and 40.
    /// </summary>
    UIRadioButton MakeRadio(int optionCount)
    {
        var radio = World.Build(() =>
        {
            var control = UiFactory.CreateElement(_canvas.RectTransform, "Radio", new Vector2(40f * optionCount, 40f));
            control.Owner.Add<Image>();
            var handle = UiFactory.CreateElement(control, "Handle", new Vector2(40f, 40f));
            var labels = new Label[optionCount];
            for (int i = 0; i < optionCount; i++)
                labels[i] = UiFactory.CreateElement(control, "Option " + i, new Vector2(40f, 40f)).Owner.Add<Label>();
            return control.Owner.Add<UIRadioButton>(r =>
            {
                r.handle = handle;
                r.options = labels;
            });
        });
        _host.Step();
        return radio;
    }

    [Fact]
    public void Radio_options_are_centred_and_the_highlight_takes_a_fifth_of_a_second_per_option()
    {
        var radio = MakeRadio(3);
        var changes = new List<int>();
        radio.onSelectedChanged.AddListener(changes.Add);
        Assert.Equal([-40f, 0f, 40f], radio.CenterX);

        // Jumps to option 0 without animation, which gives the animated move a known start two
        // options from its goal.
        radio.SetSelected(0, false);
        radio.SetSelected(2, true);

        var handle = radio.handle!;
        // Two options at 0.2 s each take 0.4 s: at 0.38 s the handle is still short of 40, and at
        // 0.42 s it has landed on it exactly.
        _host.Seconds(0.38f);
        Assert.InRange(handle.AnchoredPosition.X, 20f, 39.9f);
        _host.Seconds(0.04f);
        Assert.Equal(40f, handle.AnchoredPosition.X);
        // The listener hears the immediate selection as well as the animated one.
        Assert.Equal([0, 2], changes);
        Assert.Equal(radio.onTextColor, radio.options[2].Color);
        Assert.Equal(radio.offTextColor, radio.options[0].Color);
    }

    [Fact]
    public void A_tap_on_the_radio_selects_the_nearest_option_once()
    {
        var radio = MakeRadio(3);
        // Selected before the listener is added, so this change stays out of the recorded list.
        radio.SetSelected(1, false);
        var changes = new List<int>();
        radio.onSelectedChanged.AddListener(changes.Add);
        var rect = radio.Get<RectTransform>()!;

        // On a width of 120 the two taps land at 12 and 24 from the left, which is -48 and -36
        // from the centre. Both are nearest to option 0 at -40, so the second must report no
        // change.
        _host.Tap(UiGeometry.ScreenPointAt(rect, new Vector2(0.1f, 0.5f)));
        _host.Step(3);
        _host.Tap(UiGeometry.ScreenPointAt(rect, new Vector2(0.2f, 0.5f)));
        _host.Step(3);

        Assert.Equal([0], changes);
        Assert.Equal(0, radio.Selected);
    }

    [Fact]
    public void The_tab_bar_keeps_exactly_one_tab_highlighted()
    {
        var tabs = World.Build(() =>
        {
            var bar = UiFactory.CreateElement(_canvas.RectTransform, "Tabs", new Vector2(720f, 112f)).Owner.Add<UITabBar>();
            var buttons = new UITabButton[3];
            for (int i = 0; i < 3; i++)
            {
                var tab = UiFactory.CreateElement(bar.Get<RectTransform>()!, "Tab " + i, new Vector2(240f, 112f));
                // Puts the three 240-wide tabs at -240, 0 and 240, filling the 720-wide bar
                // without overlap, so a tap hits one tab.
                tab.AnchoredPosition = new Vector2(240f * (i - 1), 0f);
                var image = tab.Owner.Add<Image>();
                tab.Owner.Add<Button>();
                buttons[i] = tab.Owner.Add<UITabButton>(t => t.buttonImage = image);
            }
            bar.tabButtons = buttons;
            bar.defaultTabIndex = 1;
            bar.ConnectTabButtons();
            return bar;
        });
        _host.Step();
        bool[] Highlighted() => tabs.tabButtons.Select(t => t.IsHighlighted).ToArray();

        tabs.SetToDefaultTab();
        Assert.Equal([false, true, false], Highlighted());

        _host.Tap(UiGeometry.ScreenPointAt(tabs.tabButtons[2].Get<RectTransform>()!, new Vector2(0.5f)));
        _host.Step(3);
        Assert.Equal([false, false, true], Highlighted());

        // Highlighting a tab directly must still turn off tab 2, lit by the tap. The repeated call
        // shows that it sets the state and does not toggle it.
        tabs.tabButtons[0].SetHighlighted(true);
        tabs.tabButtons[0].SetHighlighted(true);
        Assert.Equal([true, false, false], Highlighted());
    }

    [Fact]
    public void The_confirmation_popup_calls_back_once_and_a_new_show_replaces_the_pending_operation()
    {
        var warning = World.Build(() =>
        {
            var view = UiFactory.CreateStretched(_canvas.RectTransform, "Warning");
            view.Owner.Add<DisplayGroup>();
            var title = UiFactory.CreateElement(view, "Title", new Vector2(400f, 60f)).Owner.Add<Label>();
            var popup = view.Owner.Add<UIPopupBehaviour>();
            view.Owner.SetActive(false);
            return view.Owner.Add<UIWarningOperationPopup>(w => w.titleText = title);
        });
        var popup = warning.Get<UIPopupBehaviour>()!;
        var other = World.Build(() =>
        {
            var view = UiFactory.CreateStretched(_canvas.RectTransform, "Other");
            view.Owner.Add<DisplayGroup>();
            view.Owner.SetActive(false);
            return view.Owner.Add<UIPopupBehaviour>();
        });
        // Opened first so that there is a popup underneath to become current again once the
        // warning has closed.
        other.Open(false);
        int deletes = 0, renames = 0;

        warning.Show("删除", "确定删除这组成绩吗？", "删除", () => deletes++);
        Assert.Equal("删除", warning.titleText!.Text);
        Assert.Same(popup, PopupNavigation.CurrentOpeningPopup);
        warning.Button_Confirm();
        // A second confirm without a new Show must not run the operation again; deletes stays at
        // 1.
        warning.Button_Confirm();
        popup.Close(false);
        Assert.Same(other, PopupNavigation.CurrentOpeningPopup);

        warning.Show("重命名", "", "确定", () => renames++);
        // Closing without confirming leaves renames at 0, and the confirm after the next Show must
        // run only the delete, bringing the count to 2.
        popup.Close(false);
        Assert.Equal((1, 0), (deletes, renames));
        warning.Show("删除", "", "删除", () => deletes++);
        warning.Button_Confirm();

        Assert.Equal((2, 0), (deletes, renames));
    }

    /// <summary>
    /// Height over width decides: 2048/1536 is 1.333, below 14/9 (about 1.556), while 1920/1080 is
    /// 1.778. 1400/900 is exactly 14/9 and pins the boundary to the width side.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(900, 1400, false)]
    public void The_canvas_matches_height_only_on_screens_squatter_than_fourteen_to_nine(int width, int height, bool matchesHeight)
    {
        // The window gets its size before the canvas is built, and no frame runs before the
        // asserts, so the match must be set during the build.
        _host.Resize(width, height);
        var scaler = World.Build(() =>
        {
            var canvas = UiFactory.CreateCanvas("Scaled");
            canvas.Owner.Add<UICanvasMatchPad>();
            return canvas.Get<CanvasScaler>()!;
        });

        Assert.Equal(matchesHeight ? 1f : 0f, scaler.MatchWidthOrHeight);
        Assert.Equal(matchesHeight, _host.Log.Messages(LogLevel.Info).Any(m => m.StartsWith("Change scaler, aspect: 1.333", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_slider_relay_counts_a_press_only_on_its_bar_and_every_release()
    {
        var relay = World.Build(() =>
        {
            var slider = UiFactory.CreateElement(_canvas.RectTransform, "Slider", new Vector2(600f, 88f));
            // This is the only graphic added here, and it covers the whole 600 × 88 area, so a tap
            // above the bar still lands on the slider.
            slider.Owner.Add<EmptyGraphic>();
            var bar = UiFactory.CreateElement(slider, "Bar", new Vector2(560f, 16f));
            return slider.Owner.Add<UISliderEvents>(r => r.targetRect = bar);
        });
        _host.Step();
        int downs = 0, ups = 0;
        relay.onPointerDown.AddListener(() => downs++);
        relay.onPointerUp.AddListener(() => ups++);
        var rect = relay.Get<RectTransform>()!;

        _host.Tap(UiGeometry.ScreenPointAt(rect, new Vector2(0.5f, 0.5f)));
        _host.Step(3);
        // On a height of 88 this point is 39.6 above the centre, while the bar reaches only 8. The
        // press is not counted but its release is, hence 1 down and 2 ups.
        _host.Tap(UiGeometry.ScreenPointAt(rect, new Vector2(0.5f, 0.95f)));
        _host.Step(3);

        Assert.Equal((1, 2), (downs, ups));
    }

    [Fact]
    public void A_view_marked_to_go_on_this_platform_never_appears()
    {
        var view = World.Build(() =>
        {
            var marked = UiFactory.CreateElement(_canvas.RectTransform, "Marked", new Vector2(100f, 100f)).Owner;
            marked.Add<DestroyOnAndroid>();
            return marked;
        });

        // No frame is run in between, so the view must already be gone when the build returns.
        Assert.False(view.Exists());
    }
}
