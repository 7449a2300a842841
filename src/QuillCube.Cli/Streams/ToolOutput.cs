using System.Text;

namespace QuillCube.Cli.Streams;

/// <summary>
/// Standard output as every command writes it: each finished line is flushed at once, so a long run shows its
/// progress and a reader that has gone away (a closed pipe) is noticed at the next line; a failed write becomes a
/// <see cref="StreamFaultException"/> naming the fault.
/// </summary>
public sealed class ToolOutput : TextWriter
{
    readonly TextWriter _inner;

    public ToolOutput(TextWriter inner)
    {
        _inner = inner;
        CoreNewLine = inner.NewLine.ToCharArray();
    }

    public override Encoding Encoding => _inner.Encoding;

    public override void Write(char value) => Guard(() => _inner.Write(value), value == '\n');

    public override void Write(char[] buffer, int index, int count) =>
        Guard(() => _inner.Write(buffer, index, count), Array.IndexOf(buffer, '\n', index, count) >= 0);

    public override void Write(string? value) => Guard(() => _inner.Write(value), value?.Contains('\n') == true);

    public override void Write(ReadOnlySpan<char> buffer)
    {
        var endsLine = buffer.Contains('\n');
        var text = buffer.ToString();
        Guard(() => _inner.Write(text), endsLine);
    }

    public override void Flush() => Guard(() => { }, flush: true);

    void Guard(Action write, bool flush)
    {
        try
        {
            write();
            if (flush)
                _inner.Flush();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw StreamFaultException.Cannot("write standard output", exception);
        }
    }
}
