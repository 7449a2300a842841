namespace QuillCube.Engine.Audio;

/// <summary>
/// One voice of the audio output: <see cref="Play"/> cuts whatever the channel played before,
/// <see cref="PlayOneShot"/> overlaps it, <see cref="Stop"/> silences both.
/// </summary>
public interface IAudioChannel
{
    /// <summary>The clip last started with <see cref="Play"/>, if any.</summary>
    AudioClip? Clip { get; }

    /// <summary>Whether the clip started with <see cref="Play"/> is still sounding (one-shots do not count).</summary>
    bool IsPlaying { get; }

    /// <summary>Restart the clip when it ends, until <see cref="Stop"/> or another <see cref="Play"/>.</summary>
    bool Loop { get; set; }

    /// <summary>Volume in [0, 1] of everything this channel plays, applied at once.</summary>
    float Volume { get; set; }

    void Play(AudioClip clip);

    /// <summary>Plays a clip over the channel's current sound, at <paramref name="volumeScale"/> × <see cref="Volume"/>.</summary>
    void PlayOneShot(AudioClip clip, float volumeScale = 1f);

    void Stop();
}
