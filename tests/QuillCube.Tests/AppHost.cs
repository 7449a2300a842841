using QuillCube.App;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Rendering;

namespace QuillCube.Tests;

/// <summary>
/// The headless host for the app's tests: it hands the engine QuillCube's options (the "CubeHit" layer, the
/// package id, the product name, the data folder's and log file's names) as the app's start-up does.
/// </summary>
static class AppHost
{
    public static HeadlessHost Create(float frameTime = HeadlessHost.DEFAULT_FRAME_TIME, int screenWidth = Screen.DEFAULT_WIDTH,
        int screenHeight = Screen.DEFAULT_HEIGHT, string? dataFolder = null) =>
        new(AppEngineOptions.Value, frameTime, screenWidth, screenHeight, dataFolder);
}
