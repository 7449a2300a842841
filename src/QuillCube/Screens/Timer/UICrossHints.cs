using QuillCube.Core.Training;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// 十字提示: the shortest cross of the scramble on show with white at the bottom (or of every colour, by its
/// setting), and on request the shortest XCross, worked out on a worker thread while a ring turns. It opens only
/// between attempts and, as a popup, takes every key while open, so no attempt starts under it.
/// </summary>
public sealed class UICrossHints : Behaviour
{
    public const string TITLE = "十字提示";
    public const string WORKING = "正在计算…";
    public const string NO_SCRAMBLE = "打乱还未生成，请稍候再试";
    public const string XCROSS_CAPTION = "十字 + 第一组（XCross）";

    public Label? crossLines;
    public Label? xcrossLines;
    public BusyIndicator? busy;
    public Button? xcrossButton;
    /// <summary>Fits the panel to this many lines of hints.</summary>
    public Action<int>? arrange;

    string _scramble = "";
    Task<string>? _work;
    Label? _workTarget;

    public override FrameRate Animation => _work is null ? FrameRate.Idle : FrameRate.Full;

    /// <summary>The 3×3×3 events, whose scrambles are held white up and green in front.</summary>
    public static bool HasHints(string eventId) => eventId is "333" or "333oh" or "333fm" or "333bf";

    /// <summary>Shows the hints of <paramref name="scramble"/>.</summary>
    public void Open(string scramble)
    {
        _scramble = scramble;
        if (xcrossLines is not null)
            xcrossLines.Text = "";
        xcrossButton?.Owner.SetActive(scramble.Length > 0);
        arrange?.Invoke(Colours().Count);
        if (!Owner.ActiveSelf)
            Get<UIPopupBehaviour>()?.Open(true);
        if (scramble.Length == 0)
        {
            Show(crossLines, NO_SCRAMBLE);
            return;
        }
        Start(crossLines, colour => CrossSolver.Cross(CrossSolver.FaceletsOf(scramble), colour));
    }

    public void Button_XCross()
    {
        if (_scramble.Length == 0 || _work is not null)
            return;
        xcrossButton?.Owner.SetActive(false);
        Start(xcrossLines, colour => CrossSolver.XCross(CrossSolver.FaceletsOf(_scramble), colour));
    }

    /// <summary>The setting changed: the hints on show are made again for the colours it names.</summary>
    public void Button_AllColours(bool all)
    {
        TimerSettings.CrossAllColours.Value = all;
        if (_scramble.Length > 0 && Owner.ActiveSelf)
            Open(_scramble);
    }

    protected override void OnUpdate()
    {
        if (_work is not { IsCompleted: true } work)
            return;
        _work = null;
        busy?.Owner.SetActive(false);
#pragma warning disable RS0030 // read only once the work has completed: no wait
        Show(_workTarget, work.IsCompletedSuccessfully ? work.Result : "无法计算：" + work.Exception?.InnerException?.Message);
#pragma warning restore RS0030
    }

    void Start(Label? target, Func<CrossColour, CrossHint> solve)
    {
        var colours = Colours();
        _workTarget = target;
        Show(target, WORKING);
        busy?.Owner.SetActive(true);
        _work = Task.Run(() => string.Join('\n', colours.Select(colour => Line(solve(colour)))));
    }

    static IReadOnlyList<CrossColour> Colours() => TimerSettings.CrossAllColours.Value ? CrossColour.All : [CrossColour.White];

    static string Line(CrossHint hint) => $"{hint.Bottom.Name}色底：{(hint.Length == 0 ? "已完成" : hint.Text)}（{hint.Length}步）";

    static void Show(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
