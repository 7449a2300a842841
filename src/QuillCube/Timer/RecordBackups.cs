using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer;

/// <summary>
/// The backups folder: a backup is the records document written whole (temporary file, flush, rename) with a copy
/// of the preference file beside it; the newest <see cref="KEPT"/> of each kind stay and older ones are removed.
/// Safe on the save worker's thread: it only writes files of its own.
/// </summary>
public sealed class RecordBackups(string folder, Func<DateTime> now)
{
    public const string FOLDER_NAME = "backups";
    public const int KEPT = 10;

    public string Folder { get; } = folder;

    /// <summary>The backups, newest first.</summary>
    public List<RecordBackup> List()
    {
        if (!Directory.Exists(Folder))
            return [];
        return [.. Directory.EnumerateFiles(Folder, RecordBackup.RECORDS_PREFIX + "*" + RecordBackup.EXTENSION)
            .Select(RecordBackup.FromPath).OfType<RecordBackup>()
            .OrderByDescending(backup => backup.MadeAt).ThenByDescending(backup => backup.Path, StringComparer.Ordinal)];
    }

    /// <summary>Whether a backup of <paramref name="kind"/> was made on the local day of now.</summary>
    public bool HasToday(BackupKind kind)
    {
        var today = now().Date;
        return List().Any(backup => backup.Kind == kind && backup.MadeAt.Date == today);
    }

    /// <summary>
    /// The first start of a day: a backup of the records file at <paramref name="records"/> as it is, unless one
    /// was made today or there are no records that read. Reads and writes only files; meant for a worker thread.
    /// </summary>
    public RecordBackup? MakeDailyIfDue(string records, string preferences)
    {
        if (HasToday(BackupKind.Daily) || !File.Exists(records))
            return null;
        var bytes = File.ReadAllBytes(records);
        var reading = StoredDocument.Read(bytes, out _);
        int count = reading.Document.groups.Sum(group => group.entries.Count);
        if (reading.IsDamaged || count == 0)
            return null;
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, RecordBackup.FileName(now(), BackupKind.Daily, reading.Document.groups.Count, count));
        AtomicFile.WriteAllBytes(path, bytes);
        return Finish(RecordBackup.FromPath(path)!, preferences);
    }

    /// <summary>Writes a backup of <paramref name="document"/> and of the preference file at <paramref name="preferences"/>, then removes the oldest of its kind.</summary>
    public RecordBackup Make(RecordsSnapshot document, BackupKind kind, string preferences)
    {
        Directory.CreateDirectory(Folder);
        int records = 0;
        foreach (var group in document.Records)
            records += group.Length;
        var path = Path.Combine(Folder, RecordBackup.FileName(now(), kind, document.Records.Length, records));
        AtomicFile.Write(path, stream => RecordsDocumentWriter.Write(stream, document));
        return Finish(RecordBackup.FromPath(path)!, preferences);
    }

    // The preference file beside the records, then the oldest of the kind removed.
    RecordBackup Finish(RecordBackup backup, string preferences)
    {
        if (File.Exists(preferences))
            AtomicFile.WriteAllBytes(backup.PreferencesPath, File.ReadAllBytes(preferences));
        Rotate(backup.Kind);
        return backup;
    }

    void Rotate(BackupKind kind)
    {
        foreach (var old in List().Where(backup => backup.Kind == kind).Skip(KEPT))
        {
            try
            {
                File.Delete(old.Path);
                File.Delete(old.PreferencesPath);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"An old backup {old.Path} could not be removed: {exception.Message}");
            }
        }
    }
}
