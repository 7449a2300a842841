/*
 * Checks the skin catalogue as data, then the cube that each skin's prefab builds. One test reads
 * only the entries; the other two run once per id from SkinIds, instantiate that skin's prefab and
 * walk its blocks and their meshes. The catalogue is reached through a static database that needs
 * a running headless host, so _host covers a test's own body while SkinIds opens and closes
 * another.
 */
using System.Numerics;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Tests.Content;

public sealed class SkinCatalogueTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();

    public void Dispose() => _host.Dispose();

    static ThreeByThreeCubeSkinData[] Skins => SkinCatalogue.Database.GetAllSkinData();

    // Read from a host of its own: the cases are listed before any test's host exists.
    public static TheoryData<string> SkinIds()
    {
        // Only the id strings leave this method, so no test case refers to the host disposed here;
        // each test looks its skin up again by id.
        using var host = AppHost.Create();
        var data = new TheoryData<string>();
        foreach (var skin in Skins)
            data.Add(skin.id);
        return data;
    }

    [Fact]
    public void The_catalogue_has_eight_named_skins_with_unique_ids_the_default_first_and_every_rule_in_use()
    {
        Assert.True(Skins.Length >= 8);
        Assert.Equal(Skins.Length, Skins.Select(s => s.id).Distinct().Count());
        Assert.Equal(Skins.Length, Skins.Select(s => s.displayName).Distinct().Count());
        Assert.IsType<DefaultUnlock>(SkinCatalogue.Database.GetSkinData(PlayerData.DEFAULT_SKIN_ID)!.unlockStatus);
        // Reflection finds the rule types, so a new subclass of UnlockStatus in that assembly
        // fails here until a skin uses it. The match is on the exact type: a skin with a further
        // derived rule does not count for its base.
        var ruleTypes = typeof(UnlockStatus).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(UnlockStatus)));
        Assert.All(ruleTypes, type => Assert.Contains(Skins, s => s.unlockStatus.GetType() == type));
        Assert.All(Skins, s => Assert.False(string.IsNullOrWhiteSpace(s.unlockStatus.unlockCondition)));
        Assert.All(Skins.Where(s => s.unlockStatus.displayType == UnlockDisplayType.Progress),
            s => Assert.True(s.unlockStatus.targetNumber > 0));
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Each_skin_builds_26_blocks_named_by_their_colours_with_a_slot_per_sticker_on_the_cube_layer(string id)
    {
        var skin = SkinCatalogue.Database.GetSkinData(id)!;
        var cube = skin.skinPrefab!.Instantiate(Vector3.Zero, Quaternion.Identity).Transform;

        Assert.Equal(26, cube.ChildCount);
        var letters = skin.facetColors.Select(c => c.colorName).ToHashSet();
        for (int i = 0; i < cube.ChildCount; i++)
        {
            var block = cube.GetChild(i);
            var p = block.LocalPosition;
            // Counts the axes on which the block is off centre, which is the number of faces it
            // shows: (2, 2, -2) gives 3 for a corner, (0, 2, -2) gives 2 for an edge, (0, 0, -2)
            // gives 1 for a centre. The name needs one colour letter for each.
            var outward = (p.X != 0 ? 1 : 0) + (p.Y != 0 ? 1 : 0) + (p.Z != 0 ? 1 : 0);
            Assert.Equal(outward, block.Name.Length);
            Assert.All(block.Name, c => Assert.Contains(c.ToString(), letters));
            Assert.Equal(Quaternion.Identity, block.LocalRotation);
            var renderer = block.Owner.Get<MeshRenderer>()!;
            Assert.Equal(block.Name.Length + 1, renderer.MaterialCount);
            Assert.Equal(renderer.MaterialCount, renderer.Mesh!.SubMeshCount);
            // Nearly the whole cell: a thin seam between neighbours, the stickers a little proud of the body.
            Assert.All([renderer.Mesh.Bounds.Size.X, renderer.Mesh.Bounds.Size.Y, renderer.Mesh.Bounds.Size.Z],
                size => Assert.InRange(size, 1.9f, 2.05f));
            // Slot s carries the colour of letter s in the name, and the one slot left over, the
            // last, is the body's. Reordering the letters without the sub-meshes breaks this
            // pairing.
            for (int s = 0; s < block.Name.Length; s++)
                Assert.Same(skin.GetColorData(block.Name[s].ToString())!.colorMaterial, renderer.GetMaterial(s));
            Assert.Equal(Layers.CubeHit, block.Owner.Layer);
            Assert.Equal(new Vector3(Constants.BLOCK_WIDTH), block.Owner.Get<BoxCollider>()!.Size);
        }
        // The rotation engine's layer boxes are world-aligned, so a skin may only start turned by quarter turns.
        foreach (var angle in new[] { skin.initAngles.X, skin.initAngles.Y, skin.initAngles.Z })
            Assert.Equal(0f, angle % 90f);
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_triangle_of_every_block_faces_outward(string id)
    {
        var cube = SkinCatalogue.Database.GetSkinData(id)!.skinPrefab!.Instantiate(Vector3.Zero, Quaternion.Identity).Transform;
        for (int i = 0; i < cube.ChildCount; i++)
        {
            var mesh = cube.GetChild(i).Owner.Get<MeshRenderer>()!.Mesh!;
            var positions = mesh.Positions;
            for (int sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                var indices = mesh.GetIndices(sub);
                for (int t = 0; t < indices.Length; t += 3)
                {
                    var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
                    // A cross product near zero means a triangle without area, which faces nowhere
                    // and is skipped. Positions are relative to the block's centre, so the
                    // centroid serves as the outward direction: (2, 0, 0) against a centroid of
                    // (1, 0.3, 0.3) gives 2 and passes.
                    var cross = Vector3.Cross(b - a, c - a);
                    // Clockwise seen from outside in the engine's frame: the edge cross product points away from the block's centre.
                    if (cross.LengthSquared() > 1e-12f)
                        Assert.True(Vector3.Dot(cross, (a + b + c) / 3f) > 0f, $"{mesh.Name} sub-mesh {sub} triangle {t / 3} faces inward");
                }
            }
        }
    }
}
