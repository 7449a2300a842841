using QuillCube.Engine.Audio;
using QuillCube.Engine.Objects;

namespace QuillCube.Audio;

/// <summary>An object's audio channel, opened on the app's sound output the first time it is asked for.</summary>
public sealed class AudioSource : Behaviour
{
    IAudioChannel? _channel;

    public IAudioChannel Channel => _channel ??= AudioOutput.OpenChannel();

    protected override void OnDestroy() => _channel?.Stop();
}
