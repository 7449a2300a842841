using System.Reflection;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform;

/// <summary>
/// A host's facts about the running app and the machine it runs on (read through <see cref="AppInfo"/>). The
/// version, language and reachability are found on their own; setting one pins it for the host (tests, a host that
/// knows better).
/// </summary>
public sealed class AppFacts(EngineContext context)
{
    string? _version;
    SystemLanguage? _systemLanguage;
    NetworkReachability? _internetReachability;

    /// <summary>The app's package identifier (from its engine options).</summary>
    public string Identifier => context.Options.PackageId;

    /// <summary>The product name shown to players (from the app's engine options).</summary>
    public string ProductName => context.Options.ProductName;

    /// <summary>The app's version, e.g. "1.0.0": the entry assembly's informational version without its build metadata.</summary>
    public string Version
    {
        get => _version ??= AppInfo.ReadVersion(Assembly.GetEntryAssembly());
        set => _version = value;
    }

    /// <summary>The system's language, from the locale.</summary>
    public SystemLanguage SystemLanguage
    {
        get => _systemLanguage ??= SystemLanguages.Detect();
        set => _systemLanguage = value;
    }

    /// <summary>Whether a network is there; looked up afresh on each read unless pinned.</summary>
    public NetworkReachability InternetReachability
    {
        get => _internetReachability ?? NetworkCheck.Current();
        set => _internetReachability = value;
    }
}
