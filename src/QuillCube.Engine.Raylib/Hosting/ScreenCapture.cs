using QuillCube.Engine.Diagnostics;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>Saves what has been drawn this frame as a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is presented; returns false (logged) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Cannot save the screenshot {path}: {e.Message}");
            return false;
        }
        // Queued shapes must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        var saved = Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
        if (saved)
            Log.Info($"Screenshot saved to {path}");
        else
            Log.Error($"Cannot save the screenshot {path}");
        return saved;
    }

    /// <summary>A new file name in the folder, from the local time, for F12 screenshots.</summary>
    public static string NextPathIn(string folder) =>
        Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
