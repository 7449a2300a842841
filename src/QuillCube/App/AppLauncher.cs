using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Native;
using QuillCube.Content;
using QuillCube.Data;
using QuillCube.Engine;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Raylib.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Storage;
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
    /// <summary>The exit code of a start refused because another process uses the data folder.</summary>
    public const int ALREADY_RUNNING = 3;

    /// <summary>Runs the scene <paramref name="options"/> names (or <paramref name="defaultScene"/>) and returns the exit code.</summary>
    public static int Run(LaunchOptions options, Action registerScenes, string defaultScene)
    {
        // The app's one engine context: the start-up below and the window's frames work in it.
        var context = new EngineContext();
        // The app's services of this host, attached before any screen asks for them; they end with the window.
        context.SetExtension(new AppServices());
        using (context.Enter())
            return Run(context, options, registerScenes, defaultScene);
    }

    static int Run(EngineContext context, LaunchOptions options, Action registerScenes, string defaultScene)
    {
        DataFolderLock? folderLock;
        try
        {
            folderLock = EngineServices.LockDataFolder(AppEngineOptions.Value);
        }
        catch (UnauthorizedAccessException exception)
        {
            // A folder that takes no lock file takes no records either: the app starts and says its saves fail.
#pragma warning disable RS0030 // the app could not start: the answer goes to whoever started it
            Console.Error.WriteLine($"QuillCube: the data folder cannot be locked ({exception.Message}).");
#pragma warning restore RS0030
            return RunLocked(context, options, registerScenes, defaultScene);
        }
        if (folderLock is null)
        {
#pragma warning disable RS0030 // the app could not start: the answer goes to whoever started it
            Console.Error.WriteLine($"QuillCube: {AlreadyRunningScene.TITLE} ({DataFolder.Path}).");
#pragma warning restore RS0030
            return ShowAlreadyRunning(context, options);
        }
        using (folderLock)
            return RunLocked(context, options, registerScenes, defaultScene);
    }

    // Both instances would write the whole document, so the second is stopped before it opens anything in the folder.
    static int ShowAlreadyRunning(EngineContext context, LaunchOptions options)
    {
        var host = new RaylibHost(HostOptions(options), context);
        try
        {
            if (!host.Open())
                return ALREADY_RUNNING;
            DrawUi(host);
            SceneDirector.Register(AlreadyRunningScene.NAME, AlreadyRunningScene.Build);
            SceneDirector.Load(AlreadyRunningScene.NAME);
            host.Run();
            return ALREADY_RUNNING;
        }
        finally
        {
            host.Dispose();
        }
    }

    static int RunLocked(EngineContext context, LaunchOptions options, Action registerScenes, string defaultScene)
    {
        EngineServices.StartApp(AppEngineOptions.Value);
        _ = TimeRecordManager.BackUpDailyAtStart();
        CoreLogBridge.Connect();
        PreferencesRetry.Start();
        QuillMobLoaderAsset.Register();
        DesktopAdsKit.Register();
        DummyNativeAds.Request(options.DummyAds);
        var host = new RaylibHost(HostOptions(options), context);
        try
        {
            if (!host.Open())
                return 1;
            // A file to import opens the timer on its statistics tab, where the import summary shows.
            if (options.ImportPath is { } importPath)
                PendingImport.Request(ImportPath.OfArgument(importPath));
            registerScenes();
            // Toasts sent through the Java bridge show whatever scene is open.
            ToastOverlay.Ensure();
            // A player data file that could not be used is said before anything else shows.
            PreferencesNotice.Show();
            DrawUi(host);
            if (!SceneDirector.Load(options.Scene ?? defaultScene))
                return 2;
            host.Run();
            if (options.BenchFrames is not null)
#pragma warning disable RS0030 // the frame figures are the answer of a benchmark run, read from standard output
                Console.WriteLine(host.FiguresLine());
#pragma warning restore RS0030
            return 0;
        }
        finally
        {
            // The last solves may still be on their way to the disk: the host's end waits for them (the records, if they
            // were ever opened, are the app context's).
            host.Dispose();
            Log.Info("QuillCube closed.");
        }
    }

    // The UI of each frame is laid out into one reused draw list for the window to paint, unless a scene fills
    // its own list by hand.
    static void DrawUi(RaylibHost host)
    {
        var uiDrawList = new UiDrawList();
        var app = AppServices.Current;
        host.UiSource = () =>
        {
            if (app.HandMadeUi is { } handMade)
                return handMade;
            UiRenderer.Build(uiDrawList);
            return uiDrawList;
        };
    }

    static RaylibHostOptions HostOptions(LaunchOptions options) => new()
    {
        Width = options.Width ?? RaylibHostOptions.DEFAULT_WIDTH,
        Height = options.Height ?? RaylibHostOptions.DEFAULT_HEIGHT,
        Font = BundledAssets.Font(),
        ScreenshotFolder = DataFolder.Path,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        BenchFrames = options.BenchFrames,
        Icon = WindowIcon.Create(),
    };
}
