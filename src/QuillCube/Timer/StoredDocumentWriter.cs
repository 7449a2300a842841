using System.Runtime.CompilerServices;
using System.Text;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer;

/// <summary>
/// Writes the stored document exactly as the engine's JSON serialiser writes the whole wrapper, without
/// serialising every record on every save: each record list keeps the JSON of its records, to which a new
/// record is appended. A change other than an append (a delete, a new mark, a clear) makes the list's text be
/// written again at the next save. The texts of a freshly loaded document are prepared on a worker thread
/// from a copy of the records, so even the first save after a solve only appends.
/// </summary>
sealed class StoredDocumentWriter
{
    const string EMPTY_ENTRIES = "\"entries\":[]";
    const string ENTRIES_OPEN = "\"entries\":[";
    const string ENTRIES_CLOSE = "]}";

    sealed class EntriesText
    {
        public readonly StringBuilder Json = new();
        public int Count;
    }

    readonly ConditionalWeakTable<List<TimeRecordEntry>, EntriesText> _texts = new();
    readonly ConditionalWeakTable<List<TimeRecordEntry>, Task<EntriesText>> _preparing = new();

    /// <summary>Starts writing the texts of every group's records on a worker thread.</summary>
    public void Prepare(TimeRecordWrapper wrapper)
    {
        foreach (var group in wrapper.groups)
        {
            var snapshot = group.entries.ToArray();
            _texts.Remove(group.entries);
            _preparing.AddOrUpdate(group.entries, Task.Run(() =>
            {
                var text = new EntriesText();
                Append(text, snapshot);
                return text;
            }));
        }
    }

    /// <summary>The records of <paramref name="entries"/> changed other than by an append: their text is written anew.</summary>
    public void Forget(List<TimeRecordEntry> entries)
    {
        _texts.Remove(entries);
        _preparing.Remove(entries);
    }

    public string Write(TimeRecordWrapper wrapper)
    {
        // The frame of the document — names, order, selection — from the serialiser itself, with empty record lists.
        var frame = new TimeRecordWrapper { selectedIndex = wrapper.selectedIndex };
        foreach (var group in wrapper.groups)
            frame.groups.Add(new TimeRecordGroup { name = group.name, @event = group.@event });
        var shell = JsonRecords.ToJson(frame);

        var texts = new EntriesText[wrapper.groups.Count];
        int length = shell.Length;
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = TextOf(wrapper.groups[i].entries);
            length += texts[i].Json.Length;
        }
        var document = new StringBuilder(length);
        int from = 0;
        foreach (var text in texts)
        {
            // A name cannot hold this sequence: its quotes are escaped.
            int close = shell.IndexOf(EMPTY_ENTRIES, from, StringComparison.Ordinal) + EMPTY_ENTRIES.Length - 1;
            document.Append(shell, from, close - from).Append(text.Json);
            from = close;
        }
        return document.Append(shell, from, shell.Length - from).ToString();
    }

    EntriesText TextOf(List<TimeRecordEntry> entries)
    {
        if (!_texts.TryGetValue(entries, out var text))
        {
            if (_preparing.TryGetValue(entries, out var prepared))
            {
                text = prepared.GetAwaiter().GetResult();
                _preparing.Remove(entries);
            }
            else
            {
                text = new EntriesText();
            }
            _texts.Add(entries, text);
        }
        if (text.Count > entries.Count)
        {
            text.Json.Clear();
            text.Count = 0;
        }
        Append(text, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries)[text.Count..]);
        return text;
    }

    static void Append(EntriesText text, ReadOnlySpan<TimeRecordEntry> records)
    {
        if (records.IsEmpty)
            return;
        if (text.Count > 0)
            text.Json.Append(',');
        text.Count += records.Length;
        if (records.Length == 1)
        {
            text.Json.Append(JsonRecords.ToJson(records[0]));
            return;
        }
        // Many records in one call of the serialiser: a group holding them, of which only the records' text is kept.
        var group = JsonRecords.ToJson(new TimeRecordGroup { entries = [.. records] });
        int start = group.IndexOf(ENTRIES_OPEN, StringComparison.Ordinal) + ENTRIES_OPEN.Length;
        text.Json.Append(group, start, group.Length - start - ENTRIES_CLOSE.Length);
    }
}
