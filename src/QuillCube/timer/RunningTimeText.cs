using System.Globalization;

namespace QuillCube.Timer;

/// <summary>
/// The text of a running clock, written every frame: the minutes part is rebuilt only when the whole second
/// changes, and each frame's text is put together in a stack buffer, so the one string made per frame is the
/// text itself.
/// </summary>
public sealed class RunningTimeText
{
    public const string ZERO_TEXT = "0.00";
    const int MAX_LENGTH = 32;

    int _displaySeconds;
    int _displayMinutes;
    string? _cacheMinuteText;

    public string Text { get; private set; } = ZERO_TEXT;

    public string SetTime(float seconds)
    {
        var wholeSeconds = (int)MathF.Floor(seconds);
        if (wholeSeconds != _displaySeconds)
        {
            _displaySeconds = wholeSeconds;
            _displayMinutes = TimeTextFormat.WholeMinutes(seconds);
            _cacheMinuteText = _displayMinutes != 0 ? TimeTextFormat.Minutes(_displayMinutes) : null;
        }
        var rest = seconds - 60f * _displayMinutes;
        Span<char> buffer = stackalloc char[MAX_LENGTH];
        var length = 0;
        if (_cacheMinuteText is not null)
        {
            _cacheMinuteText.AsSpan().CopyTo(buffer);
            length = _cacheMinuteText.Length;
        }
        var format = _cacheMinuteText is null ? "0.00" : "00.00";
        if (!rest.TryFormat(buffer[length..], out var written, format, CultureInfo.InvariantCulture))
            return Text = TimeTextFormat.Long(seconds);
        Text = new string(buffer[..(length + written)]);
        return Text;
    }

    public void Reset()
    {
        _displaySeconds = 0;
        _displayMinutes = 0;
        _cacheMinuteText = null;
        Text = ZERO_TEXT;
    }
}
