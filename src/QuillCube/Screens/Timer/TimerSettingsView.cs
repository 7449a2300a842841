/*
 * Lays out the popup as four rows of equal height, each with its label on the left and its control
 * at the right edge. Build adds the UITimerSettings component first, because the switches take its
 * methods as click handlers, and then stores the controls in its fields. The page must already
 * have its soundGroups, since their names become the radio's options.
 */
using System.Numerics;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the timer's settings popup: three switches and the choice of inspection sound set.</summary>
public static class TimerSettingsView
{
    public const string TITLE = "计时器设置";
    public const string SHOW_SCRAMBLE = "显示打乱";
    public const string WCA_OBSERVATION = "WCA观察（15秒）";
    public const string OBSERVATION_SOUND = "观察提示音";
    public const string SOUND_TYPE = "提示音";
    public const string DONE = "完成";

    const float ROW_HEIGHT = Theme.PRIMARY_BUTTON_HEIGHT;
    /// <summary>
    /// The factor 4 is the number of rows Build places, indexes 0 to 3; a further row needs it
    /// raised, or the row runs into the space kept below them.
    /// </summary>
    const float HEIGHT = PopupViews.CONTENT_TOP + 4f * ROW_HEIGHT + 136f;
    const float SWITCH_WIDTH = 112f;
    const float SWITCH_HEIGHT = 56f;
    const float OPTION_WIDTH = 180f;

    public static UIPopupBehaviour Build(RectTransform popupLayer, UITimerTabPage page)
    {
        var popup = PopupViews.Create(popupLayer, "计时器设置", HEIGHT, out var panel, out var title);
        title.Text = TITLE;
        var settings = popup.Owner.Add<UITimerSettings>(s => s.timerPage = page);
        settings.showScramble = Switch(panel, 0, SHOW_SCRAMBLE, settings.Button_ToggleShowScramble);
        settings.wcaObservation = Switch(panel, 1, WCA_OBSERVATION, settings.Button_ToggleWcaObservation);
        settings.observationSound = Switch(panel, 2, OBSERVATION_SOUND, settings.Button_ToggleObservationSound);
        var row = Row(panel, 3, SOUND_TYPE);
        var names = new string[page.soundGroups.Length];
        // Option i carries the name of soundGroups[i], so the order of the options is the order of
        // the groups.
        for (int i = 0; i < names.Length; i++)
            names[i] = page.soundGroups[i].name;
        var radio = Widgets.Radio(row, "Sound Type", names, OPTION_WIDTH);
        var rect = radio.Get<RectTransform>()!;
        // Anchors and pivot all sit at the middle of the right edge, so a zero position puts the
        // radio flush right and centred in its row.
        rect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rect.AnchoredPosition = Vector2.Zero;
        settings.soundType = radio;
        PopupViews.BottomButton(panel, 0, 1, DONE, primary: true, () => popup.Close(true));
        return popup;
    }

    static RectTransform Row(RectTransform panel, int index, string label)
    {
        // Index 0 starts at CONTENT_TOP and index 3 lies three row heights lower. The width leaves
        // SPACE_L free on both sides.
        var row = Widgets.Place(UiFactory.CreateElement(panel, label, Vector2.Zero), Theme.SPACE_L, PopupViews.CONTENT_TOP + index * ROW_HEIGHT,
            PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, ROW_HEIGHT);
        Widgets.Text(row, "Label", label, Theme.BODY_SIZE, Theme.TextPrimary);
        return row;
    }

    static UIToggleButton Switch(RectTransform panel, int index, string label, Action onClick)
    {
        var row = Row(panel, index, label);
        var (toggle, button) = ToggleSwitch.CreateView(row, "Switch", SWITCH_WIDTH, SWITCH_HEIGHT);
        // The panel is raised already: the off track is sunk into it and outlined, so it shows.
        toggle.offColor = Theme.Panel;
        toggle.stateColor!.OutlineWidth = 2f;
        toggle.stateColor.OutlineColor = Theme.PanelOutline;
        var track = toggle.Get<RectTransform>()!;
        // Same placing as the sound radio, so the controls line up at the right edge.
        track.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        track.AnchoredPosition = Vector2.Zero;
        button.OnClick.AddListener(onClick);
        return toggle;
    }
}
