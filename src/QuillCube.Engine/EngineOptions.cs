namespace QuillCube.Engine;

/// <summary>
/// What belongs to the app rather than to the engine, handed over at start-up: the app's package identifier and
/// product name, the name of its data folder and of the variable that moves it, its log file's name and the
/// object layers it names beyond "Default" and "UI". The defaults are neutral, for the engine's own tests.
/// </summary>
public sealed record EngineOptions
{
    public static readonly EngineOptions Neutral = new();

    /// <summary>The package identifier, e.g. "org.example.app".</summary>
    public string PackageId { get; init; } = "org.example.app";

    /// <summary>The product name shown to players, also the window's title.</summary>
    public string ProductName { get; init; } = "App";

    /// <summary>The data folder's name under the platform's data home.</summary>
    public string DataFolderName { get; init; } = "App";

    /// <summary>The environment variable that names another data folder.</summary>
    public string DataFolderVariable { get; init; } = "APP_DATA_DIR";

    /// <summary>The log file's name in the data folder; the rolled file gets ".1" before the extension.</summary>
    public string LogFileName { get; init; } = "app.log";

    /// <summary>The layers the app names, by index.</summary>
    public IReadOnlyDictionary<int, string> Layers { get; init; } = new Dictionary<int, string>();
}
