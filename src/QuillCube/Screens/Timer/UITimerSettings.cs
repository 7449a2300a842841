using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer's settings: show the scramble and its picture, WCA inspection, inspection sounds and their set,
/// the stop key, the input mode and the cubes of a multi-blind attempt. Each control shows the stored value and
/// changes it through <see cref="TimerSettings"/>, which stores it at once; the timer page follows at once.
/// </summary>
public sealed class UITimerSettings : Behaviour
{
    public UIToggleButton? showScramble;
    public UIToggleButton? showPicture;
    public UIToggleButton? wcaObservation;
    public UIToggleButton? observationSound;
    public UIRadioButton? soundType;
    public UIRadioButton? stopKey;
    public UIRadioButton? inputMode;
    public Label? multiBlindCubes;
    /// <summary>The timer page, told to show its scramble, picture and input at once when those settings change.</summary>
    public UITimerTabPage? timerPage;

    protected override void OnStart()
    {
        showScramble?.SetOn(TimerSettings.ShowScramble.Value, false);
        showPicture?.SetOn(TimerSettings.ShowPicture.Value, false);
        wcaObservation?.SetOn(TimerSettings.WcaInspection.Value, false);
        observationSound?.SetOn(TimerSettings.InspectionSounds.Value, false);
        Choice(soundType, TimerSettings.SoundSet.Value, index => TimerSettings.SoundSet.Value = index);
        Choice(stopKey, (int)TimerSettings.StopKey.Value, index => TimerSettings.StopKey.Value = (TimerStopKey)index);
        Choice(inputMode, (int)TimerSettings.InputMode.Value, index =>
        {
            TimerSettings.InputMode.Value = (TimerInputMode)index;
            timerPage?.RefreshInputMode();
        });
        ShowCubes();
    }

    public void Button_ToggleShowScramble()
    {
        TimerSettings.ShowScramble.Value = !TimerSettings.ShowScramble.Value;
        showScramble?.SetOn(TimerSettings.ShowScramble.Value, true);
        timerPage?.RefreshScramble();
    }

    public void Button_ToggleShowPicture()
    {
        TimerSettings.ShowPicture.Value = !TimerSettings.ShowPicture.Value;
        showPicture?.SetOn(TimerSettings.ShowPicture.Value, true);
        timerPage?.RefreshPicture();
    }

    public void Button_ToggleWcaObservation()
    {
        TimerSettings.WcaInspection.Value = !TimerSettings.WcaInspection.Value;
        wcaObservation?.SetOn(TimerSettings.WcaInspection.Value, true);
    }

    public void Button_ToggleObservationSound()
    {
        TimerSettings.InspectionSounds.Value = !TimerSettings.InspectionSounds.Value;
        observationSound?.SetOn(TimerSettings.InspectionSounds.Value, true);
    }

    /// <summary>Adds <paramref name="step"/> cubes to a multi-blind attempt (within 2 … 100); a multi-blind scramble shown is made again.</summary>
    public void Button_ChangeCubes(int step)
    {
        TimerSettings.MultiBlindCubes.Value += step;
        ShowCubes();
        timerPage?.OnCubeCountChanged();
    }

    void ShowCubes()
    {
        if (multiBlindCubes is not null)
            multiBlindCubes.Text = TimerSettings.MultiBlindCubes.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Choice(UIRadioButton? radio, int selected, Action<int> changed)
    {
        if (radio is null)
            return;
        radio.onSelectedChanged.AddListener(changed);
        radio.SetSelected(Math.Clamp(selected, 0, Math.Max(0, radio.options.Length - 1)), false);
    }
}
