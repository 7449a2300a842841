namespace QuillCube.Engine.Objects;

/// <summary>
/// Anything that lives in the object tree and can be destroyed: objects and their components.
/// Test presence with <see cref="ObjectExistence.Exists"/>.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>Set from the moment destruction is requested, although the teardown waits for the frame's end.</summary>
    internal abstract bool IsDestroyed { get; }

    /// <summary>Requests destruction: the thing counts as absent at once and is torn down at the end of the frame.</summary>
    public abstract void Destroy();

    public override string ToString() => Name;
}
