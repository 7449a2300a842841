using QuillCube.App;
using QuillCube.Content;
using QuillCube.Engine.Raylib.Rendering;
using QuillCube.Scenes;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"QuillCube: {error}");
    Console.Error.WriteLine(LaunchOptions.USAGE);
    return 2;
}
if (options.ShowLicence)
{
    Console.Write(BundledAssets.FontLicence());
    return 0;
}
if (options.WriteIconPath is { } iconPath)
    return PngFile.Write(WindowIcon.Create(WindowIcon.DESKTOP_SIZE), iconPath) ? 0 : 1;
return AppLauncher.Run(options, AppScenes.RegisterAll, options.ImportPath is null ? AppScenes.DEFAULT : TimerScenes.TABS_NAME);
