using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Audio;

/// <summary>
/// The audio output audio sources play through: silent until a host with a sound device installs its
/// own. It advances once per frame (loops restart, finished voices are freed) on real time.
/// </summary>
public static class AudioOutput
{
    static IAudioPlayback s_current = new SilentAudioPlayback();
    static readonly AdvanceEachFrame s_pump = new();

    public static IAudioPlayback Current
    {
        get
        {
            FramePumps.Register(s_pump);
            return s_current;
        }
    }

    /// <summary>The host installs its output (the window's sound device, or silence without one).</summary>
    public static void Use(IAudioPlayback playback)
    {
        s_current = playback;
        FramePumps.Register(s_pump);
    }

    sealed class AdvanceEachFrame : IFramePump
    {
        public void Pump() => s_current.Update(Time.UnscaledDeltaTime);
    }
}
