/*
 * Checks how CubeColoring turns an instantiated skin prefab into centre, edge and corner blocks
 * whose stickers know their facelet, axis, colour and material slot. A test normally calls
 * Instantiate, then Assemble, which adds the component and runs Init on the cube's children, and
 * then inspects CenterBlocks and OtherBlocks. Any change to the children must therefore come
 * before Assemble. The expected facelets come from the cube model in CubeUtils and CubeFacet,
 * which ties the 3D layout to the net numbering.
 */
using System.Numerics;
using QuillCube.Content;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Tests.Cube3D;

public sealed class CubeAssemblyTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();
    /// <summary>
    /// Must stay below _host: field initializers run in textual order, and the catalogue is read
    /// with a host running.
    /// </summary>
    readonly CubeSkinData _skin = SkinCatalogue.Database.GetSkinData("1")!;

    public void Dispose() => _host.Dispose();

    CubeColoring Assemble(SceneObject cube)
    {
        var coloring = cube.Add<CubeColoring>();
        coloring.Init(_skin);
        return coloring;
    }

    SceneObject Instantiate() => _skin.skinPrefab!.Instantiate(Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Centres keep a single sticker apart from the other blocks' lists, so both are joined: 6 + 12
    /// × 2 + 8 × 3 = 54.
    /// </summary>
    static IEnumerable<Sticker> AllStickers(CubeColoring coloring) =>
        coloring.CenterBlocks.Values.Select(c => c.Sticker).Concat(coloring.OtherBlocks.SelectMany(b => b.Stickers));

    [Fact]
    public void The_template_assembles_into_6_centres_12_edges_and_8_corners_whose_stickers_claim_all_54_facelets_once()
    {
        var coloring = Assemble(Instantiate());

        Assert.Empty(_host.Log.Entries);
        Assert.Equal(6, coloring.CenterBlocks.Count);
        Assert.Equal(12, coloring.OtherBlocks.OfType<EdgeBlock>().Count());
        Assert.Equal(8, coloring.OtherBlocks.OfType<CornerBlock>().Count());
        // Sorting and comparing with the full enum catches a missing facelet and one claimed twice
        // in a single check.
        var claimed = AllStickers(coloring).Select(s => s.facetPosition).OrderBy(f => f).ToArray();
        Assert.Equal(Enum.GetValues<CubeFacet>(), claimed);
    }

    [Fact]
    public void Each_block_claims_the_facelets_of_one_piece_of_the_cube_and_each_sticker_lies_on_its_own_face()
    {
        var coloring = Assemble(Instantiate());
        // Each piece becomes a sorted, comma-joined key, so a block matches whatever order its
        // stickers or the tables list the facelets in.
        var pieces = CubeUtils.CORNER_FACETS.Concat(CubeUtils.EDGE_FACETS)
            .Select(p => string.Join(",", p.OrderBy(f => f))).ToHashSet();

        foreach (var block in coloring.OtherBlocks)
        {
            Assert.Contains(string.Join(",", block.Stickers.Select(s => s.facetPosition).OrderBy(f => f)), pieces);
            foreach (var sticker in block.Stickers)
            {
                // The sticker's face is the face whose centre has its colour.
                var centre = coloring.CenterBlocks[sticker.ColorName!];
                // A face's nine facelets are numbered consecutively, so dividing by 9 gives the
                // face: 9 to 17 all give 1.
                Assert.Equal((int)centre.FacetOrientation, (int)sticker.facetPosition / 9);
                Assert.Equal(centre.Sticker.normalAxis, sticker.normalAxis);
                Assert.True(sticker.MaterialIndex >= 0);
                Assert.Same(sticker.GetColorData()!.colorMaterial, block.GetMeshRenderer()!.GetMaterial(sticker.MaterialIndex));
            }
        }
    }

    /// <summary>
    /// Each row gives a block's position, a colour on it and the facelet expected there. The front
    /// face looks towards -Z, and each face is numbered as seen from outside, so B1 lies at +X. The
    /// corner (-2, 2, 2) appears twice because its yellow sticker is U1 and its orange one L1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2f, 2f, "Y", CubeFacet.U1)]
    [InlineData(2f, 2f, -2f, "R", CubeFacet.R1)]
    [InlineData(-2f, 2f, -2f, "B", CubeFacet.F1)]
    [InlineData(-2f, -2f, -2f, "W", CubeFacet.D1)]
    [InlineData(-2f, 2f, 2f, "O", CubeFacet.L1)]
    [InlineData(2f, 2f, 2f, "G", CubeFacet.B1)]
    [InlineData(2f, -2f, 2f, "W", CubeFacet.D9)]
    public void Stickers_follow_the_net_numbering(float x, float y, float z, string colour, CubeFacet expected)
    {
        var coloring = Assemble(Instantiate());
        var block = coloring.OtherBlocks.Single(b => b.Transform.LocalPosition == new Vector3(x, y, z));

        Assert.Equal(expected, block.Stickers.Single(s => s.ColorName == colour).facetPosition);
    }

    [Fact]
    public void The_front_centre_is_F5_on_the_z_axis()
    {
        var coloring = Assemble(Instantiate());
        var front = coloring.CenterBlocks.Values.Single(c => c.Transform.LocalPosition == new Vector3(0, 0, -2));

        Assert.Equal((CubeFacet.F5, 2, 'F'), (front.Sticker.facetPosition, front.Sticker.normalAxis, front.Facelet));
        Assert.False(front.Sticker.canFillColor);
    }

    [Fact]
    public void A_hit_point_picks_the_sticker_of_the_side_it_lies_on()
    {
        var cube = Instantiate();
        var coloring = Assemble(cube);
        var upFront = coloring.OtherBlocks.Single(b => b.Transform.LocalPosition == new Vector3(0, 2, -2));

        // Blocks are centred at ±2 and reach to about ±3. The point's y of 3.0 lies on the top
        // surface while z stops at -2.9, just short of the front, so U8 is picked; the second
        // point has z at -3 and y only 2.5, so it picks F2.
        var sticker = upFront.GetHitSticker(cube.Transform.LocalToWorldPoint(new Vector3(1.0f, 3.0f, -2.9f)));
        Assert.Equal((1, CubeFacet.U8), (sticker!.normalAxis, sticker.facetPosition));
        Assert.Equal(CubeFacet.F2, upFront.GetHitSticker(cube.Transform.LocalToWorldPoint(new Vector3(0.2f, 2.5f, -3f)))!.facetPosition);
    }

    [Fact]
    public void Filling_a_centre_changes_neither_its_colour_nor_its_material_and_filling_an_edge_repaints_its_slots()
    {
        var coloring = Assemble(Instantiate());
        var centre = coloring.CenterBlocks["B"];
        var white = _skin.GetColorData("W")!;
        var renderer = centre.GetMeshRenderer()!;
        var before = renderer.Materials;

        // A centre's colour identifies its face, so the fill must be refused even though it is
        // called directly on the sticker with a valid colour and renderer.
        centre.Sticker.FillColor(white, renderer);
        Assert.Equal("B", centre.Sticker.ColorName);
        Assert.Equal(before, renderer.Materials);

        var edge = coloring.OtherBlocks.OfType<EdgeBlock>().First();
        edge.FillColor(white);
        Assert.All(edge.Stickers, s => Assert.True(s.IsColor(white)));
        Assert.All(edge.Stickers, s => Assert.Same(white.colorMaterial, edge.GetMeshRenderer()!.GetMaterial(s.MaterialIndex)));
    }

    [Fact]
    public void Blocks_are_hittable_on_the_cube_layer()
    {
        var cube = Instantiate();
        Assemble(cube);

        for (int i = 0; i < cube.Transform.ChildCount; i++)
        {
            var block = cube.Transform.GetChild(i).Owner;
            Assert.Equal(Layers.CubeHit, block.Layer);
            Assert.NotNull(block.Get<QuillCube.Engine.Physics.BoxCollider>());
        }
        // The mask is a bit set, not a layer number: layer 8 becomes 1 << 8 = 256.
        Assert.Equal(1 << 8, Layers.Masks.CubeHitMask);
    }

    [Fact]
    public void Template_misfits_are_logged_and_assembly_goes_on()
    {
        var cube = Instantiate();
        cube.CreateChild("Extra");
        cube.Transform.GetChild(0).Owner.Destroy();
        // Lets the host carry out the destruction before assembly looks at the children.
        _host.Step();

        Assemble(cube);

        Assert.Contains("Unhandled name: Extra", _host.Log.Messages(LogLevel.Info));
        // The extra child is only reported as information, so the single error belongs to the
        // block that was removed.
        Assert.Single(_host.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The distance is compared squared: 0.0005² = 0.00000025 is under a millionth and passes,
    /// while 0.01² = 0.0001 is over it and fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 90.0005f, 0f, true)]
    [InlineData(0f, 90.01f, 0f, false)]
    public void Vectors_are_approximately_equal_within_a_squared_distance_of_a_millionth(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, new Vector3(0, 90, 0).Approximately(new Vector3(x, y, z)));
    }
}
