namespace QuillCube.Engine.Audio;

/// <summary>
/// The audio output a host provides: a device-backed one in the window, a silent one in tests
/// and wherever no audio device can be opened.
/// </summary>
public interface IAudioPlayback : IDisposable
{
    /// <summary>False when nothing is heard (no device, or the headless host).</summary>
    bool IsAudible { get; }

    IAudioChannel OpenChannel();

    /// <summary>Called once a frame with the real (unscaled) time step: restarts loops, frees finished voices.</summary>
    void Update(float unscaledDeltaSeconds);
}
