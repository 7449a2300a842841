using System.Globalization;
using System.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Reads a file of another timer into an <see cref="ImportPlan"/>, recognising its format from what it holds,
/// not from its name. Anything that cannot be imported — no such file, a folder, more than 50 MB, nothing in it,
/// a pipe or FIFO that sends nothing, an unknown format, no valid 3×3×3 solve — is refused with one line saying
/// why. Reads only; safe on any thread.
/// </summary>
public static class RecordFileImport
{
    public const long MAX_BYTES = 50L * 1024 * 1024;

    public const string NOT_FOUND = "找不到这个文件";
    public const string IS_FOLDER = "这是一个文件夹，不是文件";
    public const string TOO_LARGE = "文件超过 50 MB，无法导入";
    public const string EMPTY = "文件是空的，没有可导入的成绩";
    public const string UNKNOWN_FORMAT = "无法识别的文件：只能导入网页计时器的 JSON 导出或安卓计时器的备份";
    public const string NO_VALID_SOLVE = "文件里没有可导入的成绩";
    public const string NO_PERMISSION = "没有读取这个文件的权限";
    public const string READ_FAILED = "读取文件时出错";
    /// <summary>How long a pipe or FIFO may send nothing before its read is refused.</summary>
    public static TimeSpan IDLE_TIMEOUT => ImportSource.IDLE_TIMEOUT;

    public const string NO_DATA = "等了 5 秒也没有读到数据（管道或 FIFO 没有写入），无法导入";

    // The part of the progress bar that reading the bytes takes; making sense of them takes the rest.
    const float READ_SHARE = 0.3f;

    /// <param name="progress">Told the share of the file read so far, from 0 to 1, now and then (on the reading thread).</param>
    /// <param name="cancel">Stops a read that waits for a pipe or FIFO.</param>
    public static ImportOutcome Read(string path, Action<float>? progress = null, CancellationToken cancel = default)
    {
        var bytes = ImportSource.Read(path, MAX_BYTES, progress is null ? null : share => progress(READ_SHARE * share), cancel, out var refusal);
        if (bytes is null)
            return ImportOutcome.Refused(refusal!);
        return Read(bytes, progress is null ? null : share => progress(READ_SHARE + (1f - READ_SHARE) * share));
    }

    /// <summary>Reads the bytes of a file (UTF-8, with or without a byte-order mark).</summary>
    public static ImportOutcome Read(ReadOnlyMemory<byte> bytes, Action<float>? progress = null)
    {
        if (bytes.Length > MAX_BYTES)
            return ImportOutcome.Refused(TOO_LARGE);
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        var start = FirstVisible(bytes.Span);
        if (start < 0)
            return ImportOutcome.Refused(EMPTY);

        ImportPlan? plan;
        string? refusal = null;
        if (bytes.Span[start] == (byte)'{')
            plan = WebTimerFormat.Read(bytes, progress, out refusal);
        else if (AndroidTimerFormat.HasHeader(bytes.Span[start..]))
            plan = AndroidTimerFormat.Read(Encoding.UTF8.GetString(bytes.Span), progress);
        else
            plan = null;
        if (plan is null)
            return ImportOutcome.Refused(refusal ?? UNKNOWN_FORMAT);
        return plan.RecordCount == 0 ? ImportOutcome.Refused(NothingToImport(plan)) : ImportOutcome.Of(plan);
    }

    // "文件里没有可导入的三阶成绩", with what the lines left out were: "（3 行格式不正确）".
    static string NothingToImport(ImportPlan plan)
    {
        if (plan.Skipped.Count == 0)
            return NO_VALID_SOLVE;
        var reasons = plan.Skipped.Select(s => $"{s.Count.ToString(CultureInfo.InvariantCulture)} {plan.Unit}{ImportPlan.ReasonText(s.Reason)}");
        return NO_VALID_SOLVE + "（" + string.Join("，", reasons) + "）";
    }

    static int FirstVisible(ReadOnlySpan<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                return i;
        }
        return -1;
    }
}
