using System.Text;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer.Sync;

/// <summary>
/// The journals in a sync folder: one file per device, <c>quillcube-DEVICE.jsonl</c>, one change per line, only
/// ever appended to by its device. A line that does not end yet (a file-sync tool copying it mid-write) is left
/// for the next reading; a line that does not parse is skipped.
/// </summary>
public sealed class SyncJournal(string folder, string device)
{
    public const string PREFIX = "quillcube-";
    public const string EXTENSION = ".jsonl";

    public string Folder { get; } = folder;

    public string OwnPath => Path.Combine(Folder, PREFIX + device + EXTENSION);

    /// <summary>Appends the lines of <paramref name="ops"/> to this device's journal and flushes them to the disk.</summary>
    public void Append(IReadOnlyList<SyncOp> ops)
    {
        if (ops.Count == 0)
            return;
        Directory.CreateDirectory(Folder);
        var text = new StringBuilder();
        foreach (var op in ops)
            text.Append(JsonRecords.ToJson(op, AppRecords.SyncOp)).Append('\n');
        using var stream = new FileStream(OwnPath, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Every whole line of every journal in the folder, this device's own included.</summary>
    public List<SyncOp> ReadAll()
    {
        var ops = new List<SyncOp>();
        if (!Directory.Exists(Folder))
            return ops;
        foreach (var path in Directory.EnumerateFiles(Folder, PREFIX + "*" + EXTENSION))
        {
            byte[] bytes;
            try
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var memory = new MemoryStream();
                stream.CopyTo(memory);
                bytes = memory.ToArray();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The sync journal {path} could not be read now: {exception.Message}");
                continue;
            }
            Read(bytes, ops);
        }
        return ops;
    }

    static void Read(ReadOnlySpan<byte> bytes, List<SyncOp> ops)
    {
        while (true)
        {
            int end = bytes.IndexOf((byte)'\n');
            // Without its line end the last line may still be on its way.
            if (end < 0)
                return;
            if (JsonRecords.TryFromUtf8(bytes[..end], AppRecords.SyncOp, out var op))
                ops.Add(op);
            bytes = bytes[(end + 1)..];
        }
    }
}
