/*
 * Checks the geometry of the procedural meshes: winding, normals and outer size. `Meshes` lists
 * shape names, xUnit passes each one to the two theories, and `Build` turns it into a mesh with
 * fixed dimensions. A shape added to the list also needs its own arm in `Build`, because the
 * fallback arm builds the quad.
 */
using System.Numerics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Rendering.Meshes;

namespace QuillCube.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Meshes => ["box", "rounded", "bevelled", "sticker", "tile", "quad"];

    static Mesh Build(string name) => name switch
    {
        "box" => BoxMesh.Create(new Vector3(1f, 2f, 3f)),
        "rounded" => RoundedBoxMesh.Create(new Vector3(1f, 2f, 3f), 0.2f, 4),
        "bevelled" => RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.1f, 1),
        "sticker" => RoundedBoxMesh.Create(new Vector3(0.8f, 0.8f, 0.05f), 0.5f, 3),
        "tile" => RoundedTileMesh.Create(0.8f, 0.6f, 0.05f, 0.15f, 5),
        _ => QuadMesh.Create(2f, 1f),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void TrianglesWindClockwiseSeenAlongTheirNormals(string name)
    {
        var mesh = Build(name);
        for (var s = 0; s < mesh.SubMeshCount; s++)
            AssertClockwise(name, mesh, s);
    }

    static void AssertClockwise(string name, Mesh mesh, int subMesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.GetIndices(subMesh);
        // An empty submesh would otherwise pass, as the loop below would check nothing.
        Assert.True(indices.Length > 0);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            // The cross product points to the side from which the triangle looks clockwise in
            // left-handed axes. For a = (0,0,0), b = (0,1,0), c = (1,0,0) it is (0,0,-1), which
            // has to agree with the summed vertex normals.
            var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (facing.LengthSquared() < 1e-12f)
                continue; // a rounded corner collapses some cells to slivers
            Assert.True(Vector3.Dot(facing, normals[a] + normals[b] + normals[c]) > 0f, $"triangle {t / 3} of {name} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void NormalsAreUnitLengthAndPointOutwards(string name)
    {
        var mesh = Build(name);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // The dot product takes the origin as the inside of the shape, which suits the box
            // shapes; the quad and the tile are left out of this check.
            if (name is not ("quad" or "tile"))
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0f);
        }
    }

    [Fact]
    public void ARoundedBoxKeepsItsSizeAndClampsAnOversizedRadius()
    {
        var mesh = RoundedBoxMesh.Create(new Vector3(1f, 2f, 3f), 0.2f, 4);
        Assert.Equal(new Vector3(1f, 2f, 3f), mesh.Bounds.Size);
        // A radius of 0.5 is far more than half the 0.05 depth, so the depth can only hold if the
        // radius is limited.
        var sticker = RoundedBoxMesh.Create(new Vector3(0.8f, 0.8f, 0.05f), 0.5f, 3);
        Assert.Equal(0.05f, sticker.Bounds.Size.Z, 4);
        Assert.Equal(0.8f, sticker.Bounds.Size.X, 4);
    }
}
