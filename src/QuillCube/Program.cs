using QuillCube.App;
using QuillCube.Scenes;
using QuillCube.Timer;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"QuillCube: {error}");
    Console.Error.WriteLine(LaunchOptions.USAGE);
    return 2;
}
// A file to import opens the timer on its statistics tab, where the import summary shows.
if (options.ImportPath is not null)
    PendingImport.Request(Path.GetFullPath(options.ImportPath));
return AppLauncher.Run(options, AppScenes.RegisterAll, options.ImportPath is null ? AppScenes.DEFAULT : TimerScenes.TABS_NAME);
