/*
 * Checks that a toast does not cover buttons, first as arithmetic and then on a laid-out screen.
 * The theory over Cases() calls ToastPlacement.Lift with plain rectangles. The other two tests
 * build a NavigationStage at 540 by 960, call ToastOverlay.Ensure() before Toast.Show, step the
 * host, and then measure the object named "Toast Panel". The last one swaps in a font whose widths
 * change while the toast is showing.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

public sealed class ToastPlacementTests
{
    /// <summary>
    /// Covers x 100 to 300 and y 100 to 150, with y growing upwards.
    /// </summary>
    static readonly Rect s_toast = new(100f, 100f, 200f, 50f);

    /// <summary>
    /// Lift is the button's top plus the gap, less the toast's bottom: 170 + 10 - 100 = 80. In the
    /// stacked case a lift of 80 would put the toast at 180 to 230, across the second button's 175
    /// to 215, so it becomes 215 + 10 - 100 = 125. In the last case 560 + 10 - 100 = 470 would put
    /// the toast's top at 620, above the 600 screen, so the lift is 0.
    /// </summary>
    public static TheoryData<Rect[], float> Cases() => new()
    {
        // Nothing in the way, or a button beside the toast: it stays where it rests.
        { [], 0f },
        { [new Rect(400f, 100f, 100f, 50f)], 0f },
        // A button under it: just above that button, with the gap.
        { [new Rect(150f, 90f, 100f, 80f)], 80f },
        // Two stacked buttons: above both.
        { [new Rect(150f, 90f, 100f, 80f), new Rect(50f, 175f, 300f, 40f)], 125f },
        // Clearing them would push it off the top: it rests where it was.
        { [new Rect(0f, 0f, 400f, 560f)], 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_toast_goes_just_above_the_buttons_it_would_cover(Rect[] buttons, float lift) =>
        Assert.Equal(lift, ToastPlacement.Lift(s_toast, buttons, gap: 10f, screenHeight: 600f), 3);

    [Theory]
    [InlineData(UIAndroidGoBackHandler.QUIT_TOAST_TEXT)]
    [InlineData("游戏数据文件已损坏\n游戏数据已重新开始\n损坏的文件已另存为数据文件夹中的\nprefs.json.damaged-20270102-141203")]
    public void A_toast_keeps_clear_of_a_button_where_it_would_rest_at_540_by_960(string message)
    {
        using var stage = new NavigationStage();
        stage.Host.Resize(540, 960);
        var skip = World.Build(() =>
        {
            var rect = UiFactory.CreateElement(stage.Canvas.Get<RectTransform>()!, "Skip", new Vector2(400f, 96f));
            // Anchored to the bottom centre, so the position set next is a height above the
            // screen's lower edge.
            rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
            rect.AnchoredPosition = new Vector2(0f, 150f);
            rect.Owner.Add<Image>();
            rect.Owner.Add<Button>();
            return rect;
        });
        ToastOverlay.Ensure();
        Toast.Show(message, true);
        stage.Host.Step(2);

        var panel = World.Find("Toast Panel")!;
        var toast = UiGeometry.GetScreenBounds(panel.Get<RectTransform>()!);
        var button = UiGeometry.GetScreenBounds(skip);
        Assert.True(toast.Y >= button.YMax, $"the toast {toast} covers the button {button}");
        // A message of several lines makes the bar tall enough for all of them.
        var label = panel.GetInChildren<Label>()!;
        Assert.True(label.RectTransform.Size.Y >= label.PreferredSize.Y, $"{label.PreferredSize.Y} of text in a box {label.RectTransform.Size.Y} tall");
        Toast.Cancel();
    }

    [Fact]
    public void A_toast_shown_while_the_system_font_opens_is_sized_again_when_its_characters_arrive()
    {
        using var stage = new NavigationStage();
        stage.Host.Resize(540, 960);
        var font = new ArrivingFontMetrics();
        // Must be set before the toast is shown, so that its first width is measured with the
        // narrow placeholders.
        Engine.Text.TextRendering.Metrics = font;
        ToastOverlay.Ensure();
        Toast.Show("龘龘龘", true);
        stage.Host.Step(2);
        float before = PanelWidth();

        // The text is not shown again; the change of Revision is what has to make the toast
        // measure itself anew.
        font.Arrive();
        stage.Host.Step(2);

        // The margin of 1 keeps a rounding difference from passing as growth.
        Assert.True(PanelWidth() > before + 1f, $"the toast stayed {before} wide");
        Toast.Cancel();

        static float PanelWidth() => World.Find("Toast Panel")!.Get<RectTransform>()!.SizeDelta.X;
    }

    // Characters the bundled font lacks: narrow placeholders until the system font is open.
    sealed class ArrivingFontMetrics : Engine.Text.IFontMetrics
    {
        public int Revision { get; private set; }

        public void Arrive() => Revision++;

        /// <summary>
        /// At a pixel size of 20 a character is 6 wide before Arrive() and 20 after it, so three
        /// characters grow from 18 to 60.
        /// </summary>
        public float GetAdvance(int codepoint, float pixelSize) => (Revision == 0 ? 0.3f : 1f) * pixelSize;

        public float GetAscent(float pixelSize) => 0.9f * pixelSize;

        public float GetDescent(float pixelSize) => 0.25f * pixelSize;

        public float GetLineHeight(float pixelSize) => 1.25f * pixelSize;
    }
}
