namespace QuillCube.Engine.Platform.Bridge;

/// <summary>A desktop object standing in for a Java object: the instance methods it offers to the bridge.</summary>
public interface IJavaStandIn
{
    JavaMethodTable Methods { get; }
}
