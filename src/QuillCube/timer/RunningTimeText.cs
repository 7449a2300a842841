namespace QuillCube.Timer;

/// <summary>
/// The text of a running clock, written every frame: the minutes part is rebuilt only when the whole second
/// changes, not once per frame.
/// </summary>
public sealed class RunningTimeText
{
    public const string ZERO_TEXT = "0.00";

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
        Text = _cacheMinuteText is null ? TimeTextFormat.Seconds(rest) : _cacheMinuteText + TimeTextFormat.PaddedSeconds(rest);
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
