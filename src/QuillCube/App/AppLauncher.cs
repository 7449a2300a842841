using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Native;
using QuillCube.Content;
using QuillCube.Data;
using QuillCube.Engine;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Raylib.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.App;

/// <summary>
/// The app's start in the real window: the engine's services, the kit's settings and desktop stand-ins, the
/// window, the scenes and then the frame loop until the window closes. The visual tests start the same way
/// with their own scenes.
/// </summary>
public static class AppLauncher
{
    /// <summary>Runs the scene <paramref name="options"/> names (or <paramref name="defaultScene"/>) and returns the exit code.</summary>
    public static int Run(LaunchOptions options, Action registerScenes, string defaultScene)
    {
        EngineServices.StartApp(AppEngineOptions.Value);
        CoreLogBridge.Connect();
        PreferencesRetry.Start();
        QuillMobLoaderAsset.Register();
        DesktopAdsKit.Register();
        DummyNativeAds.Request(options.DummyAds);
        var host = new RaylibHost(new RaylibHostOptions
        {
            Width = options.Width ?? RaylibHostOptions.DEFAULT_WIDTH,
            Height = options.Height ?? RaylibHostOptions.DEFAULT_HEIGHT,
            Font = BundledAssets.Font(),
            ScreenshotFolder = DataFolder.Path,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            BenchFrames = options.BenchFrames,
            Icon = WindowIcon.Create(),
        });
        try
        {
            if (!host.Open())
                return 1;
            registerScenes();
            // Toasts sent through the Java bridge show whatever scene is open.
            ToastOverlay.Ensure();
            // The UI of each frame is laid out into one reused draw list for the window to paint, unless a scene
            // fills its own list by hand.
            var uiDrawList = new UiDrawList();
            host.UiSource = () =>
            {
                if (AppUi.Current is { } handMade)
                    return handMade;
                UiRenderer.Build(uiDrawList);
                return uiDrawList;
            };
            if (!SceneDirector.Load(options.Scene ?? defaultScene))
                return 2;
            host.Run();
            if (options.BenchFrames is not null)
                Console.WriteLine(host.FiguresLine());
            return 0;
        }
        finally
        {
            // The last solves may still be on their way to the disk.
            TimeRecordManager.WaitForSavesIfOpen();
            host.Dispose();
            Log.Info("QuillCube closed.");
        }
    }
}
