using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Events;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The keyboard as the timer's touch area, as on every desktop timer: the space bar's press and release are
/// the touch-down and touch-up, and while a solve runs any key but Esc stops it. Keys count only while the
/// timer tab is in view with no popup over it and no text field taking the keys, so they never reach the
/// timer from another page nor leave it for one.
/// </summary>
public sealed class TimerKeys : Behaviour
{
    static readonly Key[] s_keys = Enum.GetValues<Key>();

    public UITimerTabPage? timerPage;

    // The space bar went down here, so its release is ours too.
    bool _spaceHeld;

    protected override void OnDisable() => _spaceHeld = false;

    protected override void OnUpdate()
    {
        if (timerPage is null)
            return;
        if (UIPopupBehaviour.HasOpeningPopup() || EventSystem.Selected is { ActiveInHierarchy: true })
        {
            _spaceHeld = false;
            return;
        }
        if (Keyboard.Pressed(Key.Space))
        {
            _spaceHeld = true;
            timerPage.Event_OnTouchStart();
            return;
        }
        if (Keyboard.Released(Key.Space) && _spaceHeld)
        {
            _spaceHeld = false;
            timerPage.Event_OnTouchEnd();
            return;
        }
        if (timerPage.CurrentState is SolvingState && AnyStopKeyPressed())
            timerPage.Event_OnTouchStart();
    }

    static bool AnyStopKeyPressed()
    {
        foreach (var key in s_keys)
        {
            if (key is not (Key.None or Key.Escape) && Keyboard.Pressed(key))
                return true;
        }
        return false;
    }
}
