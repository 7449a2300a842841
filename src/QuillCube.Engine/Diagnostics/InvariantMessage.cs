using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// An interpolated log message formatted in the invariant culture, so a number or date in a log line reads the
/// same under every locale ("1.5", never "1,5"; the year 2027, never 2570 of the Thai calendar). The log's
/// methods take it in place of a string for every $"…" message.
/// </summary>
[InterpolatedStringHandler]
public ref struct InvariantMessage
{
    DefaultInterpolatedStringHandler _text;

    public InvariantMessage(int literalLength, int formattedCount) =>
        _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => _text.AppendFormatted(value);

    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    public string ToStringAndClear() => _text.ToStringAndClear();
}
