namespace QuillCube.Engine.Objects;

/// <summary>The lifecycle steps the engine calls on a behaviour.</summary>
internal enum BehaviourCall
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Quit,
}
