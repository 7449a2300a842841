using System.Reflection;

namespace QuillCube.Engine.Platform;

/// <summary>
/// Facts about the running app and the machine it runs on. The version, language and reachability are found
/// on their own; setting one pins it (tests, a host that knows better) until <see cref="Reset"/>.
/// </summary>
public static class AppInfo
{
    public const string UNKNOWN_VERSION = "0.0.0";

    static string? s_version;
    static SystemLanguage? s_systemLanguage;
    static NetworkReachability? s_internetReachability;

    /// <summary>The app's package identifier (from its engine options).</summary>
    public static string Identifier => EngineServices.Options.PackageId;

    /// <summary>The product name shown to players (from the app's engine options).</summary>
    public static string ProductName => EngineServices.Options.ProductName;

    /// <summary>The app's version, e.g. "1.0.0": the entry assembly's informational version without its build metadata.</summary>
    public static string Version
    {
        get => s_version ??= ReadVersion(Assembly.GetEntryAssembly());
        set => s_version = value;
    }

    /// <summary>The system's language, from the locale.</summary>
    public static SystemLanguage SystemLanguage
    {
        get => s_systemLanguage ??= SystemLanguages.Detect();
        set => s_systemLanguage = value;
    }

    /// <summary>Whether a network is there; looked up afresh on each read unless pinned.</summary>
    public static NetworkReachability InternetReachability
    {
        get => s_internetReachability ?? NetworkCheck.Current();
        set => s_internetReachability = value;
    }

    /// <summary>Forgets pinned and remembered facts, so they are found again.</summary>
    public static void Reset()
    {
        s_version = null;
        s_systemLanguage = null;
        s_internetReachability = null;
    }

    internal static string ReadVersion(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            // The SDK appends "+<commit>" to the informational version; players see the version alone.
            var plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly?.GetName().Version?.ToString(3) ?? UNKNOWN_VERSION;
    }
}
