using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Reads the bytes a path leads to, for an import: a symbolic link is followed and its target's length checked
/// against the limit; what cannot seek — a pipe, a FIFO, /dev/stdin, a device — is read as a stream, up to the
/// limit, and refused once it sends nothing for <see cref="IDLE_TIMEOUT"/> (a FIFO nobody writes to), so a read
/// never hangs. On Unix the file is opened without waiting for a FIFO's writer.
/// </summary>
static partial class ImportSource
{
    public static readonly TimeSpan IDLE_TIMEOUT = TimeSpan.FromSeconds(5);

    const int CHUNK = 1 << 20;
    const int O_RDONLY = 0;
    const int F_GETFL = 3;
    const int F_SETFL = 4;
    const short POLLIN = 1;
    const int EACCES = 13;
    const int EINTR = 4;
    // A slice of the wait, so a cancelled read stops soon.
    const int POLL_SLICE_MS = 100;

    /// <summary>The bytes, or null with the one line that says why they cannot be had.</summary>
    public static byte[]? Read(string path, long limit, Action<float>? progress, CancellationToken cancel, out string? refusal)
    {
        refusal = null;
        try
        {
            if (Directory.Exists(path))
            {
                refusal = RecordFileImport.IS_FOLDER;
                return null;
            }
            if (!File.Exists(path))
            {
                refusal = RecordFileImport.NOT_FOUND;
                return null;
            }
            using var stream = Open(path, out var handle);
            // A length is trusted only when the file states one: pipes, FIFOs and devices state none, and
            // neither do /proc files or /dev/zero, which are read as streams like them.
            if (stream.CanSeek && stream.Length > 0)
            {
                if (stream.Length > limit)
                {
                    refusal = RecordFileImport.TOO_LARGE;
                    return null;
                }
                return ReadSized(stream, stream.Length, progress);
            }
            return ReadStream(stream, handle, limit, cancel, out refusal);
        }
        catch (UnauthorizedAccessException)
        {
            refusal = RecordFileImport.NO_PERMISSION;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or NotSupportedException)
        {
            refusal = RecordFileImport.READ_FAILED;
        }
        return null;
    }

    static FileStream Open(string path, out SafeFileHandle? handle)
    {
        handle = null;
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // Opened without blocking, so a FIFO without a writer does not hold the open; then back to blocking
        // reads, which the waits below guard.
        int descriptor = open(path, O_RDONLY | NonBlocking);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error == EACCES ? new UnauthorizedAccessException(path) : new IOException($"open failed ({error})");
        }
        handle = new SafeFileHandle(descriptor, ownsHandle: true);
        fcntl(descriptor, F_SETFL, fcntl(descriptor, F_GETFL, 0) & ~NonBlocking);
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    static byte[] ReadSized(FileStream stream, long length, Action<float>? progress)
    {
        var bytes = new byte[length];
        int read = 0;
        while (read < bytes.Length)
        {
            int got = stream.Read(bytes, read, Math.Min(CHUNK, bytes.Length - read));
            if (got == 0)
                return bytes[..read];
            read += got;
            progress?.Invoke((float)read / bytes.Length);
        }
        return bytes;
    }

    static byte[]? ReadStream(FileStream stream, SafeFileHandle? handle, long limit, CancellationToken cancel, out string? refusal)
    {
        refusal = null;
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            if (handle is not null && !WaitForData(handle, cancel))
            {
                refusal = cancel.IsCancellationRequested ? RecordFileImport.READ_FAILED : RecordFileImport.NO_DATA;
                return null;
            }
            int got = stream.Read(chunk, 0, chunk.Length);
            if (got == 0)
                return bytes.ToArray();
            if (bytes.Length + got > limit)
            {
                refusal = RecordFileImport.TOO_LARGE;
                return null;
            }
            bytes.Write(chunk, 0, got);
        }
    }

    // Whether data (or the end) arrived before the idle time ran out.
    static bool WaitForData(SafeFileHandle handle, CancellationToken cancel)
    {
        var waited = TimeSpan.Zero;
        while (waited < IDLE_TIMEOUT && !cancel.IsCancellationRequested)
        {
            var poll = new PollDescriptor { Descriptor = (int)handle.DangerousGetHandle(), Events = POLLIN };
            int ready = PollOne(ref poll, POLL_SLICE_MS);
            if (ready > 0)
                return true;
            if (ready < 0 && Marshal.GetLastPInvokeError() != EINTR)
                throw new IOException("poll failed");
            waited += TimeSpan.FromMilliseconds(POLL_SLICE_MS);
        }
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    static int PollOne(ref PollDescriptor descriptor, int timeoutMs) => poll(ref descriptor, 1, timeoutMs);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int descriptor, int command, int argument);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int poll(ref PollDescriptor descriptors, nuint count, int timeoutMs);
}
