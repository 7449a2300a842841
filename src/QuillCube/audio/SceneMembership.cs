using QuillCube.Engine.Objects;

namespace QuillCube.Audio;

/// <summary>
/// Whether a component still belongs to the running scene: not destroyed, and its tree is one of the scene's
/// roots (an engine restart forgets objects without destroying them).
/// </summary>
static class SceneMembership
{
    public static bool IsInScene(Component? component)
    {
        if (!component.Exists())
            return false;
        var root = component.Transform.Root;
        for (int i = 0; i < World.RootCount; i++)
        {
            if (World.GetRoot(i) == root)
                return true;
        }
        return false;
    }
}
