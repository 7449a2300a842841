using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QuillCube.Engine.Raylib.Audio;

/// <summary>
/// The ALSA library prints every failed probe of a sound card straight to the terminal (a few dozen lines on a
/// machine without one) while the audio back-end looks for a device. Giving it an error handler that drops the
/// lines keeps the terminal clean; the host logs one warning of its own when no device opens. The handler is set
/// in the process's one copy of the library, the same copy the back-end loads.
/// </summary>
static unsafe class AlsaMessages
{
    const string LIBRARY = "libasound.so.2";

    [DllImport(LIBRARY)]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // ALSA's handler is variadic; the trailing arguments of its message are ignored, so they are not declared.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    /// <summary>Silences the library's own messages; nothing happens where there is no ALSA.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = snd_lib_error_set_handler(&Drop);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the back-end uses another sound system or none, and prints nothing of ALSA's.
        }
    }
}
