using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Raylib.Audio;

/// <summary>
/// Audio output on the machine's sound device. <see cref="Open"/> falls back to
/// <see cref="SilentAudioPlayback"/> (with one warning) when no device can be opened.
/// </summary>
public sealed class RaylibAudioPlayback : IAudioPlayback
{
    public const string NO_DEVICE_WARNING = "No audio device could be opened; the app runs without sound.";

    readonly SoundBank _bank = new();
    readonly List<RaylibAudioChannel> _channels = [];

    RaylibAudioPlayback()
    {
    }

    public bool IsAudible => true;

    /// <summary>Opens the default sound device, or returns silent output when there is none.</summary>
    public static IAudioPlayback Open()
    {
        AlsaMessages.Silence();
        // raylib reports a missing device as a warning of its own; while the device is opened only its errors
        // reach the terminal, and the one warning below says what it means for the app.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady())
                return new RaylibAudioPlayback();
        }
        catch (DllNotFoundException)
        {
            // A machine without the audio libraries is a machine without sound.
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        }
        Log.Warning(NO_DEVICE_WARNING);
        return new SilentAudioPlayback();
    }

    public IAudioChannel OpenChannel()
    {
        var channel = new RaylibAudioChannel(_bank);
        _channels.Add(channel);
        return channel;
    }

    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var channel in _channels)
            channel.Update();
    }

    public void Dispose()
    {
        foreach (var channel in _channels)
            channel.Stop();
        _channels.Clear();
        _bank.Dispose();
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
