using QuillCube.Engine.Audio;

namespace QuillCube.Audio;

/// <summary>
/// The sound output the app's players open their channels on: the window's device once the host hands it over,
/// silent until then (and in tests).
/// </summary>
public static class AudioOutput
{
    static IAudioPlayback s_playback = new SilentAudioPlayback();

    public static IAudioPlayback Playback
    {
        get => s_playback;
        set => s_playback = value ?? new SilentAudioPlayback();
    }

    public static IAudioChannel OpenChannel() => s_playback.OpenChannel();
}
