namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// The C# side of a Java interface (a callbacks interface, for example) handed to a Java object through the
/// bridge. A subclass puts the interface's methods in <see cref="Methods"/> in its constructor; the stand-in on the
/// other side calls them by name with <see cref="Invoke"/>, possibly from a worker thread.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string javaInterface)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaInterface);
        JavaInterface = javaInterface;
    }

    /// <summary>The full name of the Java interface this object implements.</summary>
    public string JavaInterface { get; }

    protected JavaMethodTable Methods { get; } = new();

    /// <summary>Calls an interface method by name; an unknown name or a failing method is a logged error.</summary>
    public void Invoke(string method, params object?[]? arguments) =>
        Methods.Invoke(JavaInterface, method, arguments);

    /// <summary>Calls an interface method by name and gives its result, or the default on any failure.</summary>
    public T? Invoke<T>(string method, params object?[]? arguments) =>
        Methods.Invoke<T>(JavaInterface, method, arguments);
}
