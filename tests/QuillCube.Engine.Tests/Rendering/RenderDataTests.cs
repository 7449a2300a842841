/*
 * Checks how meshes and renderers guard their data: bad input is refused with a logged error
 * instead of an exception, and the earlier contents stay. Both tests make valid data first, then
 * try bad calls, then compare the state and count the errors in the host's log.
 */
using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Tests.Rendering;

public class RenderDataTests
{
    [Fact]
    public void Bad_mesh_data_is_refused_and_the_mesh_stays_as_it_was()
    {
        using var host = new HeadlessHost();
        var mesh = new Mesh("Quad");
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        mesh.SetSubMeshes([0, 1, 2]);

        // Three kinds of bad input: two normals for one vertex, index 3 where only 0 to 2 exist,
        // and two indices that make no whole triangle.
        Assert.False(mesh.SetVertices([Vector3.Zero], normals: [Vector3.UnitZ, Vector3.UnitZ]));
        Assert.False(mesh.SetSubMeshes([0, 1, 3]));
        Assert.False(mesh.SetSubMeshes([0, 1]));

        Assert.Equal(3, mesh.VertexCount);
        Assert.Equal([0, 1, 2], mesh.GetIndices(0).ToArray());
        Assert.Equal(3, host.Log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void A_renderer_hands_out_copies_of_its_material_list_and_is_drawn_only_while_live()
    {
        using var host = new HeadlessHost();
        var red = new Material("Red", Color.Red);
        var white = new Material("White");
        var block = new SceneObject("RB");
        var renderer = block.Add<MeshRenderer>(r => r.Materials = [red, red]);

        var copy = renderer.Materials;
        // This changes the caller's array only; the renderer sees `white` once the array is
        // assigned back.
        copy[1] = white;
        Assert.Same(red, renderer.GetMaterial(1));
        renderer.Materials = copy;
        // Slot 5 lies past the two materials, so the call logs an error and does not lengthen the
        // list.
        renderer.SetMaterial(5, white);

        Assert.Same(white, renderer.GetMaterial(1));
        Assert.Null(renderer.GetMaterial(5));
        Assert.Single(host.Log.Messages(LogLevel.Error));
        Assert.Same(renderer, Assert.Single(RenderScene.Renderers));
        block.SetActive(false);
        Assert.Empty(RenderScene.Renderers);
    }
}
