/*
 * Starts the app in a fresh folder with a relative data folder and a relative screenshot path,
 * then checks that both end up in that folder.
 */
namespace QuillCube.Engine.Raylib.Tests;

public class DataFolderWindowTests
{
    [WindowFact]
    public void A_relative_data_folder_and_screenshot_path_are_taken_from_the_folder_the_app_was_started_in()
    {
        using var screen = VirtualScreen.Start();
        var start = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            // Only the working folder differs from a normal start: the program itself is found by
            // its absolute path, so the two relative names are all that can depend on it.
            using var app = AppProcess.StartIn(start.FullName, screen.Display, "data", "--screenshot", "shot.png", "--after", "1");
            var (exitCode, output) = AppProcess.WaitForExit(app);

            Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
            var data = Path.Combine(start.FullName, "data");
            // Sorted because the file system promises no order; comparing the whole list also
            // catches a stray third entry.
            Assert.Equal(["data", "shot.png"], Directory.GetFileSystemEntries(start.FullName).Select(Path.GetFileName).Order());
            // Every file of the app in the one data folder, none in a folder below it.
            Assert.Empty(Directory.GetDirectories(data));
            Assert.Contains("prefs.json", Directory.GetFiles(data).Select(Path.GetFileName));
            Assert.Contains("quillcube.log", Directory.GetFiles(data).Select(Path.GetFileName));
        }
        finally
        {
            start.Delete(recursive: true);
        }
    }
}
