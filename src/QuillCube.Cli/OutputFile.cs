using System.Text;

namespace QuillCube.Cli;

/// <summary>
/// Writes a file the tool was asked for. A regular file (or a new one) is written whole or not at all: the text
/// goes to a temporary file beside it, reaches the disk, and then takes the file's name in one rename, so a reader
/// never sees half of it and a failed write leaves an older file as it was. A symbolic link is followed, so the
/// file it names is replaced and the link stays. A device, a FIFO or what /dev/stdout leads to is written as a
/// stream, in place — never replaced by a regular file.
/// </summary>
public static class OutputFile
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <exception cref="IOException">The file cannot be written (also for a name that is not allowed, or a full device).</exception>
    public static void Write(string path, string text)
    {
        try
        {
            if (PathKinds.Of(path) == PathKind.Stream)
                WriteStream(path, text);
            else
                WriteWhole(FinalTarget(path), text);
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    // Where a chain of links ends, so the file is replaced and not the link; the path itself when it is no link.
    static string FinalTarget(string path)
    {
        var link = new FileInfo(path);
        return link.LinkTarget is null ? path : link.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    static void WriteWhole(string path, string text)
    {
        var temporary = $"{path}.tmp-{Environment.ProcessId}";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(s_utf8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    static void WriteStream(string path, string text)
    {
        using var stream = OpenStream(path);
        stream.Write(s_utf8.GetBytes(text));
        stream.Flush();
    }

    const int O_WRONLY = 1;
    const int F_GETFL = 3;
    const int F_SETFL = 4;
    const int ENXIO = 6;

    // Opened without waiting for a FIFO's reader (a FIFO nobody reads is an error at once, not a hang), then
    // written with plain blocking writes.
    static FileStream OpenStream(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        int nonBlocking = OperatingSystem.IsLinux() ? 0x800 : 0x4;
        int descriptor = open(Encoding.UTF8.GetBytes(path + "\0"), O_WRONLY | nonBlocking);
        if (descriptor < 0)
        {
            int error = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
            throw new IOException(error == ENXIO ? "no process is reading it" : $"it cannot be opened (error {error})");
        }
        var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(descriptor, ownsHandle: true);
        // Back to blocking writes; a descriptor whose flags cannot be read or set stays non-blocking, and a
        // reader that falls behind then shows as a write error rather than a hang.
        _ = fcntl(descriptor, F_SETFL, fcntl(descriptor, F_GETFL, 0) & ~nonBlocking);
        return new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

#pragma warning disable SYSLIB1054 // Blittable arguments only: no marshalling code is needed, and the tool is built without unsafe code.
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int open(byte[] path, int flags);

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int fcntl(int descriptor, int command, int argument);
#pragma warning restore SYSLIB1054
}
