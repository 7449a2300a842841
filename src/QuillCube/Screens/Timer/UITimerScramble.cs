using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Training;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer tab's event and scramble: the event button ("三阶 ▾") and its list, the scramble of the timed event
/// with its picture, a turning ring while a scramble is being made (a first 4×4×4 builds tables), and the large
/// picture a click opens. Each scramble shown is logged as "Timer scramble (&lt;event id&gt;): &lt;scramble&gt;".
/// </summary>
public sealed class UITimerScramble : Behaviour
{
    /// <summary>Shown in place of the scramble while the next one is still being made.</summary>
    public const string PENDING_TEXT = "正在生成打乱…";
    public const string EVENT_BUTTON_SUFFIX = " ▾";

    public Label? eventButtonText;
    public UIEventPicker? eventPicker;
    /// <summary>The card that shows and hides with the scramble.</summary>
    public SceneObject? card;
    public UIScrambleText? text;
    public UIPuzzlePicture? picture;
    public BusyIndicator? busy;
    public Action<PuzzleDrawing>? showLarge;
    /// <summary>The card's corner that holds the next two buttons; hidden during an attempt.</summary>
    public SceneObject? cardTools;
    /// <summary>十字提示, offered on the 3×3×3 events.</summary>
    public SceneObject? crossButton;
    public UICrossHints? crossHints;
    /// <summary>The trainers' case chooser, offered on them.</summary>
    public SceneObject? casesButton;
    public UICaseChooser? caseChooser;

    bool _pending;
    string _shownEvent = "";

    /// <summary>The event being timed: the selected group's.</summary>
    public static string EventId => TimeRecordManager.Instance.CurrentEventId;

    /// <summary>The scramble on show ("" while one is being made or none is shown).</summary>
    public string Shown { get; private set; } = "";

    public bool IsPending => _pending;

    /// <summary>The trainer case the scramble on show leaves, or null (no trainer, or none shown).</summary>
    public string? ShownCase { get; private set; }

    public bool IsShown => card is { ActiveSelf: true };

    static int Cubes => TimerSettings.MultiBlindCubes.Value;

    protected override void OnCreate()
    {
        TimeRecordManager.Instance.onGroupChanged.AddListener(OnGroupChanged);
        TimerSettings.PllCases.onChanged.AddListener(OnCasesChanged);
        TimerSettings.OllCases.onChanged.AddListener(OnCasesChanged);
        if (eventPicker is not null)
            eventPicker.onChosen = Choose;
        if (picture is not null)
            picture.onClick.AddListener(OpenLarge);
        ShowEventName();
    }

    protected override void OnDestroy()
    {
        TimeRecordManager.Instance.onGroupChanged.RemoveListener(OnGroupChanged);
        TimerSettings.PllCases.onChanged.RemoveListener(OnCasesChanged);
        TimerSettings.OllCases.onChanged.RemoveListener(OnCasesChanged);
    }

    // Another choice of trainer cases: a trainer scramble on show is drawn again from it.
    void OnCasesChanged(string _)
    {
        if (TrainerCases.StepOf(EventId) is not null)
            Replace();
    }

    /// <summary>The next scramble comes from a worker; the card looks for it every frame until it is there.</summary>
    public override FrameRate Animation => _pending ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_pending)
            TryShowNext();
    }

    /// <summary>Opens 十字提示 for the scramble on show, on the events that have it.</summary>
    public void OpenCrossHints()
    {
        if (crossHints is not null && UICrossHints.HasHints(EventId))
            crossHints.Open(_pending ? "" : Shown);
    }

    /// <summary>Opens the trainer's case chooser, on a trainer.</summary>
    public void OpenCaseChooser()
    {
        if (caseChooser is not null && TrainerCases.StepOf(EventId) is { } step)
            caseChooser.Open(step);
    }

    /// <summary>Opens the list of events, the timed one marked.</summary>
    public void OpenPicker()
    {
        if (eventPicker is null)
            return;
        eventPicker.Mark(EventId);
        eventPicker.Get<UI.Navigation.UIPopupBehaviour>()?.Open(true);
    }

    /// <summary>Times <paramref name="eventId"/> from now on: its group is selected (or made) and its next scramble shown.</summary>
    public void Choose(string eventId)
    {
        TimeRecordManager.Instance.ChooseEvent(eventId);
        if (_shownEvent != EventId)
            Replace();
    }

    /// <summary>
    /// With the scramble setting off the card is hidden; otherwise a visible scramble stays, and a hidden one is
    /// replaced by the next one of the timed event (prepared while the last solve ran) and shown.
    /// </summary>
    public void Refresh()
    {
        if (!TimerSettings.ShowScramble.Value)
        {
            Hide();
            return;
        }
        if (IsShown)
            return;
        card?.SetActive(true);
        ShowPending();
        TryShowNext();
    }

    public void Hide()
    {
        card?.SetActive(false);
        _pending = false;
        RefreshPicture();
    }

    /// <summary>Drops the scramble on show for the next one (the event or its cube count changed).</summary>
    public void Replace()
    {
        if (!IsShown)
            return;
        card!.SetActive(false);
        _pending = false;
        Refresh();
    }

    /// <summary>Shows the picture with a scramble on show, when its setting says so.</summary>
    public void RefreshPicture() =>
        picture?.Owner.SetActive(IsShown && !_pending && TimerSettings.ShowPicture.Value && picture.Drawing is not null);

    void OnGroupChanged()
    {
        ShowEventName();
        if (_shownEvent != EventId && IsShown)
            Replace();
    }

    void ShowEventName()
    {
        if (eventButtonText is not null)
            eventButtonText.Text = (ScrambleEvents.Find(EventId)?.ChineseName ?? EventId) + EVENT_BUTTON_SUFFIX;
        crossButton?.SetActive(UICrossHints.HasHints(EventId));
        casesButton?.SetActive(TrainerCases.StepOf(EventId) is not null);
    }

    void ShowPending()
    {
        _pending = true;
        Shown = "";
        ShownCase = null;
        text?.Show(PENDING_TEXT);
        busy?.Owner.SetActive(true);
        RefreshPicture();
    }

    void TryShowNext()
    {
        var eventId = EventId;
        if (!TimerScrambles.TryTake(eventId, Cubes, out var scramble))
            return;
        ShownCase = TrainerCases.StepOf(eventId) is { } step ? LastLayerRecognition.RecogniseScramble(step, scramble.Text)?.Name : null;
        _pending = false;
        _shownEvent = eventId;
        Shown = scramble.Text;
        busy?.Owner.SetActive(false);
        text?.Show(scramble.Text);
        if (picture is not null)
            picture.Drawing = scramble.Picture;
        RefreshPicture();
        Log.Info($"Timer scramble ({eventId}): {scramble.Text.Replace('\n', ' ')}");
        Log.Info(FormattableString.Invariant($"Scramble of {eventId} made on the worker in {scramble.Milliseconds:0} ms"));
    }

    void OpenLarge()
    {
        if (picture?.Drawing is { } drawing)
            showLarge?.Invoke(drawing);
    }
}
