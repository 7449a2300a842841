using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Audio;

/// <summary>
/// The audio output audio sources of the running host play through: silent until a host with a sound device
/// installs its own. It advances once per frame (loops restart, finished voices are freed) on real time.
/// </summary>
public static class AudioOutput
{
    public static IAudioPlayback Current
    {
        get
        {
            var context = EngineContext.Current;
            context.Pumps.Register(context.Audio);
            return context.Audio.Playback;
        }
    }

    /// <summary>The host installs its output (the window's sound device, or silence without one).</summary>
    public static void Use(IAudioPlayback playback)
    {
        var context = EngineContext.Current;
        context.Audio.Playback = playback;
        context.Pumps.Register(context.Audio);
    }
}
