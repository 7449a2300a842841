/*
 * Opens the visual scene named by the first argument, or prints the table of scenes for a lone
 * --list; usage errors go to standard error with exit code 2.
 */
using QuillCube.App;
using QuillCube.VisualTests;

const string USAGE = "usage: QuillCube.VisualTests NAME [--screenshot PATH [--after SECONDS]] [--size WIDTHxHEIGHT] [--bench-frames N] [--dummy-ads]\n"
    + "       QuillCube.VisualTests --list";

if (args is ["--list"])
{
    foreach (var (name, _, description) in VisualScenes.All)
        Console.WriteLine($"{name,-20} {description}");
    return 0;
}
if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("QuillCube.VisualTests: name the scene to open first (--list prints them)");
    Console.Error.WriteLine(USAGE);
    return 2;
}
// The scene name is cut off before parsing, so a scene set by the remaining options would be a
// second one and is refused.
var options = LaunchOptions.Parse(args[1..], out var error);
if (options is null || options.Scene is not null)
{
    Console.Error.WriteLine($"QuillCube.VisualTests: {error ?? "the scene is named first, without --scene"}");
    Console.Error.WriteLine(USAGE);
    return 2;
}
return AppLauncher.Run(options with { Scene = args[0] }, VisualScenes.RegisterAll, args[0]);
