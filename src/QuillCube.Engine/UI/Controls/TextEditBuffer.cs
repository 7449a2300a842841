using System.Globalization;
using System.Text;

namespace QuillCube.Engine.UI.Controls;

/// <summary>
/// The text of a one-line input, its caret and its selection (from <see cref="Anchor"/> to the caret): insertion
/// that replaces the selection, deletion, caret moves that can extend the selection, none of them splitting a
/// surrogate pair, a length limit that keeps whole characters, and line breaks and control characters kept out.
/// </summary>
public sealed class TextEditBuffer
{
    readonly StringBuilder _text = new();
    string? _cached = "";

    /// <summary>Caret position as an index into the text (0 = before the first character).</summary>
    public int Caret { get; private set; }

    /// <summary>Where the selection started: the caret's other end of it, equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Anchor != Caret;

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public string SelectedText => _text.ToString(SelectionStart, SelectionEnd - SelectionStart);

    /// <summary>The most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public int Length => _text.Length;

    public string Text => _cached ??= _text.ToString();

    /// <summary>Replaces the whole text (cleaned and limited); the caret goes to the end.</summary>
    public void SetText(string text)
    {
        _text.Clear();
        Append(text, CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
        Place(_text.Length, extend: false);
        _cached = null;
    }

    /// <summary>Selects the whole text, the caret at its end.</summary>
    public void SelectAll()
    {
        Anchor = 0;
        Caret = _text.Length;
    }

    /// <summary>Removes the selected text, the caret where it began; false when nothing is selected.</summary>
    public bool DeleteSelection()
    {
        if (!HasSelection)
            return false;
        int start = SelectionStart;
        _text.Remove(start, SelectionEnd - start);
        Place(start, extend: false);
        _cached = null;
        return true;
    }

    /// <summary>Inserts at the caret what fits of <paramref name="text"/>, in place of the selection; true when anything changed.</summary>
    public bool Insert(string text)
    {
        bool replaced = DeleteSelection();
        int room = CharacterLimit > 0 ? CharacterLimit - _text.Length : int.MaxValue;
        var tail = _text.ToString(Caret, _text.Length - Caret);
        _text.Length = Caret;
        int added = Append(text, room);
        Place(_text.Length, extend: false);
        _text.Append(tail);
        _cached = null;
        return replaced || added > 0;
    }

    /// <summary>Deletes the selection, or else the character before the caret.</summary>
    public bool Backspace()
    {
        if (DeleteSelection())
            return true;
        if (Caret == 0)
            return false;
        int width = Caret >= 2 && char.IsSurrogatePair(_text[Caret - 2], _text[Caret - 1]) ? 2 : 1;
        _text.Remove(Caret - width, width);
        Place(Caret - width, extend: false);
        _cached = null;
        return true;
    }

    /// <summary>Deletes the selection, or else the character after the caret.</summary>
    public bool Delete()
    {
        if (DeleteSelection())
            return true;
        if (Caret >= _text.Length)
            return false;
        int width = Caret + 1 < _text.Length && char.IsSurrogatePair(_text[Caret], _text[Caret + 1]) ? 2 : 1;
        _text.Remove(Caret, width);
        _cached = null;
        return true;
    }

    /// <summary>
    /// One character left; <paramref name="extend"/> takes the selection along, otherwise a selection collapses to
    /// its left end (as the arrow keys do in a desktop text box).
    /// </summary>
    public void MoveLeft(bool extend = false)
    {
        if (!extend && HasSelection)
            Place(SelectionStart, extend: false);
        else if (Caret > 0)
            Place(Caret - (Caret >= 2 && char.IsSurrogatePair(_text[Caret - 2], _text[Caret - 1]) ? 2 : 1), extend);
    }

    /// <summary>One character right; like <see cref="MoveLeft"/>, a selection collapses to its right end.</summary>
    public void MoveRight(bool extend = false)
    {
        if (!extend && HasSelection)
            Place(SelectionEnd, extend: false);
        else if (Caret < _text.Length)
            Place(Caret + (Caret + 1 < _text.Length && char.IsSurrogatePair(_text[Caret], _text[Caret + 1]) ? 2 : 1), extend);
    }

    public void MoveToStart(bool extend = false) => Place(0, extend);

    public void MoveToEnd(bool extend = false) => Place(_text.Length, extend);

    /// <summary>Puts the caret at an index, moved off the middle of a surrogate pair.</summary>
    public void MoveTo(int index, bool extend = false)
    {
        int caret = Math.Clamp(index, 0, _text.Length);
        if (caret > 0 && caret < _text.Length && char.IsLowSurrogate(_text[caret]) && char.IsHighSurrogate(_text[caret - 1]))
            caret--;
        Place(caret, extend);
    }

    // The caret moves; the anchor stays behind when the selection is extended, and follows it otherwise.
    void Place(int caret, bool extend)
    {
        Caret = caret;
        if (!extend)
            Anchor = caret;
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
