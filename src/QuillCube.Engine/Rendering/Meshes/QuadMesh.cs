using System.Numerics;

namespace QuillCube.Engine.Rendering.Meshes;

/// <summary>A flat rectangle in the x-y plane, centred on the origin, facing −z (towards a camera looking along +z).</summary>
public static class QuadMesh
{
    public static Mesh Create(float width, float height, string name = "Quad")
    {
        float x = width / 2, y = height / 2;
        var normal = -Vector3.UnitZ;
        var mesh = new Mesh(name);
        mesh.SetVertices(
            [new(-x, -y, 0), new(x, -y, 0), new(-x, y, 0), new(x, y, 0)],
            [normal, normal, normal, normal],
            [new(0, 1), new(1, 1), new(0, 0), new(1, 0)]);
        // Lower-left, upper-left, upper-right: clockwise seen from the front.
        mesh.SetSubMeshes([0, 2, 3, 0, 3, 1]);
        return mesh;
    }
}
