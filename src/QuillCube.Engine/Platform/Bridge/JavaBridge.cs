using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// The registry behind <see cref="JavaClass"/> and <see cref="JavaObject"/>: full Java class names mapped to desktop
/// stand-ins written in code. Nothing outside the registry is ever called, whatever name a caller passes. The
/// engine's own stand-ins (the toast class, the current activity) are always there; the app registers the rest
/// at start-up.
/// </summary>
public static class JavaBridge
{
    /// <summary>The class of <see cref="CurrentActivity"/>.</summary>
    public const string ACTIVITY_CLASS = "android.app.Activity";

    static readonly Lock s_lock = new();
    static Dictionary<string, JavaClassStandIn> s_classes = EngineStandIns();
    static JavaObject s_currentActivity = new(ACTIVITY_CLASS, new DesktopActivity());

    /// <summary>The app's current activity ("moveTaskToBack" minimises the window).</summary>
    public static JavaObject CurrentActivity => s_currentActivity;

    /// <summary>Registers a stand-in under its class name, replacing an earlier one of that name.</summary>
    public static void Register(JavaClassStandIn standIn)
    {
        ArgumentNullException.ThrowIfNull(standIn);
        lock (s_lock) s_classes[standIn.ClassName] = standIn;
    }

    public static bool IsRegistered(string className)
    {
        lock (s_lock) return s_classes.ContainsKey(className);
    }

    /// <summary>Back to the engine's own stand-ins only (between tests).</summary>
    public static void Reset()
    {
        lock (s_lock) s_classes = EngineStandIns();
        s_currentActivity = new JavaObject(ACTIVITY_CLASS, new DesktopActivity());
    }

    /// <summary>The static methods of a registered class, or null after logging that the class is unknown.</summary>
    internal static JavaMethodTable? StaticsOf(string className, string method)
    {
        JavaClassStandIn? standIn;
        lock (s_lock) s_classes.TryGetValue(className, out standIn);
        if (standIn is not null)
            return standIn.StaticMethods;
        var what = method == JavaClassStandIn.CONSTRUCTOR ? "no object of it is made" : $"{method} is ignored";
        Log.Error($"Java class {className} is not available on this platform; {what}.");
        return null;
    }

    static Dictionary<string, JavaClassStandIn> EngineStandIns()
    {
        var toast = DesktopToastClass.Create();
        return new Dictionary<string, JavaClassStandIn>(StringComparer.Ordinal) { [toast.ClassName] = toast };
    }
}
