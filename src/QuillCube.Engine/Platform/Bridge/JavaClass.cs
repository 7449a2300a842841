namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// A Java class reached through the bridge by its full name, for static calls. The name is looked up among the
/// registered stand-ins at each call; an unknown class or method is a logged error and the default result.
/// </summary>
public sealed class JavaClass(string className)
{
    public string ClassName { get; } = className;

    public void CallStatic(string method, params object?[]? arguments) =>
        JavaBridge.StaticsOf(ClassName, method)?.Invoke(ClassName, method, arguments);

    public T? CallStatic<T>(string method, params object?[]? arguments)
    {
        var statics = JavaBridge.StaticsOf(ClassName, method);
        return statics is null ? default : statics.Invoke<T>(ClassName, method, arguments);
    }
}
