namespace QuillCube.Engine.Audio;

/// <summary>A channel of <see cref="SilentAudioPlayback"/>: tracks play time without sound.</summary>
public sealed class SilentAudioChannel : IAudioChannel
{
    float _volume = 1f;
    float _elapsed;
    bool _playing;

    public AudioClip? Clip { get; private set; }

    public bool IsPlaying => _playing;

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How many one-shots were started; tests read it to see that a sound was triggered.</summary>
    public int OneShotCount { get; private set; }

    /// <summary>The clip of the latest one-shot, if any.</summary>
    public AudioClip? LastOneShot { get; private set; }

    public void Play(AudioClip clip)
    {
        Clip = clip;
        _elapsed = 0f;
        _playing = true;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        LastOneShot = clip;
        OneShotCount++;
    }

    public void Stop() => _playing = false;

    internal void Advance(float seconds)
    {
        if (!_playing || Clip is null)
            return;
        _elapsed += seconds;
        if (_elapsed < Clip.DurationSeconds)
            return;
        if (Loop && Clip.DurationSeconds > 0f)
            _elapsed %= Clip.DurationSeconds;
        else
            _playing = false;
    }
}
