using System.Globalization;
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

    /// <summary>
    /// raylib answers F12 itself, numbering its files from 000 in each run; they get a name from the local
    /// time, so a later run never overwrites an earlier picture.
    /// </summary>
    public static void NameF12Screenshots(string folder)
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder, "screenshot???.png"))
            {
#pragma warning disable RS0030 // the file is named by the local time it was taken
                var named = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
#pragma warning restore RS0030
                File.Move(file, named);
                Log.Info($"Screenshot saved to {named}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot name the screenshot in {folder}: {e.Message}");
        }
    }
}
