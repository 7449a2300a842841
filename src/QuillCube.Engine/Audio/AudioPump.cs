using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Audio;

/// <summary>A host's audio output (reached through <see cref="AudioOutput"/>), advanced once per frame on real time.</summary>
internal sealed class AudioPump(FrameClock clock) : IFramePump
{
    public IAudioPlayback Playback { get; set; } = new SilentAudioPlayback();

    public void Pump() => Playback.Update(clock.UnscaledDeltaTime);
}
