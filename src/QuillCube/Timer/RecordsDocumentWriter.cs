using System.Text;
using QuillCube.Data;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer;

/// <summary>
/// Writes the stored document to a stream exactly as the serialiser writes the whole wrapper, but a few
/// thousand records at a time, so a document of millions of records is never held whole in memory: the frame
/// of the document (names, order, selection, every member but the records) comes from the serialiser with
/// empty record lists, and each group's records are written where its empty list stands.
/// </summary>
static class RecordsDocumentWriter
{
    const string EMPTY_ENTRIES = "\"entries\":[]";
    const int CHUNK = 4096;

    public static void Write(Stream stream, RecordsSnapshot document)
    {
        var shell = JsonRecords.ToJson(document.Frame, AppRecords.RecordsDocument);
        var chunk = new List<TimeRecordEntry>(CHUNK);
        var chunkText = new MemoryStream();
        int from = 0;
        foreach (var group in document.Records)
        {
            // A member's text cannot hold this sequence: the quotes of a string are escaped.
            int close = shell.IndexOf(EMPTY_ENTRIES, from, StringComparison.Ordinal) + EMPTY_ENTRIES.Length - 1;
            WriteText(stream, shell.AsSpan(from, close - from));
            from = close;
            var records = group.Span;
            for (int start = 0; start < records.Length; start += CHUNK)
            {
                if (start > 0)
                    stream.WriteByte((byte)',');
                chunk.Clear();
                chunk.AddRange(records.Slice(start, Math.Min(CHUNK, records.Length - start)));
                chunkText.SetLength(0);
                JsonRecords.WriteTo(chunkText, chunk, AppRecords.Records);
                // The list's text without its brackets.
                stream.Write(chunkText.GetBuffer().AsSpan(1, (int)chunkText.Length - 2));
            }
        }
        WriteText(stream, shell.AsSpan(from));
    }

    static void WriteText(Stream stream, ReadOnlySpan<char> text)
    {
        Span<byte> buffer = stackalloc byte[1024];
        while (!text.IsEmpty)
        {
            int take = Math.Min(text.Length, 256);
            // A surrogate pair is never split between two pieces.
            if (take < text.Length && char.IsHighSurrogate(text[take - 1]))
                take--;
            int written = Encoding.UTF8.GetBytes(text[..take], buffer);
            stream.Write(buffer[..written]);
            text = text[take..];
        }
    }
}
