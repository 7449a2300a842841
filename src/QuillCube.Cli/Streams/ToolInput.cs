using System.Text;

namespace QuillCube.Cli.Streams;

/// <summary>
/// Standard input as the commands read it. A line ends at "\n" only, and one "\r" right before it (a Windows line
/// end) is dropped; any other "\r" stays in the line, so one input line is always one answer. A failed read becomes
/// a <see cref="StreamFaultException"/> naming the fault.
/// </summary>
public sealed class ToolInput(TextReader inner) : TextReader
{
    public override int Peek() => Guard(inner.Peek);

    public override int Read() => Guard(inner.Read);

    public override string? ReadLine()
    {
        var line = new StringBuilder();
        while (true)
        {
            var next = Read();
            if (next < 0)
                return line.Length == 0 ? null : line.ToString();
            if (next == '\n')
                break;
            line.Append((char)next);
        }
        if (line.Length > 0 && line[^1] == '\r')
            line.Length--;
        return line.ToString();
    }

    T Guard<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw StreamFaultException.Cannot("read standard input", exception);
        }
    }
}
