namespace QuillCube.Content;

/// <summary>Small building blocks for the app's synthesised sounds: tones, noise and envelopes added into a buffer.</summary>
static class SoundSynthesis
{
    /// <summary>Adds a sine tone with an exponential decay (and a short linear attack) starting at <paramref name="start"/>.</summary>
    public static void AddDecayingTone(Span<float> buffer, int sampleRate, int start, float frequency, float amplitude,
        float decaySeconds, float attackSeconds = 0.002f)
    {
        var length = (int)(decaySeconds * 7f * sampleRate);
        var attack = Math.Max(1, (int)(attackSeconds * sampleRate));
        for (int i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = i / (float)sampleRate;
            var envelope = MathF.Exp(-t / decaySeconds) * MathF.Min(1f, i / (float)attack);
            buffer[start + i] += amplitude * envelope * MathF.Sin(2f * MathF.PI * frequency * t);
        }
    }

    /// <summary>Adds a burst of noise, smoothed by a one-pole low-pass of the given strength (0 = raw, near 1 = dull).</summary>
    public static void AddNoiseBurst(Span<float> buffer, int sampleRate, int start, float amplitude, float decaySeconds,
        float smoothing, Random random)
    {
        var length = (int)(decaySeconds * 7f * sampleRate);
        float filtered = 0f;
        for (int i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = i / (float)sampleRate;
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            filtered = filtered * smoothing + white * (1f - smoothing);
            buffer[start + i] += amplitude * MathF.Exp(-t / decaySeconds) * filtered;
        }
    }

    /// <summary>
    /// Adds a soft pad note (a few gentle harmonics, slightly detuned) with a slow rise and fall. Samples past the
    /// end wrap to the start, so a looped piece has no seam.
    /// </summary>
    public static void AddPadNote(Span<float> buffer, int sampleRate, int start, int length, float frequency, float amplitude)
    {
        var rise = length * 0.3f;
        var fall = length * 0.45f;
        for (int i = 0; i < length; i++)
        {
            var t = i / (float)sampleRate;
            var envelope = i < rise ? Smooth(i / rise) : i > length - fall ? Smooth((length - i) / fall) : 1f;
            var phase = 2f * MathF.PI * frequency * t;
            var sample = MathF.Sin(phase) + 0.35f * MathF.Sin(2f * phase + 0.3f) + 0.12f * MathF.Sin(3f * phase)
                + 0.5f * MathF.Sin(phase * 1.003f);
            buffer[(start + i) % buffer.Length] += amplitude * envelope * sample;
        }
    }

    /// <summary>Adds a bell-like pluck that wraps around the end like <see cref="AddPadNote"/>.</summary>
    public static void AddBell(Span<float> buffer, int sampleRate, int start, float frequency, float amplitude, float decaySeconds)
    {
        var length = (int)(decaySeconds * 6f * sampleRate);
        for (int i = 0; i < length; i++)
        {
            var t = i / (float)sampleRate;
            var envelope = MathF.Exp(-t / decaySeconds) * MathF.Min(1f, i / (0.004f * sampleRate));
            var phase = 2f * MathF.PI * frequency * t;
            var sample = MathF.Sin(phase) + 0.25f * MathF.Sin(2.76f * phase) * MathF.Exp(-t / (decaySeconds * 0.3f));
            buffer[(start + i) % buffer.Length] += amplitude * envelope * sample;
        }
    }

    /// <summary>
    /// Adds an electronic beep: a held tone with a few odd harmonics (a softened square wave) and short
    /// fades at both ends, so it clicks neither in nor out.
    /// </summary>
    public static void AddBeep(Span<float> buffer, int sampleRate, int start, float seconds, float frequency, float amplitude)
    {
        var length = (int)(seconds * sampleRate);
        var fade = Math.Max(1, sampleRate * 4 / 1000);
        for (int i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = i / (float)sampleRate;
            var envelope = MathF.Min(1f, MathF.Min(i, length - i) / (float)fade);
            var phase = 2f * MathF.PI * frequency * t;
            var sample = MathF.Sin(phase) + MathF.Sin(3f * phase) / 3f * 0.6f + MathF.Sin(5f * phase) / 5f * 0.3f;
            buffer[start + i] += amplitude * envelope * sample;
        }
    }

    /// <summary>Adds a chirp: a tone gliding from one frequency to another, decaying as it goes.</summary>
    public static void AddChirp(Span<float> buffer, int sampleRate, int start, float seconds, float fromFrequency, float toFrequency,
        float amplitude)
    {
        var length = (int)(seconds * sampleRate);
        var attack = Math.Max(1, sampleRate * 3 / 1000);
        float phase = 0f;
        for (int i = 0; i < length && start + i < buffer.Length; i++)
        {
            var progress = i / (float)length;
            // A glide that is even to the ear: the frequency moves geometrically.
            var frequency = fromFrequency * MathF.Pow(toFrequency / fromFrequency, progress);
            phase += 2f * MathF.PI * frequency / sampleRate;
            var envelope = MathF.Min(1f, i / (float)attack) * (1f - progress) * (1f - progress);
            buffer[start + i] += amplitude * envelope * MathF.Sin(phase);
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalise(Span<float> buffer, float peak)
    {
        float max = 0f;
        foreach (var sample in buffer)
            max = MathF.Max(max, MathF.Abs(sample));
        if (max <= 0f)
            return;
        var gain = peak / max;
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
