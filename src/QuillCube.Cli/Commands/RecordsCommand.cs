/*
 * Splits the arguments into a subcommand and its options and passes them to Export or ImportCheck,
 * which both load the app's records through TryReadStored. Export picks one group, has
 * RecordFileExport turn it into text and sends that to the context's output or to a file.
 * ImportCheck reads the candidate file first and needs the stored groups only to work out the
 * names the new groups would get. Wrong arguments are thrown as UsageException, while missing data
 * and refused files are reported here and returned as an exit code.
 */
using QuillCube.Core.Platform;
using QuillCube.Core.Timer;
using QuillCube.Core.Timer.Exchange;

namespace QuillCube.Cli.Commands;

/// <summary>
/// "records": the timer's records — "export" writes one group of the app's data in one of the other timers'
/// formats, "import-check" prints what importing a file would add. Neither changes the app's data.
/// </summary>
public sealed class RecordsCommand : ICliCommand
{
    const string EXPORT = "export";
    const string IMPORT_CHECK = "import-check";
    const string FORMAT = "--format";
    const string GROUP = "--group";
    const string DATA_DIR = "--data-dir";
    const string FROM = "--from";
    const string OUTPUT = "--output";
    const string SHORT_OUTPUT = "-o";
    const string STANDARD_OUTPUT = "-";

    /// <summary>
    /// Keys match by exact case, so "CSV" is refused. Help and two messages in Export spell out the
    /// same three words and must change together with this table.
    /// </summary>
    static readonly Dictionary<string, RecordFileFormat> s_formats = new(StringComparer.Ordinal)
    {
        ["web"] = RecordFileFormat.WebTimer,
        ["android"] = RecordFileFormat.AndroidTimer,
        ["csv"] = RecordFileFormat.Spreadsheet,
    };

    public string Name => "records";

    public string Summary => "export timer records, check a file to import (计时成绩导出与导入检查)";

    /// <summary>
    /// The blank line before the closing quotes makes the text end in a line break, which it needs
    /// because CliApp prints it with Write.
    /// </summary>
    public string Help => $"""
        usage: {CliApp.TOOL} records {EXPORT} {FORMAT} web|android|csv [{GROUP} NAME] [{DATA_DIR} DIR | {FROM} BACKUP] [{SHORT_OUTPUT} FILE]
               {CliApp.TOOL} records {IMPORT_CHECK} [{DATA_DIR} DIR] FILE

        {EXPORT}        writes one group of the app's timer records to standard output, or to FILE ({STANDARD_OUTPUT} is
                      standard output; a regular file is replaced whole, a link's file through the link, and a
                      device, FIFO or pipe is written as a stream):
                      web      the web timer's JSON export, one session named after the group
                      android  the Android timer's backup (the group's event as its puzzle, its name as its category)
                      csv      a table for spreadsheets (CSV with commas), "{SpreadsheetFormat.HEADER}"
                      With {FROM} the records are read from BACKUP, a file of the backups folder (or any
                      records document), instead of the app's data.
                      The group is the one named NAME, else the one selected in the app. Each solve is written
                      with the moment it was stopped; a record kept from before the app stored dates has none (0).
        {IMPORT_CHECK}  prints the summary the app shows before importing FILE (the web timer's export or the
                      Android timer's backup, recognised from its content), or the one line saying why it
                      cannot be imported. Nothing is imported. FILE may be a link, /dev/stdin, a pipe or a
                      FIFO: it is read to its end, at most {RecordFileImport.MAX_BYTES / (1024 * 1024)} MB, and refused after {ImportWait} s without data.
        The app's data is read from DIR, else from QUILLCUBE_DATA_DIR, else from QuillCube in the system's
        application-data folder (on Linux $XDG_DATA_HOME or ~/.local/share); it is only read, also while the app runs.
        {ExitCodes.HelpLine($"{ExitCodes.OK} done, {ExitCodes.USAGE} wrong command line, {ExitCodes.ANSWER_ERROR} no such group or no records (export), a file that cannot be imported (import-check), {ExitCodes.FILE_FAULT} the app's data or FILE could not be read or written")}

        """;

    /// <summary>
    /// The cast drops a fraction of a second: a timeout of 2.5 s would be shown as 2.
    /// </summary>
    static int ImportWait => (int)RecordFileImport.IDLE_TIMEOUT.TotalSeconds;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        if (args.Count == 0)
            throw new UsageException($"say {EXPORT} or {IMPORT_CHECK}");
        // ArgumentReader takes only words starting with "--" as options, so a separate "-o" is
        // renamed first. A joined "-oFILE" is not matched and ends up as a positional argument,
        // which Export rejects.
        var rest = args.Skip(1).Select(arg => arg == SHORT_OUTPUT ? OUTPUT : arg).ToArray();
        // Each subcommand declares its own options, so "--format" after import-check is an unknown
        // option and not silently ignored.
        return args[0] switch
        {
            EXPORT => Export(new ArgumentReader(rest, FORMAT, GROUP, DATA_DIR, FROM, OUTPUT), context),
            IMPORT_CHECK => ImportCheck(new ArgumentReader(rest, DATA_DIR), context),
            _ => throw new UsageException($"unknown records command \"{args[0]}\""),
        };
    }

    static int Export(ArgumentReader reader, CliContext context)
    {
        reader.RejectPositional();
        var formatName = reader.Text(FORMAT) ?? throw new UsageException($"{FORMAT} is needed: web, android or csv");
        if (!s_formats.TryGetValue(formatName, out var format))
            throw new UsageException($"{FORMAT} must be web, android or csv, got \"{formatName}\"");
        var output = reader.Text(OUTPUT);
        // Null means the option is absent and selects standard output; an empty value, as from
        // "--output=", is refused and not treated as absent.
        if (output == "")
            throw new UsageException($"{SHORT_OUTPUT} needs a file name ({STANDARD_OUTPUT} for standard output)");
        // Checked before the records are read, so a folder counts as a wrong command line and not
        // as a failed write.
        if (output is not null && PathKinds.Of(output) == PathKind.Folder)
            throw new UsageException($"{SHORT_OUTPUT} {output} is a folder, not a file");
        if (!TryReadStored(reader, context, out var wrapper))
            return ExitCodes.FILE_FAULT;
        // A successful read without a document means nothing is stored, which is a different exit
        // code from data that could not be read.
        if (wrapper is null)
        {
            context.Error.WriteLine($"{CliApp.TOOL} records: no timer records are stored yet");
            return ExitCodes.ANSWER_ERROR;
        }
        var wanted = reader.Text(GROUP);
        // Names are compared exactly, through NameOf, so a group stored without a name is found
        // under the default one. If several groups share the name, the first in stored order is
        // exported.
        var group = wanted is null ? wrapper.GetSelectedGroup() : wrapper.groups.FirstOrDefault(g => NameOf(g) == wanted);
        if (group is null)
        {
            context.Error.WriteLine($"{CliApp.TOOL} records: no group is named \"{wanted}\" (groups: {string.Join(", ", wrapper.groups.Select(NameOf))})");
            return ExitCodes.ANSWER_ERROR;
        }
        // The whole text is built before the output is touched, so a failure while building it
        // leaves an existing file as it was.
        var text = RecordFileExport.Write(format, NameOf(group), group.EventId, group.entries);
        if (output is null or STANDARD_OUTPUT)
        {
            context.Out.Write(text);
            return ExitCodes.OK;
        }
        // Only the file write is covered here; a StreamFaultException from context.Out above goes
        // on to CliApp.Run.
        try
        {
            OutputFile.Write(output, text);
        }
        catch (IOException exception)
        {
            context.Error.WriteLine($"{CliApp.TOOL} records: cannot write {output}: {exception.Message}");
            return ExitCodes.FILE_FAULT;
        }
        return ExitCodes.OK;
    }

    static int ImportCheck(ArgumentReader reader, CliContext context)
    {
        if (reader.Positional.Count != 1)
            throw new UsageException($"give exactly one file to check, got {reader.Positional.Count}");
        // The file is judged before the app's data is read, so a refused file is reported even
        // when the stored records are unreadable.
        var outcome = RecordFileImport.Read(reader.Positional[0]);
        if (outcome.Plan is not { } plan)
        {
            // The refusal is the answer the user asked for, so it goes to standard output, unlike
            // the faults written to Error.
            context.Out.WriteLine(outcome.Refusal);
            return ExitCodes.ANSWER_ERROR;
        }
        // The names the new groups would get beside the player's groups (a first start has one, "新分组").
        if (!TryReadStored(reader, context, out var wrapper))
            return ExitCodes.FILE_FAULT;
        // With nothing stored, a new wrapper stands in just for this calculation and is not saved.
        // NameOf makes an unnamed stored group count as holding the default name.
        var existing = (wrapper ?? TimeRecordWrapper.CreateNew()).groups.Select(NameOf);
        foreach (var line in plan.SummaryLines(GroupNames.Unique(plan.Groups.Select(g => g.DisplayName), existing)))
            context.Out.WriteLine(line);
        return ExitCodes.OK;
    }

    /// <summary>
    /// True with a null wrapper means that no records are stored; false means the reason has
    /// already been written to Error, so callers only return FILE_FAULT. A UsageException is not
    /// caught here and reaches CliApp.
    /// </summary>
    static bool TryReadStored(ArgumentReader reader, CliContext context, out TimeRecordWrapper? wrapper)
    {
        try
        {
            // ImportCheck does not declare "--from", so for it this is null and the app's data is
            // read.
            var from = reader.Text(FROM);
            if (from is not null && reader.Text(DATA_DIR) is not null)
                throw new UsageException($"give {DATA_DIR} or {FROM}, not both");
            var reading = from is not null
                ? StoredRecords.ReadFile(from)
                : StoredRecords.Read(reader.Text(DATA_DIR) ?? AppDataFolder.Find());
            // Damage is only a warning: the readable rest is still used and the exit code does not
            // change. A null reading does not match the pattern and leaves the wrapper null below.
            if (reading is { IsDamaged: true })
                context.Error.WriteLine($"{CliApp.TOOL} records: warning: some stored records cannot be read, the rest is used ({string.Join("; ", reading.Damage)})");
            wrapper = reading?.Document;
            return true;
        }
        catch (StoredRecordsException exception)
        {
            context.Error.WriteLine($"{CliApp.TOOL} records: {exception.Message}");
            wrapper = null;
            return false;
        }
    }

    /// <summary>
    /// Matching, messages and exported text share this name, so a name listed in the "no group"
    /// message can be passed to "--group" as printed. Only null or empty gets the default; a name
    /// of blanks is kept.
    /// </summary>
    static string NameOf(TimeRecordGroup group) => string.IsNullOrEmpty(group.name) ? TimeRecordGroup.DEFAULT_GROUP_NAME : group.name;
}
