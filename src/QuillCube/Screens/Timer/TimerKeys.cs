using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The keyboard as the timer's touch area, as on every desktop timer: the space bar's press and release are
/// the touch-down and touch-up, and while a solve runs any key but Esc stops it. The key route brings it keys only
/// while the timer tab is the page in view, with no popup over it and no text field taking them.
/// </summary>
public sealed class TimerKeys : Behaviour, IKeyHandler
{
    public UITimerTabPage? timerPage;

    // The space bar went down here, so its release is ours too.
    bool _spaceHeld;

    protected override void OnDisable() => _spaceHeld = false;

    public bool HandleKey(KeyEvent key)
    {
        if (timerPage is null)
            return false;
        if (key.Key == Key.Space)
        {
            if (key.Down)
            {
                _spaceHeld = true;
                timerPage.Event_OnTouchStart();
                return true;
            }
            if (!_spaceHeld)
                return false;
            _spaceHeld = false;
            timerPage.Event_OnTouchEnd();
            return true;
        }
        if (!key.Down || key.Key == Key.Escape || timerPage.CurrentState is not SolvingState)
            return false;
        timerPage.Event_OnTouchStart();
        return true;
    }
}
