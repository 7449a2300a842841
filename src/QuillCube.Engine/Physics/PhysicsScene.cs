using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Physics;

/// <summary>Ray tests against a host's live box colliders (reached through <see cref="PhysicsWorld"/>); colliders on inactive objects or disabled ones are not hit.</summary>
public sealed class PhysicsScene
{
    const float PARALLEL_EPSILON = 1e-12f;

    readonly List<BoxCollider> _colliders = [];

    /// <summary>
    /// The nearest hit within <paramref name="maxDistance"/> on a collider whose object's layer is in
    /// <paramref name="layerMask"/>. A ray that starts inside a box does not hit that box.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.ALL_LAYERS)
    {
        hit = default;
        var found = false;
        var nearest = maxDistance;
        foreach (var collider in _colliders)
        {
            if (collider.IsDestroyed || (layerMask & (1 << collider.Owner.Layer)) == 0)
                continue;
            if (TryHit(collider, ray, out var candidate) && candidate.Distance <= nearest)
            {
                nearest = candidate.Distance;
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    static bool TryHit(BoxCollider collider, Ray ray, out RaycastHit hit)
    {
        hit = default;
        var transform = collider.Transform;
        var toLocal = transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var bounds = collider.LocalBounds;
        var min = bounds.Min;
        var max = bounds.Max;

        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < PARALLEL_EPSILON)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, t2);
        }
        if (enterAxis < 0 || enter < 0f || enter > exit)
            return false;

        var point = transform.LocalToWorldPoint(origin + direction * enter);
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = direction[enterAxis] > 0f ? -1f : 1f;
        // Normals go through the inverse transpose, which keeps them upright on scaled boxes.
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(point, normal, Vector3.Distance(ray.Origin, point), collider);
        return true;
    }

    internal void Add(BoxCollider collider) => _colliders.Add(collider);

    internal void Remove(BoxCollider collider) => _colliders.Remove(collider);
}
