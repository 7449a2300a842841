using System.Text;
using Microsoft.Win32.SafeHandles;

namespace QuillCube.Cli.Streams;

/// <summary>
/// The process's own standard input and output, opened so that their faults are seen: a closed standard input is
/// an empty one, and output to a pipe is written with plain writes, which report a reader that has gone away (the
/// console stream pretends such writes succeed, so "quillcube solve - | head -2" would work on for ever).
/// </summary>
public static class StandardStreams
{
    const int STANDARD_INPUT = 0;
    const int STANDARD_OUTPUT = 1;
    // The O_CLOEXEC bit of the "flags:" line in /proc/self/fdinfo (octal).
    const int CLOSE_ON_EXEC = 0x80000;

    static readonly Encoding s_utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Whether standard output was closed when the tool started (nothing it writes can arrive).</summary>
    public static bool OutputClosed => !Inherited(STANDARD_OUTPUT);

    public static TextReader OpenInput() =>
        Inherited(STANDARD_INPUT)
            ? new StreamReader(Console.OpenStandardInput(), s_utf8, detectEncodingFromByteOrderMarks: true)
            : TextReader.Null;

    public static TextWriter OpenOutput()
    {
        // A file is written through the console stream, which keeps the file position it shares with standard
        // error; only streams that cannot seek (pipes, terminals) get plain writes.
        Stream stream = new FileStream(new SafeFileHandle(STANDARD_OUTPUT, ownsHandle: false), FileAccess.Write, bufferSize: 0);
        if (stream.CanSeek)
        {
            stream.Dispose();
            stream = Console.OpenStandardOutput();
        }
        return new StreamWriter(stream, s_utf8) { NewLine = "\n" };
    }

    /// <summary>
    /// Whether the descriptor was handed over by whoever started the tool. One that was closed then is soon taken
    /// by a file or pipe the runtime opens for itself, always with close-on-exec, which an inherited one never has.
    /// </summary>
    static bool Inherited(int descriptor)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            foreach (var line in File.ReadLines($"/proc/self/fdinfo/{descriptor}"))
            {
                if (line.StartsWith("flags:", StringComparison.Ordinal))
                    return (Convert.ToInt32(line["flags:".Length..].Trim(), 8) & CLOSE_ON_EXEC) == 0;
            }
            return true;
        }
        catch (IOException)
        {
            // No such descriptor at all.
            return false;
        }
    }
}
