namespace QuillCube.Engine;

/// <summary>
/// What belongs to the app rather than to the engine, handed over at start-up: the app's package identifier and
/// product name, where its data folder is, its log file's name and the
/// object layers it names beyond "Default" and "UI". The defaults are neutral, for the engine's own tests.
/// </summary>
public sealed record EngineOptions
{
    public static readonly EngineOptions Neutral = new();

    /// <summary>The package identifier, e.g. "org.example.app".</summary>
    public string PackageId { get; init; } = "org.example.app";

    /// <summary>The product name shown to players, also the window's title.</summary>
    public string ProductName { get; init; } = "App";

    /// <summary>
    /// The app's rule for its data folder, asked on every use until start-up fixes the folder; a relative answer is
    /// taken from the working folder. The neutral folder lies in the temporary folder, so the engine's own runs never
    /// meet a player's data.
    /// </summary>
    public Func<string> LocateDataFolder { get; init; } = () => Path.Combine(Path.GetTempPath(), "App");

    /// <summary>The log file's name in the data folder; the rolled file gets ".1" before the extension.</summary>
    public string LogFileName { get; init; } = "app.log";

    /// <summary>The layers the app names, by index.</summary>
    public IReadOnlyDictionary<int, string> Layers { get; init; } = new Dictionary<int, string>();
}
