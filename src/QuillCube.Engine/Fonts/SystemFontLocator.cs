using System.Diagnostics;

namespace QuillCube.Engine.Fonts;

/// <summary>Asks fontconfig for the machine's Simplified Chinese font, used for characters the bundled font lacks.</summary>
public static class SystemFontLocator
{
    const int TIMEOUT_MS = 3000;

    /// <summary>The path of the font fontconfig picks for zh-cn, or null when there is no fontconfig or no such file.</summary>
    public static string? FindSimplifiedChineseFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", ":lang=zh-cn" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TIMEOUT_MS) || process.ExitCode != 0)
                return null;
            var path = output.Trim();
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
