using QuillCube.Engine.Input;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.Timer;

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
    const float XCROSS_TOP = CROSS_TOP + 6 * LINE + Theme.SPACE_M;
    const float HEIGHT = XCROSS_TOP + 40f + 6 * LINE + Theme.SPACE_M + Theme.MIN_TARGET + 2f * Theme.SPACE_L;

    public static UICrossHints Build(RectTransform popupLayer)
    {
        var popup = PopupViews.Create(popupLayer, "Cross Hints", HEIGHT, out var panel, out var title);
        title.Text = UICrossHints.TITLE;
        popup.closeKey = Key.H;

        PopupViews.Line(panel, "All Colours Caption", ALL_COLOURS, SWITCH_TOP + 8f, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        var allColours = ToggleSwitch.Create(panel, "All Colours", TimerSettings.CrossAllColours.Value);
        Widgets.Place(allColours.Get<RectTransform>()!, PopupViews.PANEL_WIDTH - Theme.SPACE_L - ToggleSwitch.WIDTH, SWITCH_TOP, ToggleSwitch.WIDTH, ToggleSwitch.HEIGHT);

        var cross = PopupViews.Line(panel, "Crosses", "", CROSS_TOP, 6 * LINE, Theme.BODY_SIZE, Theme.TextPrimary);
        PopupViews.Line(panel, "XCross Caption", UICrossHints.XCROSS_CAPTION, XCROSS_TOP, 40f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        var xcross = PopupViews.Line(panel, "XCrosses", "", XCROSS_TOP + 40f, 6 * LINE, Theme.BODY_SIZE, Theme.TextPrimary);
        var xcrossButton = Widgets.SecondaryButton(panel, "XCross", XCROSS_BUTTON);
        Widgets.Place(xcrossButton.RectTransform, Theme.SPACE_L, XCROSS_TOP + 48f, 260f, Theme.MIN_TARGET);

        var busy = BusyIndicator.CreateInline(panel, "Busy", 0.5f);
        busy.Get<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(PopupViews.PANEL_WIDTH / 2f - 64f, HEIGHT / 2f - CROSS_TOP - 24f);
        busy.Owner.SetActive(false);

        var hints = popup.Owner.Add<UICrossHints>(h =>
        {
            h.crossLines = cross;
            h.xcrossLines = xcross;
            h.busy = busy;
            h.xcrossButton = xcrossButton;
        });
        PageViews.Clicks(xcrossButton, hints.Button_XCross);
        allColours.OnChanged.AddListener(hints.Button_AllColours);
        PopupViews.BottomButton(panel, 0, 1, CLOSE, primary: false, () => popup.Close(true));
        return hints;
    }
}
