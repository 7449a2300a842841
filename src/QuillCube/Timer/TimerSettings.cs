using QuillCube.Core.Scramble.Variants;
using QuillCube.Data;

namespace QuillCube.Timer;

/// <summary>Which keys stop a running solve.</summary>
public enum TimerStopKey
{
    /// <summary>Any key but Esc (and a click or touch).</summary>
    AnyKey = 0,
    /// <summary>Only the space bar (and a click or touch); other keys do nothing while timing.</summary>
    SpaceOnly = 1,
}

/// <summary>How results reach the timer.</summary>
public enum TimerInputMode
{
    /// <summary>Timed on the timer page.</summary>
    Timing = 0,
    /// <summary>Typed into a field, as read off a hardware timer.</summary>
    Typed = 1,
}

/// <summary>The timer's settings, each stored the moment it changes.</summary>
public static class TimerSettings
{
    public static readonly StoredSetting<bool> ShowScramble = new(d => d.timerShowsScramble, (d, v) => d.timerShowsScramble = v);
    public static readonly StoredSetting<bool> WcaInspection = new(d => d.timerEnableWcaObservation, (d, v) => d.timerEnableWcaObservation = v);
    public static readonly StoredSetting<bool> InspectionSounds = new(d => d.timerEnableObervationSound, (d, v) => d.timerEnableObervationSound = v);
    public static readonly StoredSetting<int> SoundSet = new(d => d.timerSoundGroup, (d, v) => d.timerSoundGroup = v);
    public static readonly StoredSetting<TimerStopKey> StopKey = new(d => (TimerStopKey)d.timerStopKey, (d, v) => d.timerStopKey = (int)v);
    public static readonly StoredSetting<TimerInputMode> InputMode = new(d => (TimerInputMode)d.timerInputMode, (d, v) => d.timerInputMode = (int)v);
    public static readonly StoredSetting<bool> ShowPicture = new(d => d.timerShowsPicture, (d, v) => d.timerShowsPicture = v);

    /// <summary>Whether 十字提示 shows a cross for every colour, not only white.</summary>
    public static readonly StoredSetting<bool> CrossAllColours = new(d => d.timerCrossAllColours, (d, v) => d.timerCrossAllColours = v);

    /// <summary>The PLL trainer's ticked cases, names joined by commas; empty for all.</summary>
    public static readonly StoredSetting<string> PllCases = new(d => d.timerPllCases ?? "", (d, v) => d.timerPllCases = v);

    /// <summary>The OLL trainer's ticked cases, numbers joined by commas; empty for all.</summary>
    public static readonly StoredSetting<string> OllCases = new(d => d.timerOllCases ?? "", (d, v) => d.timerOllCases = v);

    /// <summary>The cubes of a multi-blind attempt, kept within 2 … 100.</summary>
    public static readonly StoredSetting<int> MultiBlindCubes = new(
        d => Math.Clamp(d.timerMultiBlindCubes, MultiBlindPuzzle.MIN_CUBES, MultiBlindPuzzle.MAX_CUBES),
        (d, v) => d.timerMultiBlindCubes = Math.Clamp(v, MultiBlindPuzzle.MIN_CUBES, MultiBlindPuzzle.MAX_CUBES));
}
