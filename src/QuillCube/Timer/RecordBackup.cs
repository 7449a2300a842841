using System.Globalization;

namespace QuillCube.Timer;

/// <summary>
/// One backup in the data folder's backups/: the records document as it was, named by when it was made, why,
/// and how many groups and records it holds (<c>records-20270102-093012-daily-3-1234.json</c>), with the
/// preference file of that moment beside it (the same name with "prefs" in place of "records").
/// </summary>
public sealed class RecordBackup
{
    public const string RECORDS_PREFIX = "records-";
    public const string PREFS_PREFIX = "prefs-";
    public const string EXTENSION = ".json";
    const string TIME_FORMAT = "yyyyMMdd-HHmmss";

    RecordBackup(string path, DateTime madeAt, BackupKind kind, int groups, int records)
    {
        Path = path;
        MadeAt = madeAt;
        Kind = kind;
        Groups = groups;
        Records = records;
    }

    public string Path { get; }

    /// <summary>The preference file saved with it.</summary>
    public string PreferencesPath => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!,
        PREFS_PREFIX + System.IO.Path.GetFileName(Path)[RECORDS_PREFIX.Length..]);

    /// <summary>Local time.</summary>
    public DateTime MadeAt { get; }

    public BackupKind Kind { get; }

    public int Groups { get; }

    public int Records { get; }

    public static string FileName(DateTime madeAt, BackupKind kind, int groups, int records) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{RECORDS_PREFIX}{madeAt.ToString(TIME_FORMAT, CultureInfo.InvariantCulture)}-{kind.ToString().ToLowerInvariant()}-{groups}-{records}{EXTENSION}");

    /// <summary>The backup a file name stands for, or null for a name that is not a backup's.</summary>
    public static RecordBackup? FromPath(string path)
    {
        var name = System.IO.Path.GetFileName(path);
        if (!name.StartsWith(RECORDS_PREFIX, StringComparison.Ordinal) || !name.EndsWith(EXTENSION, StringComparison.Ordinal))
            return null;
        var parts = name[RECORDS_PREFIX.Length..^EXTENSION.Length].Split('-');
        if (parts.Length != 5
            || !DateTime.TryParseExact(parts[0] + "-" + parts[1], TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var madeAt)
            || !Enum.TryParse<BackupKind>(parts[2], ignoreCase: true, out var kind) || !Enum.IsDefined(kind)
            || !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var groups)
            || !int.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out var records))
            return null;
        return new RecordBackup(path, madeAt, kind, groups, records);
    }
}
