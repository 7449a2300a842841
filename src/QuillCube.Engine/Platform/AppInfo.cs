using System.Reflection;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform;

/// <summary>
/// Facts about the running app and the machine it runs on, as the running host knows them (<see cref="AppFacts"/>).
/// </summary>
public static class AppInfo
{
    public const string UNKNOWN_VERSION = "0.0.0";

    static AppFacts Facts => EngineContext.Current.Facts;

    /// <inheritdoc cref="AppFacts.Identifier"/>
    public static string Identifier => Facts.Identifier;

    /// <inheritdoc cref="AppFacts.ProductName"/>
    public static string ProductName => Facts.ProductName;

    /// <inheritdoc cref="AppFacts.Version"/>
    public static string Version
    {
        get => Facts.Version;
        set => Facts.Version = value;
    }

    /// <inheritdoc cref="AppFacts.SystemLanguage"/>
    public static SystemLanguage SystemLanguage
    {
        get => Facts.SystemLanguage;
        set => Facts.SystemLanguage = value;
    }

    /// <inheritdoc cref="AppFacts.InternetReachability"/>
    public static NetworkReachability InternetReachability
    {
        get => Facts.InternetReachability;
        set => Facts.InternetReachability = value;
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
