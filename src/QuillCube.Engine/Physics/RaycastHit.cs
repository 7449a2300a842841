using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Physics;

/// <summary>Where a ray met a collider: the world point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, BoxCollider Collider)
{
    public Transform Transform => Collider.Transform;
}
