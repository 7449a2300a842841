using System.Globalization;

namespace QuillCube.Timer;

/// <summary>
/// The text of a running clock ("0.00" below one minute, else "m:00.00"), written every frame into a buffer
/// the instance owns, so a running clock allocates nothing; <see cref="Text"/> makes a string only when
/// someone asks for one.
/// </summary>
public sealed class RunningTimeText
{
    public const string ZERO_TEXT = "0.00";
    const int MAX_LENGTH = 32;

    readonly char[] _chars = new char[MAX_LENGTH];
    int _length;
    // The text as a string when one exists (the zero text, a time too long for the buffer, or a text read
    // through Text); null while the buffer holds a newer text.
    string? _text = ZERO_TEXT;

    /// <summary>The current text, without allocating.</summary>
    public ReadOnlySpan<char> Characters => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    public string Text => _text ??= new string(_chars, 0, _length);

    public void SetTime(float seconds)
    {
        var minutes = TimeTextFormat.WholeMinutes(seconds);
        var rest = seconds - 60f * minutes;
        var length = 0;
        if (minutes != 0)
        {
            minutes.TryFormat(_chars, out length, provider: CultureInfo.InvariantCulture);
            _chars[length++] = ':';
        }
        var format = minutes == 0 ? "0.00" : "00.00";
        if (!rest.TryFormat(_chars.AsSpan(length), out var written, format, CultureInfo.InvariantCulture))
        {
            _text = TimeTextFormat.Long(seconds);
            return;
        }
        _length = length + written;
        _text = null;
    }

    public void Reset() => _text = ZERO_TEXT;
}
