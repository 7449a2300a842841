namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// A desktop stand-in for one Java class, registered with <see cref="JavaBridge"/> under the class's full name:
/// its static methods and, if objects of it can be made, its constructor.
/// </summary>
public sealed class JavaClassStandIn
{
    /// <summary>The name of the constructor in <see cref="StaticMethods"/>, as Java names it.</summary>
    public const string CONSTRUCTOR = "<init>";

    public JavaClassStandIn(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>
    /// The class's static methods. A constructor that takes arguments is added here under <see cref="CONSTRUCTOR"/>,
    /// returning the new <see cref="IJavaStandIn"/>.
    /// </summary>
    public JavaMethodTable StaticMethods { get; } = new();

    /// <summary>Lets objects of the class be made without arguments.</summary>
    public JavaClassStandIn WithConstructor(Func<IJavaStandIn> create)
    {
        StaticMethods.Add(CONSTRUCTOR, create);
        return this;
    }
}
