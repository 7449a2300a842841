/*
 * Drives the input field, its edit buffer and the slider, and checks their text, caret, selection,
 * events and drawn commands. Most cases build a control in a UiFixture, send it taps, keys or
 * typed text, and step the host before reading the effect. MakeInput builds the field that the
 * text cases share, and Press turns a chord such as "Shift+Left" into key events. Clipboard.Text
 * is static, so a case that reads or pastes it sets it first.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Tests.UI;

public class ControlTests
{
    static InputField MakeInput(UiFixture ui, Vector2 position = default)
    {
        var frame = ui.AddImage(ui.Root, "Input", new Vector2(500f, 96f), position);
        var text = UiFactory.CreateStretched(frame.RectTransform, "Text").Owner.Add<Label>();
        var placeholder = UiFactory.CreateStretched(frame.RectTransform, "Placeholder").Owner.Add<Label>(label => label.Text = "请输入分组名称");
        // The labels have to exist before the field is added, because this callback hands them
        // over as the field is set up.
        return frame.Owner.Add<InputField>(input =>
        {
            input.TextLabel = text;
            input.Placeholder = placeholder;
        });
    }

    [Fact]
    public void A_focused_field_s_caret_blinks_on_frames_of_its_own_while_the_screen_is_still()
    {
        using var ui = new UiFixture();
        Engine.Rendering.SceneBackdrop.NightSky = false;
        var input = MakeInput(ui);
        input.Focus();
        // Steps past the settling frames, so that the wait read below is the caret's own.
        ui.Host.Step(FrameSchedule.SETTLE_FRAMES + 2);

        // Each frame runs when a waiting window would wake: at the caret's next toggle, so each shows the other state.
        var shown = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            var wait = ui.Host.NextFrame.WaitSeconds;
            // A wait of 0 would mean full rate, and one longer than a blink would miss a toggle;
            // the 0.001 leaves room for rounding.
            Assert.InRange(wait, 0.001, InputField.CARET_BLINK_SECONDS + 0.001);
            // One long frame of the whole wait plus a millisecond, so the toggle time has surely
            // passed when the caret is read.
            ui.Host.StepStalled((float)wait + 0.001f);
            shown.Add(input.CaretVisible);
        }

        // Pairs each state with the one after it: six frames give five pairs, and each pair must
        // differ.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void The_input_field_takes_typed_and_pasted_text_and_submits()
    {
        using var ui = new UiFixture();
        var input = MakeInput(ui);
        var other = ui.AddImage(ui.Root, "Elsewhere", new Vector2(200f, 100f), new Vector2(0f, -400f));
        var changes = new List<string>();
        var submitted = new List<string>();
        input.OnValueChanged.AddListener(changes.Add);
        input.OnSubmit.AddListener(submitted.Add);
        ui.Host.Step();
        Assert.True(input.Placeholder!.Enabled);

        // Typing before focusing does nothing.
        ui.Host.TypeText("x");
        ui.Host.Step();
        Assert.Equal("", input.Text);

        ui.Tap(UiFixture.PointOn(input.RectTransform));
        Assert.True(input.IsFocused);
        ui.Host.TypeText("新分组"); // as an input method commits it
        ui.Host.Step();
        ui.Host.TypeText("A");
        ui.Host.Step();
        ui.Host.PressKey(Key.Backspace);
        ui.Host.Step(2);
        Assert.Equal("新分组", input.Text);
        Assert.False(input.Placeholder.Enabled);

        // The line break is two characters but must arrive as a single space, since the field
        // holds one line.
        Clipboard.Text = "一\r\n二";
        ui.Host.KeyDown(Key.LeftControl);
        ui.Host.PressKey(Key.V);
        ui.Host.Step(2);
        ui.Host.KeyUp(Key.LeftControl);
        Assert.Equal("新分组一 二", input.Text);

        ui.Host.PressKey(Key.Home);
        ui.Host.Step(2);
        ui.Host.TypeText("我的");
        ui.Host.Step();
        Assert.Equal("我的新分组一 二", input.Text);
        // Home put the caret at 0 and two characters were typed there, so it now stands at 2, not
        // at the end of the text.
        Assert.Equal(2, input.CaretPosition);

        ui.Host.PressKey(Key.Enter);
        ui.Host.Step(2);
        Assert.Equal(new[] { "我的新分组一 二" }, submitted);
        Assert.False(input.IsFocused);
        // One entry for each edit, in order: typing, the A, Backspace, the paste and the text put
        // in front. The "x" typed without focus and the submit add none.
        Assert.Equal(new[] { "新分组", "新分组A", "新分组", "新分组一 二", "我的新分组一 二" }, changes);

        // Pressing elsewhere ends editing too.
        ui.Tap(UiFixture.PointOn(input.RectTransform));
        Assert.True(input.IsFocused);
        ui.Tap(UiFixture.PointOn(other.RectTransform));
        Assert.False(input.IsFocused);
    }

    // Steps: a key with its modifiers ("Ctrl+A", "Shift+Left", "Backspace") or typed text in quotes ("'新'").
    [Theory]
    [InlineData("Ctrl+A '新'", "新", "")]
    [InlineData("Shift+Left Shift+Left Backspace", "一二三", "")]
    [InlineData("Home Shift+Right Delete", "二三四五", "")]
    [InlineData("Shift+Left Shift+Left Shift+Right Backspace", "一二三四", "")]
    [InlineData("Ctrl+A Ctrl+X", "", "一二三四五")]
    [InlineData("Shift+Home Ctrl+C", "一二三四五", "一二三四五")]
    [InlineData("Shift+Left Shift+Left Ctrl+C Ctrl+V", "一二三四五", "四五")]
    [InlineData("Ctrl+C Shift+Left Left 'x'", "一二三四x五", "")]
    [InlineData("Shift+Home Right '末'", "一二三四五末", "")]
    public void Selections_follow_the_desktop_habits(string steps, string text, string clipboard)
    {
        using var ui = new UiFixture();
        var input = MakeInput(ui);
        input.Text = "一二三四五";
        ui.Host.Step();
        // The rows count on this tap leaving the caret at the end of the text, 5. Shift+Left twice
        // then selects the last two characters, and Backspace leaves "一二三".
        ui.Tap(UiFixture.PointOn(input.RectTransform));
        // Emptied so that a row that copies nothing ends with "". Ctrl+C with no selection must
        // leave it alone.
        Clipboard.Text = "";

        // Steps are split at spaces, so typed text in a row can't hold one.
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith('\''))
                ui.Host.TypeText(step.Trim('\''));
            else
                Press(ui.Host, step);
            ui.Host.Step(2);
        }

        // An arrow without Shift collapses a selection to its edge instead of moving on from it.
        // In "Shift+Left Left 'x'" the selection is 4 to 5, Left puts the caret at 4 rather than
        // 3, and the text becomes "一二三四x五".
        Assert.Equal((text, clipboard), (input.Text, Clipboard.Text));
    }

    /// <summary>
    /// Holds the modifiers down, presses the last key of the chord, steps, and only then lets the
    /// modifiers go, so the key is read while they are still held. The last part must be the name
    /// of a Key, or Enum.Parse throws.
    /// </summary>
    static void Press(HeadlessHost host, string chord)
    {
        var keys = chord.Split('+');
        // Takes all parts but the last; "Ctrl" becomes the left Control key and any other name the
        // left Shift.
        var modifiers = keys[..^1].Select(name => name == "Ctrl" ? Key.LeftControl : Key.LeftShift).ToArray();
        foreach (var modifier in modifiers)
            host.KeyDown(modifier);
        host.PressKey(Enum.Parse<Key>(keys[^1]));
        host.Step(2);
        foreach (var modifier in modifiers)
            host.KeyUp(modifier);
    }

    [Fact]
    public void A_double_click_selects_the_whole_text_and_the_selection_is_tinted_over_it()
    {
        using var ui = new UiFixture();
        var input = MakeInput(ui);
        input.Text = "一二三";
        ui.Host.Step();
        var centre = UiFixture.PointOn(input.RectTransform);
        ui.Tap(centre);
        // One tap only places the caret, after the third character, and selects nothing.
        Assert.Equal((3, 0), (input.CaretPosition, input.Selection.Length));

        // No steps are added between the two taps, so the second comes soon enough to count as a
        // double click.
        ui.Tap(centre);
        Assert.Equal((0, 3), input.Selection);
        var label = input.TextLabel!.RectTransform;
        // Found by its colour as well as its kind, because other parts of the field are drawn as
        // rounded rectangles too.
        var tint = ui.Draw().Commands.ToArray().Single(c => c.Kind == DrawCommandKind.RoundedRect && c.Color == input.SelectionColor);
        Assert.Equal(UiFixture.PointOn(label, 0f, 0.5f).X, tint.Rect.X, 1);
        // Each of these characters is one font size wide, so three of them are tinted over 3 ×
        // FontSize.
        Assert.Equal(3f * input.TextLabel.FontSize, tint.Rect.Width, 1);

        // A press after the double click's time places the caret again.
        ui.Host.Step(60);
        ui.Tap(UiFixture.PointOn(label, 0f, 0.5f));
        Assert.Equal((0, 0), input.Selection);
        ui.Host.TypeText("零");
        ui.Host.Step();
        Assert.Equal("零一二三", input.Text);
    }

    // The limit keeps whole characters: neither half of a surrogate pair nor an emoji without its skin tone.
    [Theory]
    [InlineData("abc😀", "abc")]
    [InlineData("ab👍🏽", "ab")]
    [InlineData("a😀b", "a😀b")]
    public void The_limit_cuts_on_whole_characters(string text, string kept)
    {
        // The limit counts UTF-16 units. "abc😀" has 5, and a cut at 4 would split the pair, so
        // "abc" stays. "ab👍🏽" has 6, and a cut at 4 would drop only the skin tone, so the whole
        // emoji goes. "a😀b" has exactly 4 and is kept.
        var buffer = new TextEditBuffer { CharacterLimit = 4 };
        buffer.SetText(text);
        Assert.Equal(kept, buffer.Text);
        buffer.SetText("");
        // Insert returns true though only part goes in: each emoji takes 2 units, so two of the
        // three fit the 4.
        Assert.True(buffer.Insert("😀😀😀"));
        Assert.Equal("😀😀", buffer.Text);
    }

    [Fact]
    public void The_caret_is_drawn_at_the_pressed_character_and_the_limit_holds()
    {
        using var ui = new UiFixture();
        var input = MakeInput(ui);
        input.CharacterLimit = 4;
        input.Text = "一二三四五";
        // The limit applies as soon as the text is set, before any frame has run.
        Assert.Equal("一二三四", input.Text);
        ui.Host.Step();

        // Press just right of the second character's middle: the caret goes after it.
        var label = input.TextLabel!.RectTransform;
        var left = UiFixture.PointOn(label, 0f, 0.5f);
        // The second character spans 1 to 2 font sizes and its middle is at 1.5, so a press at 1.6
        // is nearer its end, which is position 2.
        ui.Tap(left + new Vector2(input.TextLabel.FontSize * 1.6f, 0f));
        Assert.Equal(2, input.CaretPosition);

        // The caret is the last rounded rectangle drawn; the field's frame is an earlier one.
        var caret = ui.Draw().Commands.ToArray().Last(c => c.Kind == DrawCommandKind.RoundedRect);
        Assert.Equal(left.X + 2f * input.TextLabel.FontSize, caret.Rect.Center.X, 1);
    }

    [Fact]
    public void Dragging_the_slider_follows_the_pointer_within_its_range()
    {
        using var ui = new UiFixture();
        var track = ui.AddImage(ui.Root, "音量", new Vector2(400f, 40f));
        var handleArea = UiFactory.CreateStretched(track.RectTransform, "Handle area");
        var handle = ui.AddImage(handleArea, "Handle", new Vector2(48f, 48f));
        var fill = ui.AddImage(track.RectTransform, "Fill", Vector2.Zero);
        // Spans the whole track at first; the slider then moves the right anchor to show its
        // value.
        fill.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f));
        var slider = track.Owner.Add<Slider>(s =>
        {
            s.MaxValue = 10f;
            s.HandleRect = handle.RectTransform;
            s.FillRect = fill.RectTransform;
        });
        var values = new List<float>();
        int downs = 0, ups = 0;
        slider.OnValueChanged.AddListener(values.Add);
        slider.OnPointerDownEvent.AddListener(() => downs++);
        slider.OnPointerUpEvent.AddListener(() => ups++);
        ui.Host.Step();

        // Press at a quarter of the track: the value jumps there.
        ui.Press(UiFixture.PointOn(track.RectTransform, 0.25f, 0.5f));
        // The minimum is 0 and the maximum 10, so a quarter of the track is 2.5.
        Assert.Equal(2.5f, slider.Value, 3);
        Assert.Equal(1, downs);

        // Drag to three quarters, then far past the right end.
        ui.MoveTo(UiFixture.PointOn(track.RectTransform, 0.75f, 0.5f), frames: 4);
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.Equal(0.75f, handle.RectTransform.AnchorMin.X, 3);
        Assert.Equal(0.75f, fill.RectTransform.AnchorMax.X, 3);
        ui.MoveTo(UiFixture.PointOn(track.RectTransform, 1.5f, 3f), frames: 2);
        // The pointer is now outside the track both sideways and upwards; the drag still holds,
        // and the value stops at the maximum.
        Assert.Equal(10f, slider.Value);
        ui.Release();
        Assert.Equal(1, ups);

        // Taking the handle off-centre keeps the grip: no jump on the press.
        ui.Press(UiFixture.PointOn(handle.RectTransform, 0.2f, 0.5f));
        // The press is 0.3 × 48 = 14.4 to the left of the handle's centre. Taken as a place on the
        // 400-wide track, it would give 10 − 0.36 = 9.64, so a value of exactly 10 shows that the
        // grip is kept.
        Assert.Equal(10f, slider.Value);
        ui.Release();
        // At least 2.5, 7.5 and 10 were reported; the drags run over several frames and may report
        // values in between.
        Assert.True(values.Count >= 3);
        Assert.Equal(10f, values[^1]);
    }
}
