using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// The running host's registry of Java stand-ins (<see cref="JavaRegistry"/>): the engine's own (the toast class, the
/// current activity) are always there; the app registers the rest at start-up.
/// </summary>
public static class JavaBridge
{
    /// <summary>The class of <see cref="CurrentActivity"/>.</summary>
    public const string ACTIVITY_CLASS = "android.app.Activity";

    static JavaRegistry Registry => EngineContext.Current.Java;

    /// <inheritdoc cref="JavaRegistry.CurrentActivity"/>
    public static JavaObject CurrentActivity => Registry.CurrentActivity;

    /// <inheritdoc cref="JavaRegistry.Register"/>
    public static void Register(JavaClassStandIn standIn) => Registry.Register(standIn);

    public static bool IsRegistered(string className) => Registry.IsRegistered(className);

    /// <inheritdoc cref="JavaRegistry.StaticsOf"/>
    internal static JavaMethodTable? StaticsOf(string className, string method) => Registry.StaticsOf(className, method);
}
