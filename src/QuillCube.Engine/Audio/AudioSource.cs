using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Audio;

/// <summary>
/// A sound on an object: one channel of the audio output. <see cref="Play"/> cuts what it played before,
/// <see cref="PlayOneShot"/> overlaps it; disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    IAudioChannel? _channel;
    float _volume = 1f;
    bool _loop;

    IAudioChannel Channel => _channel ??= Configure(AudioOutput.Current.OpenChannel());

    /// <summary>The clip <see cref="Play"/> starts when called without one.</summary>
    public AudioClip? Clip { get; set; }

    public bool IsPlaying => _channel?.IsPlaying ?? false;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_channel is not null)
                _channel.Loop = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_channel is not null)
                _channel.Volume = _volume;
        }
    }

    public void Play(AudioClip? clip = null)
    {
        if (clip is not null)
            Clip = clip;
        if (Clip is not null && IsActiveAndEnabled)
            Channel.Play(Clip);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
            Channel.PlayOneShot(clip, volumeScale);
    }

    public void Stop() => _channel?.Stop();

    IAudioChannel Configure(IAudioChannel channel)
    {
        channel.Loop = _loop;
        channel.Volume = _volume;
        return channel;
    }

    protected override void OnDisable() => Stop();
}
