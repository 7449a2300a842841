using System.Globalization;

namespace QuillCube.Engine.Audio;

/// <summary>
/// A sound made from mono PCM samples in [-1, 1] at a given sample rate. Clips are built in code
/// (the app's sounds are synthesised) and never change once made.
/// </summary>
public sealed class AudioClip
{
    public const int MIN_SAMPLE_RATE = 8_000;
    public const int MAX_SAMPLE_RATE = 192_000;

    readonly float[] _samples;

    AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate is < MIN_SAMPLE_RATE or > MAX_SAMPLE_RATE)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate,
                $"sample rate must be between {MIN_SAMPLE_RATE} and {MAX_SAMPLE_RATE} Hz");
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    public float DurationSeconds => _samples.Length / (float)SampleRate;

    /// <summary>A clip from float samples; values outside [-1, 1] are clipped.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        var copy = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            copy[i] = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, copy, sampleRate);
    }

    /// <summary>A clip from signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate)
    {
        var copy = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            copy[i] = samples[i] / 32768f;
        return new AudioClip(name, copy, sampleRate);
    }

    /// <summary>The samples as signed 16-bit PCM, the form audio devices take.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(_samples[i] * 32768f), short.MinValue, short.MaxValue);
        return pcm;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} ({DurationSeconds:0.###} s)");
}
