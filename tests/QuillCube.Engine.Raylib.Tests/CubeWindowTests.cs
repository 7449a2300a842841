namespace QuillCube.Engine.Raylib.Tests;

public class CubeWindowTests
{
    [WindowFact]
    public void TheCubeSceneShowsItsStickersOnTheNightSky()
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "cube.png");
            var (exitCode, output) = AppProcess.Run(screen.Display, folder.FullName,
                "--scene", "cube", "--screenshot", shot, "--after", "1.5");
            Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
            var picture = PngPixels.Read(shot);
            Assert.Equal((540, 960), (picture.Width, picture.Height));

            // The backdrop: dark blue at the top corners, a lighter blue at the bottom ones.
            foreach (var (x, y, top) in new[] { (2, 2, true), (537, 2, true), (2, 957, false), (537, 957, false) })
            {
                var (r, g, b) = picture[x, y];
                Assert.True(b > r + 15 && b > g + 10, $"corner ({x}, {y}) is ({r}, {g}, {b}), not night blue");
                Assert.InRange(b, top ? 25 : 60, top ? 60 : 100);
            }

            // The cube in the middle: the up (white), front (green) and right (red) stickers face the camera.
            int white = 0, green = 0, red = 0, total = 0;
            for (var y = 200; y < 800; y += 2)
            {
                for (var x = 60; x < 480; x += 2)
                {
                    var (r, g, b) = picture[x, y];
                    total++;
                    if (r > 200 && g > 200 && b > 200)
                        white++;
                    else if (g > r + 50 && g > b + 30)
                        green++;
                    else if (r > g + 50 && r > b + 40)
                        red++;
                }
            }
            Assert.True(white > total / 50, $"white stickers: {white} of {total} pixels");
            Assert.True(green > total / 20, $"green stickers: {green} of {total} pixels");
            Assert.True(red > total / 50, $"red stickers: {red} of {total} pixels");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void AnUnknownSceneIsRefusedWithoutAWindowCrash()
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            var (exitCode, output) = AppProcess.Run(screen.Display, folder.FullName, "--scene", "no-such-scene");
            Assert.Equal(2, exitCode);
            Assert.Contains("Scene \"no-such-scene\" is not registered", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
