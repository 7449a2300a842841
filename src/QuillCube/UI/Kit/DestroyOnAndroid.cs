using QuillCube.Engine.Objects;

namespace QuillCube.UI.Kit;

/// <summary>Removes the view it is attached to as soon as that view is created, so it never appears.</summary>
public sealed class DestroyOnAndroid : Behaviour
{
    protected override void OnCreate() => Owner.Destroy();
}
