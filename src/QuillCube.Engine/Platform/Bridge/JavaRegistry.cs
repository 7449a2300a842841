using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// A host's registry behind <see cref="JavaClass"/> and <see cref="JavaObject"/> (reached through <see cref="JavaBridge"/>): full Java class names mapped to desktop
/// stand-ins written in code. Nothing outside the registry is ever called, whatever name a caller passes. The
/// engine's own stand-ins (the toast class, the current activity) are always there; the app registers the rest
/// at start-up.
/// </summary>
public sealed class JavaRegistry
{
    readonly Lock _lock = new();
    readonly Dictionary<string, JavaClassStandIn> _classes = EngineStandIns();

    /// <summary>The app's current activity ("moveTaskToBack" minimises the window).</summary>
    public JavaObject CurrentActivity { get; } = new(JavaBridge.ACTIVITY_CLASS, new DesktopActivity());

    /// <summary>Registers a stand-in under its class name, replacing an earlier one of that name.</summary>
    public void Register(JavaClassStandIn standIn)
    {
        ArgumentNullException.ThrowIfNull(standIn);
        lock (_lock) _classes[standIn.ClassName] = standIn;
    }

    public bool IsRegistered(string className)
    {
        lock (_lock) return _classes.ContainsKey(className);
    }

    /// <summary>The static methods of a registered class, or null after logging that the class is unknown.</summary>
    internal JavaMethodTable? StaticsOf(string className, string method)
    {
        JavaClassStandIn? standIn;
        lock (_lock) _classes.TryGetValue(className, out standIn);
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
