using QuillCube.App;
using QuillCube.Engine.Audio;
using QuillCube.Screens.Timer;

namespace QuillCube.Content;

/// <summary>
/// The timer's inspection cues, synthesised: an electronic set of beeps and buzzes, and a set of crisp bells
/// and chirps. Each has a cue for 8 and 12 seconds, for the +2 penalty and for the DNF. These are exactly the
/// sets the timer's settings offer.
/// </summary>
public static class ObservationCueSounds
{
    public const string ELECTRONIC_NAME = "电子音";
    public const string CHIME_NAME = "清脆铃声";

    const int RATE = SoundLibrary.SAMPLE_RATE;

    static readonly PerHost<UITimerTabPage.NotifySoundGroup[]> s_groups = new(static () => [Electronic(), Chime()]);

    /// <summary>The sets in the order the settings list them; a player's choice is an index into this.</summary>
    public static UITimerTabPage.NotifySoundGroup[] Groups => s_groups.Value;

    static UITimerTabPage.NotifySoundGroup Electronic() => new()
    {
        name = ELECTRONIC_NAME,
        eightSeconds = Clip("beep-8", 0.3f, buffer => Beeps(buffer, 880f, 1, 0.12f)),
        twelveSeconds = Clip("beep-12", 0.45f, buffer => Beeps(buffer, 1320f, 2, 0.1f)),
        timeoutPenalty = Clip("beep-penalty", 0.5f, buffer =>
        {
            SoundSynthesis.AddBeep(buffer, RATE, 0, 0.18f, 660f, 0.5f);
            SoundSynthesis.AddBeep(buffer, RATE, RATE * 22 / 100, 0.22f, 440f, 0.5f);
        }),
        timeoutDnf = Clip("beep-dnf", 0.8f, buffer =>
        {
            SoundSynthesis.AddBeep(buffer, RATE, 0, 0.7f, 220f, 0.45f);
            SoundSynthesis.AddBeep(buffer, RATE, 0, 0.7f, 233f, 0.3f);
        }),
    };

    static UITimerTabPage.NotifySoundGroup Chime() => new()
    {
        name = CHIME_NAME,
        eightSeconds = Clip("chime-8", 1.2f, buffer => SoundSynthesis.AddBell(buffer, RATE, 0, SoundSynthesis.NoteFrequency(88), 0.5f, 0.18f)),
        twelveSeconds = Clip("chime-12", 1.4f, buffer =>
        {
            SoundSynthesis.AddBell(buffer, RATE, 0, SoundSynthesis.NoteFrequency(88), 0.45f, 0.15f);
            SoundSynthesis.AddBell(buffer, RATE, RATE * 15 / 100, SoundSynthesis.NoteFrequency(95), 0.45f, 0.18f);
        }),
        timeoutPenalty = Clip("chime-penalty", 0.6f, buffer =>
        {
            SoundSynthesis.AddChirp(buffer, RATE, 0, 0.25f, 2400f, 900f, 0.5f);
            SoundSynthesis.AddChirp(buffer, RATE, RATE * 25 / 100, 0.3f, 1800f, 600f, 0.45f);
        }),
        timeoutDnf = Clip("chime-dnf", 2.0f, buffer =>
        {
            SoundSynthesis.AddBell(buffer, RATE, 0, SoundSynthesis.NoteFrequency(81), 0.4f, 0.2f);
            SoundSynthesis.AddBell(buffer, RATE, RATE * 18 / 100, SoundSynthesis.NoteFrequency(77), 0.4f, 0.2f);
            SoundSynthesis.AddBell(buffer, RATE, RATE * 36 / 100, SoundSynthesis.NoteFrequency(72), 0.45f, 0.25f);
        }),
    };

    static void Beeps(float[] buffer, float frequency, int count, float seconds)
    {
        for (int i = 0; i < count; i++)
            SoundSynthesis.AddBeep(buffer, RATE, (int)(i * seconds * 1.6f * RATE), seconds, frequency, 0.5f);
    }

    static AudioClip Clip(string name, float seconds, Action<float[]> make)
    {
        var buffer = new float[(int)(seconds * RATE)];
        make(buffer);
        SoundSynthesis.Normalise(buffer, 0.7f);
        return AudioClip.FromSamples(name, buffer, RATE);
    }
}
