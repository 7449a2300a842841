using System.Globalization;
using QuillCube.Core.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>One group written in each of the formats, and the names of the files it goes into.</summary>
public static class RecordFileExport
{
    public const string FILE_PREFIX = "QuillCube-";
    public const string STAMP_FORMAT = "yyyyMMdd_HHmmss";

    /// <summary>Every format written on export, in the order the files are written.</summary>
    public static readonly RecordFileFormat[] All = [RecordFileFormat.WebTimer, RecordFileFormat.AndroidTimer, RecordFileFormat.Spreadsheet];

    /// <summary>The group's results in one format, with its name and its event in the format's own field.</summary>
    public static string Write(RecordFileFormat format, string groupName, string eventId, IReadOnlyList<TimeRecordEntry> entries) => format switch
    {
        RecordFileFormat.WebTimer => WebTimerFormat.Write(groupName, eventId, entries),
        RecordFileFormat.AndroidTimer => AndroidTimerFormat.Write(groupName, eventId, entries),
        _ => SpreadsheetFormat.Write(entries),
    };

    public static string Extension(RecordFileFormat format) => format switch
    {
        RecordFileFormat.WebTimer => ".json",
        RecordFileFormat.AndroidTimer => ".txt",
        _ => ".csv",
    };

    /// <summary>"QuillCube-&lt;group&gt;-yyyyMMdd_HHmmss.ext", the group's name made safe for a file name.</summary>
    public static string FileName(string groupName, DateTime localTime, RecordFileFormat format) =>
        FILE_PREFIX + SafeName(groupName) + "-" + localTime.ToString(STAMP_FORMAT, CultureInfo.InvariantCulture) + Extension(format);

    /// <summary>
    /// The name without path separators, control characters or characters some file systems refuse (each becomes
    /// "_"), without format characters (a right-to-left override would show the name, and the extension after it,
    /// backwards), without leading dots or trailing dots and blanks, at most 40 units cut on whole characters;
    /// "分组" when nothing is left.
    /// </summary>
    public static string SafeName(string name)
    {
        const int MAX_LENGTH = 40;
        var safe = new System.Text.StringBuilder(name.Length);
        foreach (char c in name)
        {
            if (char.GetUnicodeCategory(c) == UnicodeCategory.Format)
                continue;
            safe.Append(char.IsControl(c) || c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|' ? '_' : c);
        }
        var text = safe.ToString().Trim().TrimStart('.').TrimEnd('.', ' ');
        text = WholeCharacters.Cut(text, MAX_LENGTH).TrimEnd('.', ' ');
        return text.Length == 0 ? "分组" : text;
    }
}
