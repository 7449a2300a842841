/*
 * Answers bad arguments, a licence request or an icon request with an exit code of its own, before
 * the app can launch.
 */
using QuillCube.App;
using QuillCube.Content;
using QuillCube.Engine.Raylib.Rendering;
using QuillCube.Scenes;

#pragma warning disable RS0030 // the command line is answered on the console, before any window opens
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
#pragma warning restore RS0030
// A failed write exits with 1, distinct from 2 for bad arguments.
if (options.WriteIconPath is { } iconPath)
    return PngFile.Write(WindowIcon.Create(WindowIcon.DESKTOP_SIZE), iconPath) ? 0 : 1;
// An import path passes the timer tabs' name instead of the default scene.
return AppLauncher.Run(options, AppScenes.RegisterAll, options.ImportPath is null ? AppScenes.DEFAULT : TimerScenes.TABS_NAME);
