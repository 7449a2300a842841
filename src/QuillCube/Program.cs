using QuillCube.AdsKit;
using QuillCube.AdsKit.Desktop;
using QuillCube.App;
using QuillCube.Content;
using QuillCube.UI.Navigation;
using QuillCube.Engine;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Raylib.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"QuillCube: {error}");
    Console.Error.WriteLine(LaunchOptions.USAGE);
    return 2;
}

EngineServices.StartApp();
CoreLogBridge.Connect();
QuillMobLoaderAsset.Register();
DesktopAdsKit.Register();
DummyNativeAds.Request(options.DummyAds);
var host = new RaylibHost(new RaylibHostOptions
{
    Width = options.Width ?? RaylibHostOptions.DEFAULT_WIDTH,
    Height = options.Height ?? RaylibHostOptions.DEFAULT_HEIGHT,
    FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "QuillCubeSans-Regular.otf"),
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
    AppScenes.RegisterAll();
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
    var scene = options.Scene ?? AppScenes.DEFAULT;
    if (!SceneDirector.Load(scene))
        return 2;
    host.Run();
    if (options.BenchFrames is not null)
        Console.WriteLine(host.FiguresLine());
    return 0;
}
finally
{
    host.Dispose();
    Log.Info("QuillCube closed.");
}
