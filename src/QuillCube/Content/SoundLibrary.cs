using QuillCube.App;
using QuillCube.Engine.Audio;

namespace QuillCube.Content;

/// <summary>
/// The app's sounds, synthesised on first use: the crisp click of a layer turn, the tick of a button and a calm
/// looping piece of background music.
/// </summary>
public static class SoundLibrary
{
    public const int SAMPLE_RATE = 22_050;

    // Fixed seeds: the same sounds on every run.
    const int CLICK_SEED = 7;
    const int TICK_SEED = 11;

    static readonly PerHost<AudioClip> s_turnClick = new(MakeTurnClick);
    static readonly PerHost<AudioClip> s_buttonTick = new(MakeButtonTick);
    // Synthesising the music takes tens of milliseconds: it is made on a worker thread, so no frame waits for it.
    static readonly PerHost<Task<AudioClip>> s_calmMusic = new(() => Task.Run(MakeCalmMusic));

    /// <summary>A short plastic click: a bright snap over a soft low knock, about 60 ms.</summary>
    public static AudioClip TurnClick => s_turnClick.Value;

    /// <summary>A light, high tick, about 40 ms.</summary>
    public static AudioClip ButtonTick => s_buttonTick.Value;

    /// <summary>Sixteen seconds of warm pad chords with a slow bell melody, made to loop without a seam.</summary>
    /// <remarks>Made on a worker thread, begun on first ask.</remarks>
    public static Task<AudioClip> CalmMusic => s_calmMusic.Value;

    static AudioClip MakeTurnClick()
    {
        var buffer = new float[SAMPLE_RATE * 60 / 1000];
        var random = new Random(CLICK_SEED);
        SoundSynthesis.AddNoiseBurst(buffer, SAMPLE_RATE, 0, 0.9f, 0.0035f, 0.15f, random);
        SoundSynthesis.AddDecayingTone(buffer, SAMPLE_RATE, 0, 2600f, 0.35f, 0.004f, 0.0003f);
        SoundSynthesis.AddDecayingTone(buffer, SAMPLE_RATE, 0, 1250f, 0.3f, 0.006f, 0.0005f);
        SoundSynthesis.AddDecayingTone(buffer, SAMPLE_RATE, 0, 190f, 0.45f, 0.009f, 0.001f);
        // A faint second contact as the layer seats, like a real cube's double click.
        SoundSynthesis.AddNoiseBurst(buffer, SAMPLE_RATE, SAMPLE_RATE * 14 / 1000, 0.3f, 0.003f, 0.3f, random);
        SoundSynthesis.Normalise(buffer, 0.8f);
        return AudioClip.FromSamples("turn-click", buffer, SAMPLE_RATE);
    }

    static AudioClip MakeButtonTick()
    {
        var buffer = new float[SAMPLE_RATE * 40 / 1000];
        SoundSynthesis.AddDecayingTone(buffer, SAMPLE_RATE, 0, 1760f, 0.6f, 0.006f, 0.0005f);
        SoundSynthesis.AddDecayingTone(buffer, SAMPLE_RATE, 0, 3520f, 0.2f, 0.003f, 0.0003f);
        SoundSynthesis.AddNoiseBurst(buffer, SAMPLE_RATE, 0, 0.15f, 0.002f, 0.4f, new Random(TICK_SEED));
        SoundSynthesis.Normalise(buffer, 0.6f);
        return AudioClip.FromSamples("button-tick", buffer, SAMPLE_RATE);
    }

    static AudioClip MakeCalmMusic()
    {
        const int BAR_SECONDS = 4;
        // Cmaj9, Am7, Fmaj7, G6 as MIDI notes, voiced low and open.
        int[][] chords =
        [
            [48, 55, 64, 71, 74],
            [45, 52, 60, 67, 72],
            [41, 48, 57, 64, 69],
            [43, 50, 59, 64, 67],
        ];
        // One slow melody note per beat (0 = rest), four beats per bar.
        int[] melody = [76, 0, 74, 71, 72, 0, 76, 0, 69, 72, 0, 74, 71, 0, 67, 0];

        var bar = SAMPLE_RATE * BAR_SECONDS;
        var buffer = new float[bar * chords.Length];
        for (int c = 0; c < chords.Length; c++)
        {
            foreach (var note in chords[c])
            {
                // Each chord swells a little before its bar and fades into the next; the first wraps from the end.
                var start = (c * bar - bar / 4 + buffer.Length) % buffer.Length;
                SoundSynthesis.AddPadNote(buffer, SAMPLE_RATE, start, bar * 3 / 2, SoundSynthesis.NoteFrequency(note), note < 50 ? 0.16f : 0.1f);
            }
        }
        var beat = bar / 4;
        for (int i = 0; i < melody.Length; i++)
        {
            if (melody[i] != 0)
                SoundSynthesis.AddBell(buffer, SAMPLE_RATE, i * beat, SoundSynthesis.NoteFrequency(melody[i]), 0.12f, 0.5f);
        }
        SoundSynthesis.Normalise(buffer, 0.5f);
        return AudioClip.FromSamples("calm-music", buffer, SAMPLE_RATE);
    }
}
