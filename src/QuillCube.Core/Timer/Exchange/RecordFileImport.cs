using System.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Reads a file of another timer into an <see cref="ImportPlan"/>, recognising its format from what it holds,
/// not from its name. Anything that cannot be imported — no such file, a folder, more than 50 MB, nothing in it,
/// an unknown format, no valid 3×3×3 solve — is refused with one line saying why. Reads only; safe on any thread.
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

    // The part of the progress bar that reading the bytes takes; making sense of them takes the rest.
    const float READ_SHARE = 0.3f;
    const int CHUNK = 1 << 20;

    /// <param name="progress">Told the share of the file read so far, from 0 to 1, now and then (on the reading thread).</param>
    public static ImportOutcome Read(string path, Action<float>? progress = null)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
                return ImportOutcome.Refused(IS_FOLDER);
            var file = new FileInfo(path);
            if (!file.Exists)
                return ImportOutcome.Refused(NOT_FOUND);
            if (file.Length > MAX_BYTES)
                return ImportOutcome.Refused(TOO_LARGE);
            bytes = ReadAll(path, file.Length, progress);
        }
        catch (UnauthorizedAccessException)
        {
            return ImportOutcome.Refused(NO_PERMISSION);
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or NotSupportedException)
        {
            return ImportOutcome.Refused(READ_FAILED);
        }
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
        return plan.RecordCount == 0 ? ImportOutcome.Refused(NO_VALID_SOLVE) : ImportOutcome.Of(plan);
    }

    static byte[] ReadAll(string path, long length, Action<float>? progress)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[length];
        int read = 0;
        while (read < bytes.Length)
        {
            int got = stream.Read(bytes, read, Math.Min(CHUNK, bytes.Length - read));
            if (got == 0)
                return bytes[..read];
            read += got;
            progress?.Invoke(READ_SHARE * read / bytes.Length);
        }
        return bytes;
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
