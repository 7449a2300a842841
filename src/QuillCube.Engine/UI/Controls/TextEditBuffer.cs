using System.Globalization;
using System.Text;

namespace QuillCube.Engine.UI.Controls;

/// <summary>
/// The text of a one-line input and its caret: insertion, deletion and caret moves that never split a
/// surrogate pair, a length limit that keeps whole characters, and line breaks and control characters kept out.
/// </summary>
public sealed class TextEditBuffer
{
    readonly StringBuilder _text = new();
    string? _cached = "";

    /// <summary>Caret position as an index into the text (0 = before the first character).</summary>
    public int Caret { get; private set; }

    /// <summary>The most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public int Length => _text.Length;

    public string Text => _cached ??= _text.ToString();

    /// <summary>Replaces the whole text (cleaned and limited); the caret goes to the end.</summary>
    public void SetText(string text)
    {
        _text.Clear();
        Append(text, CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
        Caret = _text.Length;
        _cached = null;
    }

    /// <summary>Inserts at the caret what fits of <paramref name="text"/>; true when anything changed.</summary>
    public bool Insert(string text)
    {
        int room = CharacterLimit > 0 ? CharacterLimit - _text.Length : int.MaxValue;
        var tail = _text.ToString(Caret, _text.Length - Caret);
        _text.Length = Caret;
        int added = Append(text, room);
        Caret = _text.Length;
        _text.Append(tail);
        _cached = null;
        return added > 0;
    }

    /// <summary>Deletes the character before the caret.</summary>
    public bool Backspace()
    {
        if (Caret == 0)
            return false;
        int width = Caret >= 2 && char.IsSurrogatePair(_text[Caret - 2], _text[Caret - 1]) ? 2 : 1;
        _text.Remove(Caret - width, width);
        Caret -= width;
        _cached = null;
        return true;
    }

    /// <summary>Deletes the character after the caret.</summary>
    public bool Delete()
    {
        if (Caret >= _text.Length)
            return false;
        int width = Caret + 1 < _text.Length && char.IsSurrogatePair(_text[Caret], _text[Caret + 1]) ? 2 : 1;
        _text.Remove(Caret, width);
        _cached = null;
        return true;
    }

    public void MoveLeft()
    {
        if (Caret > 0)
            Caret -= Caret >= 2 && char.IsSurrogatePair(_text[Caret - 2], _text[Caret - 1]) ? 2 : 1;
    }

    public void MoveRight()
    {
        if (Caret < _text.Length)
            Caret += Caret + 1 < _text.Length && char.IsSurrogatePair(_text[Caret], _text[Caret + 1]) ? 2 : 1;
    }

    public void MoveToStart() => Caret = 0;

    public void MoveToEnd() => Caret = _text.Length;

    /// <summary>Puts the caret at an index, moved off the middle of a surrogate pair.</summary>
    public void MoveTo(int index)
    {
        Caret = Math.Clamp(index, 0, _text.Length);
        if (Caret > 0 && Caret < _text.Length && char.IsLowSurrogate(_text[Caret]) && char.IsHighSurrogate(_text[Caret - 1]))
            Caret--;
    }

    /// <summary>
    /// Appends what fits of the cleaned text in <paramref name="room"/> units, cut on whole characters (never inside a
    /// surrogate pair or an emoji sequence); returns how many units were appended.
    /// </summary>
    int Append(string text, int room)
    {
        var clean = Clean(text);
        if (clean.Length > room)
        {
            int fits = 0;
            while (fits < clean.Length && fits + StringInfo.GetNextTextElementLength(clean, fits) <= room)
                fits += StringInfo.GetNextTextElementLength(clean, fits);
            clean = clean[..fits];
        }
        _text.Append(clean);
        return clean.Length;
    }

    // One line: breaks and tabs become spaces, other control characters and halves of surrogate pairs are dropped.
    static string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '\n' or '\t')
                c = ' ';
            else if (c == '\r' || char.IsControl(c))
                continue;
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (char.IsSurrogate(c) && !pair)
                continue;
            clean.Append(c);
            if (pair)
                clean.Append(text[++i]);
        }
        return clean.ToString();
    }
}
