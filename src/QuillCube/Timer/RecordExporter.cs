using System.Text;
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer;

/// <summary>
/// Writes a group into the user's documents folder in every format — the web timer's JSON, the Android timer's
/// backup and the spreadsheet table — each file replaced atomically, so a crash never leaves half a file.
/// </summary>
public static class RecordExporter
{
    /// <summary>The files written, or the one line that says why nothing could be written.</summary>
    public sealed record Result(string Folder, IReadOnlyList<string> Files, string? Failure);

    public static Result Export(TimeRecordGroup group, DateTimeOffset now) => Export(group, now, DocumentsFolder.Path);

    public static Result Export(TimeRecordGroup group, DateTimeOffset now, string folder)
    {
        var name = string.IsNullOrEmpty(group.name) ? TimeRecordGroup.DEFAULT_GROUP_NAME : group.name;
        var files = new List<string>();
        try
        {
            foreach (var format in RecordFileExport.All)
            {
                var path = Path.Combine(folder, RecordFileExport.FileName(name, now.LocalDateTime, format));
                AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(RecordFileExport.Write(format, name, group.EventId, group.entries)));
                files.Add(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Exporting group \"{name}\" into {folder} failed: {exception.Message}");
            return new Result(folder, files, $"无法写入文件夹 {folder}，导出失败");
        }
        Log.Info($"Exported {group.entries.Count} records of \"{name}\" to {string.Join(", ", files)}");
        return new Result(folder, files, null);
    }
}
