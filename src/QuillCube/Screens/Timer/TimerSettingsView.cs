/*
 * Builds the timer's settings popup as eight equal rows with a closing button beneath. Build adds
 * the UITimerSettings component first, since the switches and the stepper are bound to its
 * methods, then stores each finished control in it. The Row helper makes the labelled strip, and
 * AtRight puts the control at its right end. The controls' starting values are not set here; the
 * component holds the references for that.
 */
using System.Numerics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Builds the timer's settings popup: switches for the scramble, its picture, inspection and its sounds, the
/// sound set, the stop key, the input mode and the multi-blind cube count.
/// </summary>
public static class TimerSettingsView
{
    public const string TITLE = "计时器设置";
    public const string SHOW_SCRAMBLE = "显示打乱";
    public const string SHOW_PICTURE = "显示打乱图";
    public const string WCA_OBSERVATION = "WCA观察（15秒）";
    public const string OBSERVATION_SOUND = "观察提示音";
    public const string SOUND_TYPE = "提示音";
    public const string STOP_KEY = "停止键";
    public static readonly string[] StopKeyOptions = ["任意键", "仅空格"];
    public const string INPUT_MODE = "输入方式";
    public static readonly string[] InputModeOptions = ["计时", "手动输入"];
    public const string MULTI_BLIND_CUBES = "多盲数量";
    public const string DONE = "完成";

    /// <summary>
    /// Must equal the number of rows placed in Build, whose indexes run from 0 to 7. It only sets
    /// the panel's height, so a ninth row without a change here would run into the space kept for
    /// the button.
    /// </summary>
    const int ROWS = 8;
    // A choice is a full touch target high; the rows keep a gap between the choices stacked in them.
    const float ROW_HEIGHT = Theme.MIN_TARGET + Theme.SPACE_XS;
    const float HEIGHT = PopupViews.CONTENT_TOP + ROWS * ROW_HEIGHT + 136f;
    const float SWITCH_WIDTH = 112f;
    const float SWITCH_HEIGHT = 56f;
    const float OPTION_WIDTH = 150f;
    const float STEP_WIDTH = 72f;
    const float COUNT_WIDTH = 72f;

    /// <summary>
    /// Reads page.soundGroups while building, so the array and its names must be filled beforehand;
    /// groups added later do not appear in the popup.
    /// </summary>
    public static UIPopupBehaviour Build(RectTransform popupLayer, UITimerTabPage page)
    {
        var popup = PopupViews.Create(popupLayer, "计时器设置", HEIGHT, out var panel, out var title);
        title.Text = TITLE;
        var settings = popup.Owner.Add<UITimerSettings>(s => s.timerPage = page);
        settings.showScramble = Switch(panel, 0, SHOW_SCRAMBLE, settings.Button_ToggleShowScramble);
        settings.showPicture = Switch(panel, 1, SHOW_PICTURE, settings.Button_ToggleShowPicture);
        settings.wcaObservation = Switch(panel, 2, WCA_OBSERVATION, settings.Button_ToggleWcaObservation);
        settings.observationSound = Switch(panel, 3, OBSERVATION_SOUND, settings.Button_ToggleObservationSound);
        var names = new string[page.soundGroups.Length];
        for (int i = 0; i < names.Length; i++)
            names[i] = page.soundGroups[i].name;
        // Option numbers follow the order of page.soundGroups, so option 0 is the first group. The
        // three choices get no click handler here, unlike the switches: the component is handed
        // the radio itself.
        settings.soundType = Choice(panel, 4, SOUND_TYPE, names);
        settings.stopKey = Choice(panel, 5, STOP_KEY, StopKeyOptions);
        settings.inputMode = Choice(panel, 6, INPUT_MODE, InputModeOptions);
        settings.multiBlindCubes = Stepper(panel, 7, MULTI_BLIND_CUBES, settings.Button_ChangeCubes);
        // Done only closes the popup. It applies nothing, because the switches and the stepper
        // call the component at each click.
        PopupViews.BottomButton(panel, 0, 1, DONE, primary: true, () => popup.Close(true));
        return popup;
    }

    /// <summary>
    /// Places a strip by its index: row 2 starts two ROW_HEIGHTs below CONTENT_TOP. The label is
    /// also the element's name.
    /// </summary>
    static RectTransform Row(RectTransform panel, int index, string label)
    {
        var row = Widgets.Place(UiFactory.CreateElement(panel, label, Vector2.Zero), Theme.SPACE_L, PopupViews.CONTENT_TOP + index * ROW_HEIGHT,
            PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, ROW_HEIGHT);
        Widgets.Text(row, "Label", label, Theme.BODY_SIZE, Theme.TextPrimary);
        return row;
    }

    /// <summary>
    /// Anchor and pivot are both the middle of the right edge, so fromRight is the gap between the
    /// row's right edge and the control's, and a larger value moves it left. The size is untouched
    /// and must be set by the caller.
    /// </summary>
    static void AtRight(RectTransform rect, float fromRight = 0f)
    {
        rect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rect.AnchoredPosition = new Vector2(-fromRight, 0f);
    }

    static UIRadioButton Choice(RectTransform panel, int index, string label, string[] options)
    {
        var radio = Widgets.Radio(Row(panel, index, label), label, options, OPTION_WIDTH);
        AtRight(radio.Get<RectTransform>()!);
        return radio;
    }

    /// <summary>
    /// Returns the label between the buttons, created empty. A button passes only its signed change
    /// to step, so the receiver has to know the current count.
    /// </summary>
    static Label Stepper(RectTransform panel, int index, string label, Action<int> step)
    {
        var row = Row(panel, index, label);
        // Laid out from the right: +10, +, the count, −, −10.
        float x = 0f;
        Label? value = null;
        // An amount of 0 marks the place of the count, not a button. With x growing by 72 and a
        // gap each time, +10 sits at 0, + at 72, the count at 144, − at 216 and −10 at 288, gaps
        // left out.
        foreach (var (text, amount) in new[] { ("+10", 10), ("+", 1), ("", 0), ("−", -1), ("−10", -10) })
        {
            if (amount == 0)
            {
                var count = UiFactory.CreateElement(row, "Count", new Vector2(COUNT_WIDTH, SWITCH_HEIGHT));
                AtRight(count, x);
                value = Widgets.Text(count, "Label", "", Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Center, VerticalAlignment.Middle);
                x += COUNT_WIDTH + Theme.SPACE_XS;
                continue;
            }
            var button = Widgets.SecondaryButton(row, text, text);
            button.RectTransform.SizeDelta = new Vector2(STEP_WIDTH, SWITCH_HEIGHT);
            AtRight(button.RectTransform, x);
            // The foreach variables are new in each pass, so the closure keeps its own amount
            // without a copy.
            button.OnClick.AddListener(() => step(amount));
            x += STEP_WIDTH + Theme.SPACE_XS;
        }
        // Cannot be null, because the list above contains the entry with amount 0.
        return value!;
    }

    /// <summary>
    /// The click goes to the given handler and the toggle is returned for the component to keep.
    /// </summary>
    static UIToggleButton Switch(RectTransform panel, int index, string label, Action onClick)
    {
        var row = Row(panel, index, label);
        var (toggle, button) = ToggleSwitch.CreateView(row, "Switch", SWITCH_WIDTH, SWITCH_HEIGHT);
        // The panel is raised already: the off track is sunk into it and outlined, so it shows.
        toggle.offColor = Theme.Panel;
        toggle.stateColor!.OutlineWidth = 2f;
        toggle.stateColor.OutlineColor = Theme.PanelOutline;
        AtRight(toggle.Get<RectTransform>()!);
        button.OnClick.AddListener(onClick);
        return toggle;
    }
}
