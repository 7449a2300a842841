using QuillCube.Engine.Objects;

namespace QuillCube.Bench;

/// <summary>Finds the pieces a benchmark drives in the scene it loaded.</summary>
static class SceneSearch
{
    /// <summary>The first <typeparamref name="T"/> under any root of the world, shown or not.</summary>
    /// <exception cref="InvalidOperationException">No object of the scene has one.</exception>
    public static T Find<T>() where T : class
    {
        for (int i = 0; i < World.RootCount; i++)
        {
            if (World.GetRoot(i).Owner.GetInChildren<T>(includeInactive: true) is { } found)
                return found;
        }
        throw new InvalidOperationException(typeof(T).Name + " is not in the scene.");
    }
}
