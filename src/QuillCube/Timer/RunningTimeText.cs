namespace QuillCube.Timer;

/// <summary>
/// The text of a running clock ("0.00" below one minute, else "m:00.00"), written every frame by the shared
/// time format into a buffer the instance owns, so a running clock allocates nothing; <see cref="Text"/> makes a
/// string only when someone asks for one.
/// </summary>
public sealed class RunningTimeText
{
    public const string ZERO_TEXT = "0.00";

    readonly char[] _chars = new char[TimeTextFormat.MAX_LENGTH];
    int _length;
    // The text as a string when one exists (the zero text, or a text read through Text); null while the buffer
    // holds a newer text.
    string? _text = ZERO_TEXT;

    /// <summary>The current text, without allocating.</summary>
    public ReadOnlySpan<char> Characters => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    public string Text => _text ??= new string(_chars, 0, _length);

    public void SetTime(float seconds)
    {
        TimeTextFormat.TryFormat(seconds, _chars, out _length);
        _text = null;
    }

    public void Reset() => _text = ZERO_TEXT;
}
