using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Physics;

/// <summary>Ray tests against the running host's live box colliders (<see cref="PhysicsScene"/>).</summary>
public static class PhysicsWorld
{
    /// <inheritdoc cref="PhysicsScene.Raycast"/>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.ALL_LAYERS) =>
        EngineContext.Current.Physics.Raycast(ray, out hit, maxDistance, layerMask);
}
