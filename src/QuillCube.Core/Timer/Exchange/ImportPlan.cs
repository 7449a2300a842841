using System.Globalization;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// What an import would add, before anything is stored: a group per session or category that has results, what
/// was left out and why. Each result keeps its scramble, date and comment; each group its event.
/// </summary>
public sealed class ImportPlan
{
    const int NAMES_SHOWN = 3;

    readonly List<SkippedSolves> _skipped = [];

    public ImportPlan(RecordFileFormat format) => Format = format;

    public RecordFileFormat Format { get; }

    /// <summary>The groups to add, in the file's order; each has at least one result.</summary>
    public List<ImportedGroup> Groups { get; } = [];

    /// <summary>Sessions or categories without a single result taken; they add no group.</summary>
    public int EmptyGroups { get; internal set; }

    public IReadOnlyList<SkippedSolves> Skipped => _skipped;

    public int RecordCount => Groups.Sum(group => group.Entries.Count);

    public int CountOf(TimeRecordStatus status) => Groups.Sum(group => group.Entries.Count(entry => entry.status == status));

    /// <summary>Counts one line or solve left out; the first of each reason keeps its place.</summary>
    internal void Skip(SkipReason reason, Func<string> place)
    {
        foreach (var skipped in _skipped)
        {
            if (skipped.Reason == reason)
            {
                skipped.Count++;
                return;
            }
        }
        _skipped.Add(new SkippedSolves(reason, place()));
    }

    /// <summary>Adds the group's results sorted by date (equal dates keep the file's order), or counts it empty.</summary>
    internal void AddOldestFirst(ImportedGroup group, DatedRecords dated)
    {
        if (dated.Count == 0)
        {
            EmptyGroups++;
            return;
        }
        group.Take(dated.OldestFirst());
        Groups.Add(group);
    }

    /// <summary>
    /// The summary the player reads before confirming, one line per fact: what the file is, how many groups and
    /// results, the +2 and DNF among them, the new groups' names, what was left out and where, and what is not kept.
    /// </summary>
    public IReadOnlyList<string> SummaryLines(IReadOnlyList<string> groupNames)
    {
        var lines = new List<string>
        {
            $"{FormatName(Format)}：{Groups.Count} 个分组，{Number(RecordCount)} 条成绩",
            $"其中 +2 {Number(CountOf(TimeRecordStatus.Penalty))} 条，DNF {Number(CountOf(TimeRecordStatus.DNF))} 条",
            "新分组：" + NameList(groupNames),
        };
        foreach (var skipped in _skipped)
        {
            lines.Add($"跳过 {Number(skipped.Count)} {Unit}：{ReasonText(skipped.Reason)}（第一处在{skipped.FirstPlace}）");
        }
        if (EmptyGroups > 0)
            lines.Add($"{EmptyGroups} 个没有成绩的分组不导入");
        int unknown = Groups.Count(group => !group.EventKnown);
        if (unknown > 0)
            lines.Add($"{unknown} 个分组的项目无法识别，按三阶导入");
        return lines;
    }

    /// <summary>"网页计时器导出" or "安卓计时器备份".</summary>
    public static string FormatName(RecordFileFormat format) => format switch
    {
        RecordFileFormat.WebTimer => "网页计时器导出",
        RecordFileFormat.AndroidTimer => "安卓计时器备份",
        _ => "表格",
    };

    /// <summary>Why those were left out, as the summary says it.</summary>
    public static string ReasonText(SkipReason reason) => reason switch
    {
        SkipReason.ImpossibleTime => $"时间不在 {PossibleTime.RANGE_TEXT}之间",
        SkipReason.UnknownPenalty => "判罚不是 +2、DNF 或无",
        _ => "格式不正确",
    };

    /// <summary>"条" for the solves of the web timer's export, "行" for the lines of the other files.</summary>
    public string Unit => Format == RecordFileFormat.WebTimer ? "条" : "行";

    string NameList(IReadOnlyList<string> names)
    {
        var shown = names.Take(NAMES_SHOWN).Select((name, i) => $"{name}（{Number(Groups[i].Entries.Count)} 条）");
        var list = string.Join("、", shown);
        return names.Count > NAMES_SHOWN ? $"{list} 等 {names.Count} 个" : list;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
