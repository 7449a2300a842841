using System.Numerics;

namespace QuillCube.Engine.Objects;

/// <summary>
/// Design data for an object tree: a builder that makes a fresh copy each time it is instantiated.
/// The behaviours of the copy are created once the whole tree exists (see <see cref="World.Build(Action)"/>).
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A new copy, at the builder's own pose, under <paramref name="parent"/> (null: the scene root).</summary>
    public SceneObject Instantiate(Transform? parent = null) => World.Build(() =>
    {
        var root = build();
        if (parent is not null)
            root.Transform.SetParent(parent, keepWorldPose: false);
        return root;
    });

    /// <summary>A new copy placed at a world position and rotation; returns its root.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => World.Build(() =>
    {
        var root = build();
        if (parent is not null)
            root.Transform.SetParent(parent, keepWorldPose: false);
        root.Transform.SetPositionAndRotation(position, rotation);
        return root;
    });
}
