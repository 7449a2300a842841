using System.Globalization;
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The import summary: while a file is read it shows a progress bar (the window keeps drawing), then either what
/// the file holds with 确认导入, or the one line that says why nothing can be imported. Nothing is stored before
/// the player confirms; then the new groups are added, the first selected, and everything stored at once.
/// </summary>
public sealed class UIRecordImportPopup : Behaviour, IKeyHandler
{
    public const string READING_TITLE = "正在读取…";
    public const string SUMMARY_TITLE = "导入成绩";
    public const string REFUSED_TITLE = "无法导入";
    public const string CONFIRM = "确认导入";
    public const string CANCEL = "取消";
    public const string DISMISS = "知道了";

    public RectTransform? panel;
    /// <summary>The panel's height with a summary; with a progress bar or a single line it is <see cref="shortHeight"/>.</summary>
    public float summaryHeight;
    public float shortHeight;
    public Label? titleText;
    public Label? messageText;
    public RectTransform? progressTrack;
    public RectTransform? progressFill;
    public Button? confirmButton;
    public SceneObject? cancelButton;
    public SceneObject? dismissButton;

    RecordImportJob? _job;
    ImportPlan? _plan;
    UIPopupBehaviour? _popup;

    UIPopupBehaviour Popup => _popup ??= Get<UIPopupBehaviour>() ?? Owner.Add<UIPopupBehaviour>();

    /// <summary>Whether a file is being read or a summary waits for the player.</summary>
    public bool IsBusy => _job is not null || _plan is not null;

    /// <summary>The plan shown, until it is confirmed or dismissed.</summary>
    public ImportPlan? Plan => _plan;

    /// <summary>Starts reading <paramref name="path"/> and opens the popup on its progress; ignored while another file is in hand.</summary>
    public void Begin(string path)
    {
        if (IsBusy)
            return;
        _job = new RecordImportJob(path);
        SetTitle(READING_TITLE);
        SetMessage(Path.GetFileName(path));
        ShowButtons(reading: true, refused: false);
        SetProgress(0f);
        Popup.Open(true);
    }

    public void Button_Confirm()
    {
        if (_plan is not { } plan)
            return;
        _plan = null;
        RecordImporter.Apply(plan);
        Toast.Show($"已导入 {plan.RecordCount.ToString(CultureInfo.InvariantCulture)} 条成绩", false);
        Popup.Close(true);
    }

    public void Button_Cancel()
    {
        // A read still running is stopped where it waits, else it finishes on its own; its outcome is dropped.
        _job?.Cancel();
        _job = null;
        _plan = null;
        Popup.Close(true);
    }

    protected override void OnCreate() => Popup.onPopupDidHide.AddListener(() =>
    {
        _job?.Cancel();
        _job = null;
        _plan = null;
    });

    /// <summary>The progress bar follows the import job.</summary>
    public override FrameRate Animation => _job is not null ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_job is { } job)
        {
            SetProgress(job.Progress);
            if (job.IsDone)
            {
                _job = null;
                Show(job.Outcome);
            }
        }
    }

    public bool HandleKey(KeyEvent key)
    {
        if (_job is not null || _plan is null || !key.IsPress(Key.Enter))
            return false;
        Button_Confirm();
        return true;
    }

    void Show(ImportOutcome outcome)
    {
        if (outcome.Plan is { } plan)
        {
            _plan = plan;
            SetTitle(SUMMARY_TITLE);
            SetMessage(string.Join("\n", plan.SummaryLines(RecordImporter.NamesFor(plan))));
            ShowButtons(reading: false, refused: false);
        }
        else
        {
            SetTitle(REFUSED_TITLE);
            SetMessage(outcome.Refusal ?? "");
            ShowButtons(reading: false, refused: true);
        }
    }

    void ShowButtons(bool reading, bool refused)
    {
        if (panel is not null && summaryHeight > 0f)
            panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, reading || refused ? shortHeight : summaryHeight);
        progressTrack?.Owner.SetActive(reading);
        cancelButton?.SetActive(!refused);
        dismissButton?.SetActive(refused);
        if (confirmButton is not null)
        {
            confirmButton.Owner.SetActive(!refused);
            confirmButton.Interactable = !reading;
        }
    }

    void SetProgress(float share)
    {
        if (progressTrack is null || progressFill is null)
            return;
        var size = progressFill.SizeDelta;
        size.X = progressTrack.SizeDelta.X * Math.Clamp(share, 0f, 1f);
        progressFill.SizeDelta = size;
    }

    void SetTitle(string text)
    {
        if (titleText is not null)
            titleText.Text = text;
    }

    void SetMessage(string text)
    {
        if (messageText is not null)
            messageText.Text = text;
    }
}
