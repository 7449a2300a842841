namespace QuillCube.Engine.Raylib.Tests;

public class GalleryWindowTests
{
    [WindowFact]
    public void TheGalleryDrawsItsWidgetsAndTextInTheWindow()
    {
        var picture = AppProcess.VisualTestScreenshot("gallery", 1.5f);

        // The title in the top band: white ink of laid-out Chinese text on the sky.
        var title = picture.Count(0, 0, 540, 100, ("ink", (r, g, b) => r > 220 && g > 220 && b > 220));
        Assert.True(title["ink"] > 0.01, $"the title band has {title["ink"]:P1} white ink");

        // The primary button in the accent colour across the upper part.
        var upper = picture.Count(0, 100, 540, 300, ("accent", (r, g, b) => r > 220 && g is > 140 and < 215 && b < 90));
        Assert.True(upper["accent"] > 0.15, $"the accent button covers {upper["accent"]:P1} of the upper part");

        // The switch's success green and panels of the card blue somewhere in the page.
        var page = picture.Count(0, 0, 540, 960,
            ("switch", (r, g, b) => g > 170 && r < 90 && b is > 80 and < 150),
            ("panel", (r, g, b) => b is > 70 and < 130 && r is > 20 and < 60 && g is > 30 and < 80));
        Assert.True(page["switch"] > 0.002, $"the switch green covers {page["switch"]:P2} of the page");
        Assert.True(page["panel"] > 0.1, $"panels cover {page["panel"]:P1} of the page");
    }

    [WindowFact]
    public void TheVisualTestsListTheirScenesAndOpenOnlyTheirOwnByName()
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            var (listed, list) = AppProcess.RunVisualTests(screen.Display, folder.FullName, "--list");
            Assert.Equal(0, listed);
            // The showcase's scenes are listed (more join it as screens get stress scenes), the app's own are not.
            var names = list.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')[0]).ToHashSet();
            Assert.Subset(names, new HashSet<string> { "gallery", "navigation", "navigation-open", "kit", "glyph-stress", "challenge-turning" });
            Assert.DoesNotContain("challenge", names);

            var (refused, output) = AppProcess.RunVisualTests(screen.Display, folder.FullName, "challenge");
            Assert.Equal(2, refused);
            Assert.Contains("Scene \"challenge\" is not registered", output);

            var (misused, usage) = AppProcess.RunVisualTests(screen.Display, folder.FullName, "--scene", "gallery");
            Assert.Equal(2, misused);
            Assert.Contains("name the scene to open first", usage);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
