using QuillCube.App;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"QuillCube: {error}");
    Console.Error.WriteLine(LaunchOptions.USAGE);
    return 2;
}
return AppLauncher.Run(options, AppScenes.RegisterAll, AppScenes.DEFAULT);
