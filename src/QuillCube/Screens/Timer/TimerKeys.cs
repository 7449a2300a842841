using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The keyboard as the timer's touch area, as on every desktop timer: the space bar's press and release are the
/// touch-down and touch-up; while a solve runs any key but Esc stops it (only the space bar with 停止键 仅空格,
/// other keys then doing nothing); Esc during inspection or a solve cancels the attempt and stays; Ctrl+1, 2, 3
/// mark the newest record OK, +2, DNF and Ctrl+Delete deletes it; H opens 十字提示 on the 3×3×3 events; F1 opens the legend. A held space bar's
/// repeats never arm the timer again. The key route brings it keys only while the timer tab is the page in view,
/// with no popup over it and no text field taking them.
/// </summary>
public sealed class TimerKeys : Behaviour, IKeyHandler
{
    /// <summary>The legend's rows: the keys, and what they do.</summary>
    public static readonly (string Keys, string Meaning)[] LegendRows =
    [
        ("空格", "按住后松开开始，按下停止"),
        ("任意键", "停止计时（可设为仅空格）"),
        ("Esc", "取消本次观察或还原 / 返回"),
        ("Ctrl+1 / 2 / 3", "最新成绩记为 OK / +2 / DNF"),
        ("Ctrl+Delete", "删除最新成绩"),
        ("Ctrl+Z", "撤销上一次删除或标记"),
        ("H", "十字提示（三阶项目）"),
        ("F1", "打开或关闭按键说明"),
    ];

    public UITimerTabPage? timerPage;
    public UIPopupBehaviour? keyLegend;

    // The space bar went down here, so its release is ours too.
    bool _spaceHeld;

    protected override void OnDisable() => _spaceHeld = false;

    public bool HandleKey(KeyEvent key)
    {
        if (timerPage is null)
            return false;
        if (key.Down && Command(key))
            return true;
        if (key.Key == Key.Escape)
            return key.Down && timerPage.CancelAttempt();
        if (UITimerTabPage.TypesTimes)
            return false;
        if (key.Key == Key.Space)
            return Space(key.Down);
        if (!key.Down || key.IsModifier || timerPage.Session.Phase != TimerPhase.Solving)
            return false;
        // The session decides whether the key stops; with 仅空格 it does nothing and reaches nothing else.
        timerPage.Event_OnOtherKey();
        return true;
    }

    bool Space(bool down)
    {
        if (down)
        {
            // A repeat of a held space bar is no new press.
            if (_spaceHeld)
                return true;
            _spaceHeld = true;
            timerPage!.Event_OnTouchStart();
            return true;
        }
        if (!_spaceHeld)
            return false;
        _spaceHeld = false;
        timerPage!.Event_OnTouchEnd();
        return true;
    }

    // F1 and the Ctrl shortcuts for the newest record, between attempts.
    bool Command(KeyEvent key)
    {
        if (key.Key == Key.F1 && keyLegend is not null && timerPage!.Session.Phase == TimerPhase.Stopped)
        {
            keyLegend.Open(true);
            return true;
        }
        if (key.Key == Key.H && !key.Control && timerPage!.Session.Phase == TimerPhase.Stopped && UICrossHints.HasHints(UITimerScramble.EventId))
        {
            timerPage.scramble?.OpenCrossHints();
            return true;
        }
        if (!key.Control || timerPage!.Session.Phase != TimerPhase.Stopped)
            return false;
        switch (key.Key)
        {
            case Key.Digit1:
                timerPage.afterStop?.MarkNewest(TimeRecordStatus.Normal);
                return true;
            case Key.Digit2:
                timerPage.afterStop?.MarkNewest(TimeRecordStatus.Penalty);
                return true;
            case Key.Digit3:
                timerPage.afterStop?.MarkNewest(TimeRecordStatus.DNF);
                return true;
            case Key.Delete:
                timerPage.afterStop?.DeleteNewest();
                return true;
            default:
                return false;
        }
    }
}
