namespace QuillCube.Engine.Raylib.Tests;

public class CubeWindowTests
{
    [WindowFact]
    public void TheCubeSceneShowsItsStickersOnTheNightSky()
    {
        var picture = AppProcess.Screenshot("cube", 1.5f);
        Assert.Equal((540, 960), (picture.Width, picture.Height));

        // The backdrop: dark blue at the top corners, a lighter blue at the bottom ones.
        foreach (var (x, y, top) in new[] { (2, 2, true), (537, 2, true), (2, 957, false), (537, 957, false) })
        {
            var (r, g, b) = picture[x, y];
            Assert.True(b > r + 15 && b > g + 10, $"corner ({x}, {y}) is ({r}, {g}, {b}), not night blue");
            Assert.InRange(b, top ? 25 : 60, top ? 60 : 100);
        }

        // The first skin's cube in the middle: its up (yellow), front (blue) and right (red) stickers face the camera.
        var counts = picture.Count(60, 200, 480, 800,
            ("yellow", (r, g, b) => r > 200 && g > 160 && b < 90),
            ("blue", (r, g, b) => b > r + 80 && b > g + 40),
            ("red", (r, g, b) => r > g + 50 && r > b + 40 && g < 90));
        Assert.True(counts["yellow"] > 0.02, $"yellow stickers cover {counts["yellow"]:P1} of the middle");
        Assert.True(counts["blue"] > 0.02, $"blue stickers cover {counts["blue"]:P1} of the middle");
        Assert.True(counts["red"] > 0.02, $"red stickers cover {counts["red"]:P1} of the middle");
    }

    [WindowFact]
    public void AnUnknownSceneIsRefusedWithoutAWindowCrash()
    {
        using var sandbox = new WindowSandbox();
        var (exitCode, output) = AppProcess.Run(sandbox.Display, sandbox.Folder, "--scene", "no-such-scene");
        Assert.Equal(2, exitCode);
        Assert.Contains("Scene \"no-such-scene\" is not registered", output);
    }
}
