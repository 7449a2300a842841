using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Physics;

/// <summary>
/// A box that rays can hit, in its object's local coordinates (so it turns and scales with the object).
/// Added to an object that draws a mesh, it takes the mesh's bounds. It takes part in ray tests while live.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    /// <summary>Whether a world point lies strictly inside the box (on the surface counts as outside).</summary>
    public bool IsInside(Vector3 worldPoint)
    {
        var offset = Vector3.Abs(Transform.WorldToLocalPoint(worldPoint) - Center);
        var half = Vector3.Abs(Size) * 0.5f;
        return offset.X < half.X && offset.Y < half.Y && offset.Z < half.Z;
    }

    internal override void OnAttached()
    {
        if (Owner.Get<MeshRenderer>()?.Mesh is { VertexCount: > 0 } mesh)
        {
            Center = mesh.Bounds.Center;
            Size = mesh.Bounds.Size;
        }
    }

    protected override void OnEnable() => Owner.Context.Physics.Add(this);

    protected override void OnDisable() => Owner.Context.Physics.Remove(this);
}
