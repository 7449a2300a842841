using System.Runtime.InteropServices;
using System.Text;

namespace QuillCube.Cli;

/// <summary>
/// What a path leads to, links followed: nothing, a folder, a regular file, or something else — a device, a FIFO,
/// a pipe or socket behind /dev/stdout — which is written as a stream, never replaced. Read from the system's
/// stat(2); where that is not to be had (Windows), every existing non-folder counts as a regular file.
/// </summary>
public enum PathKind
{
    Missing,
    Folder,
    RegularFile,
    Stream,
}

/// <summary>Finds the <see cref="PathKind"/> of a path.</summary>
public static class PathKinds
{
    const int FILE_TYPE_MASK = 0xF000;
    const int REGULAR = 0x8000;
    const int DIRECTORY = 0x4000;
    const int STAT_BUFFER = 256;

    public static PathKind Of(string path)
    {
        if (ModeOf(path) is not { } mode)
            return Directory.Exists(path) ? PathKind.Folder : File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;
        return (mode & FILE_TYPE_MASK) switch
        {
            REGULAR => PathKind.RegularFile,
            DIRECTORY => PathKind.Folder,
            _ => PathKind.Stream,
        };
    }

    // The st_mode of stat(2), found where each system's struct stat keeps it; null when stat fails or is not known here.
    static int? ModeOf(string path)
    {
        int offset;
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            offset = 24;
        else if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64)
            offset = 16;
        else if (OperatingSystem.IsMacOS())
            offset = 4;
        else
            return null;
        var buffer = new byte[STAT_BUFFER];
        try
        {
            if (stat(NullTerminated(path), buffer) != 0)
                return null;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return OperatingSystem.IsMacOS() ? BitConverter.ToUInt16(buffer, offset) : BitConverter.ToInt32(buffer, offset);
    }

    static byte[] NullTerminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

#pragma warning disable SYSLIB1054 // Blittable arrays only: no marshalling code is needed, and the tool is built without unsafe code.
    [DllImport("libc", SetLastError = true)]
    static extern int stat(byte[] path, byte[] buffer);
#pragma warning restore SYSLIB1054
}
