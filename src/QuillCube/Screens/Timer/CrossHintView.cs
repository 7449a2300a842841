using QuillCube.Engine.Input;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the 十字提示 popup: the crosses, the XCross button and its lines, the all-colours switch.</summary>
public static class CrossHintView
{
    public const string XCROSS_BUTTON = "求 XCross";
    public const string ALL_COLOURS = "显示全部六色";
    public const string CLOSE = "关闭";

    const float LINE = 44f;
    const float SWITCH_TOP = PopupViews.CONTENT_TOP;
    const float CROSS_TOP = SWITCH_TOP + 72f;
    const float CAPTION = 40f;

    static float XCrossTop(int rows) => CROSS_TOP + rows * LINE + Theme.SPACE_M;

    // The panel grows with the colours shown: one line each for the crosses and for the XCrosses.
    static float Height(int rows) => XCrossTop(rows) + CAPTION + Math.Max(rows * LINE, Theme.MIN_TARGET + Theme.SPACE_S) + Theme.SPACE_M
        + Theme.MIN_TARGET + 2f * Theme.SPACE_L;

    public static UICrossHints Build(RectTransform popupLayer)
    {
        const int ALL = 6;
        var popup = PopupViews.Create(popupLayer, "Cross Hints", Height(ALL), out var panel, out var title);
        title.Text = UICrossHints.TITLE;
        popup.closeKey = Key.H;

        PopupViews.Line(panel, "All Colours Caption", ALL_COLOURS, SWITCH_TOP + 8f, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        var allColours = ToggleSwitch.Create(panel, "All Colours", TimerSettings.CrossAllColours.Value);
        Widgets.Place(allColours.Get<RectTransform>()!, PopupViews.PANEL_WIDTH - Theme.SPACE_L - ToggleSwitch.WIDTH, SWITCH_TOP, ToggleSwitch.WIDTH, ToggleSwitch.HEIGHT);

        var cross = PopupViews.Line(panel, "Crosses", "", CROSS_TOP, ALL * LINE, Theme.BODY_SIZE, Theme.TextPrimary);
        var caption = PopupViews.Line(panel, "XCross Caption", UICrossHints.XCROSS_CAPTION, XCrossTop(ALL), CAPTION, Theme.CAPTION_SIZE, Theme.TextSecondary);
        var xcross = PopupViews.Line(panel, "XCrosses", "", XCrossTop(ALL) + CAPTION, ALL * LINE, Theme.BODY_SIZE, Theme.TextPrimary);
        var xcrossButton = Widgets.SecondaryButton(panel, "XCross", XCROSS_BUTTON);
        // A ring at the right end of the first line while a search runs.
        var busy = BusyIndicator.CreateInline(panel, "Busy", 0.5f);
        busy.Owner.SetActive(false);

        void Arrange(int rows)
        {
            float height = Height(rows);
            panel.SizeDelta = new System.Numerics.Vector2(PopupViews.PANEL_WIDTH, height);
            // Everything but the bottom button is placed from the panel's top edge, so only these move.
            Widgets.Place(LineRect(caption), Theme.SPACE_L, XCrossTop(rows), PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, CAPTION);
            Widgets.Place(LineRect(xcross), Theme.SPACE_L, XCrossTop(rows) + CAPTION, PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, rows * LINE);
            Widgets.Place(xcrossButton.RectTransform, Theme.SPACE_L, XCrossTop(rows) + CAPTION + Theme.SPACE_S, 260f, Theme.MIN_TARGET);
            busy.Get<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(PopupViews.PANEL_WIDTH / 2f - 64f, height / 2f - CROSS_TOP - LINE / 2f);
        }

        var hints = popup.Owner.Add<UICrossHints>(h =>
        {
            h.crossLines = cross;
            h.xcrossLines = xcross;
            h.busy = busy;
            h.xcrossButton = xcrossButton;
            h.arrange = Arrange;
        });
        PageViews.Clicks(xcrossButton, hints.Button_XCross);
        allColours.OnChanged.AddListener(hints.Button_AllColours);
        PopupViews.BottomButton(panel, 0, 1, CLOSE, primary: false, () => popup.Close(true));
        return hints;
    }

    // A popup line's text sits in a placed element of its own: the element is what moves.
    static RectTransform LineRect(Label line) => line.Owner.Transform.Parent!.Owner.Get<RectTransform>()!;
}
