using System.Numerics;

namespace QuillCube.Engine.Objects;

/// <summary>
/// Design data for an object tree: a builder that makes a fresh copy each time it is instantiated.
/// The behaviours of the copy are created once the whole tree exists (see <see cref="World.Build(Action)"/>).
/// A template may also name what a copy needs that can be made away from the world (its meshes, say): <paramref name="prepare"/>
/// makes it on any thread and returns it.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build, Func<object>? prepare = null)
{
    public string Name => name;

    /// <summary>
    /// Makes on a worker thread what the next copy needs that does not touch the world, so the copy itself is quick; the
    /// task's result keeps that alive until the copy is made. Done at once for a template with nothing to prepare.
    /// </summary>
    public Task<object?> PrepareAsync() => prepare is null ? Task.FromResult<object?>(null) : Task.Run<object?>(prepare);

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
