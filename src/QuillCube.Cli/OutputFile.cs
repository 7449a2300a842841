using System.Text;

namespace QuillCube.Cli;

/// <summary>
/// Writes a file the tool was asked for whole or not at all: the text goes to a temporary file beside it, reaches
/// the disk, and then takes the file's name in one rename, so a reader never sees half of it and a failed write
/// leaves an older file as it was.
/// </summary>
public static class OutputFile
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <exception cref="IOException">The file cannot be written (also for a folder or a name that is not allowed).</exception>
    public static void Write(string path, string text)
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
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            File.Delete(temporary);
            throw new IOException(exception.Message, exception);
        }
    }
}
