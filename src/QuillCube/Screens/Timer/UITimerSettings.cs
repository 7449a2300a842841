using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer's settings: show the scramble, WCA inspection, inspection sounds and the sound set. Each control
/// shows the stored value and changes the player's data directly; the timer takes a change at its next use.
/// </summary>
public sealed class UITimerSettings : Behaviour
{
    public UIToggleButton? showScramble;
    public UIToggleButton? wcaObservation;
    public UIToggleButton? observationSound;
    public UIRadioButton? soundType;
    /// <summary>The timer page, told to show or hide its scramble at once when that setting changes.</summary>
    public UITimerTabPage? timerPage;

    protected override void OnStart()
    {
        var data = PlayerData.Instance;
        showScramble?.SetOn(data.timerShowsScramble, false);
        wcaObservation?.SetOn(data.timerEnableWcaObservation, false);
        observationSound?.SetOn(data.timerEnableObervationSound, false);
        if (soundType is not null)
        {
            soundType.onSelectedChanged.AddListener(Event_OnSoundTypeChanged);
            soundType.SetSelected(data.timerSoundGroup, false);
        }
    }

    public void Button_ToggleShowScramble()
    {
        var data = PlayerData.Instance;
        data.timerShowsScramble = !data.timerShowsScramble;
        showScramble?.SetOn(data.timerShowsScramble, true);
        timerPage?.RefreshScramble();
    }

    public void Button_ToggleWcaObservation()
    {
        var data = PlayerData.Instance;
        data.timerEnableWcaObservation = !data.timerEnableWcaObservation;
        wcaObservation?.SetOn(data.timerEnableWcaObservation, true);
    }

    public void Button_ToggleObservationSound()
    {
        var data = PlayerData.Instance;
        data.timerEnableObervationSound = !data.timerEnableObervationSound;
        observationSound?.SetOn(data.timerEnableObervationSound, true);
    }

    public void Event_OnSoundTypeChanged(int index)
    {
        var data = PlayerData.Instance;
        if (data.timerSoundGroup != index)
            data.timerSoundGroup = index;
    }
}
