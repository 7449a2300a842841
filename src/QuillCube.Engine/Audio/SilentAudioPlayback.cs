namespace QuillCube.Engine.Audio;

/// <summary>
/// Audio output that makes no sound but keeps each channel's state on the host's clock, so behaviour
/// that depends on what is playing runs the same in tests and on machines without an audio device.
/// </summary>
public sealed class SilentAudioPlayback : IAudioPlayback
{
    readonly List<SilentAudioChannel> _channels = [];

    public bool IsAudible => false;

    public IAudioChannel OpenChannel()
    {
        var channel = new SilentAudioChannel();
        _channels.Add(channel);
        return channel;
    }

    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var channel in _channels)
            channel.Advance(unscaledDeltaSeconds);
    }

    public void Dispose() => _channels.Clear();
}
