using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// An object of a Java class made through the bridge, for instance calls. When its class is unknown or its
/// constructor fails, the error is logged and every later call is logged and gives the default result.
/// </summary>
public sealed class JavaObject
{
    readonly IJavaStandIn? _instance;

    /// <summary>Makes an object of <paramref name="className"/> with its constructor.</summary>
    public JavaObject(string className, params object?[]? arguments)
    {
        ClassName = className;
        var statics = JavaBridge.StaticsOf(className, JavaClassStandIn.CONSTRUCTOR);
        _instance = statics?.Invoke<IJavaStandIn>(className, JavaClassStandIn.CONSTRUCTOR, arguments);
    }

    internal JavaObject(string className, IJavaStandIn instance)
    {
        ClassName = className;
        _instance = instance;
    }

    public string ClassName { get; }

    /// <summary>Whether the object was made; calls on one that was not are logged errors.</summary>
    public bool IsCreated => _instance is not null;

    public void Call(string method, params object?[]? arguments) =>
        MethodsFor(method)?.Invoke(ClassName, method, arguments);

    public T? Call<T>(string method, params object?[]? arguments)
    {
        var methods = MethodsFor(method);
        return methods is null ? default : methods.Invoke<T>(ClassName, method, arguments);
    }

    JavaMethodTable? MethodsFor(string method)
    {
        if (_instance is null)
            Log.Error($"Java object of {ClassName} was not created; {method} is ignored.");
        return _instance?.Methods;
    }
}
