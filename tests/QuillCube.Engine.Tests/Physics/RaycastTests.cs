/*
 * Casts rays at box colliders in a headless scene and checks which box is hit, where and at what
 * distance. Most of the scenes use one ray along z and two boxes built by the Box helper: Near,
 * whose front face is 9 from the ray's origin, and Far, at 15. Taking Near out of play must
 * therefore let Far answer. The last tests cover colliders under a scaled parent and a size taken
 * from a mesh.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Tests.Physics;

public class RaycastTests
{
    const int TARGET_LAYER = 8;
    const int TARGET_MASK = 1 << TARGET_LAYER;

    static readonly Ray s_alongZ = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>
    /// Boxes are 2 wide and centred on the ray, so the front face lies at z - 1: for z = 6 that is
    /// 5, or 15 from the origin at -10.
    /// </summary>
    static BoxCollider Box(string name, float z, int layer = TARGET_LAYER)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = new Vector3(0, 0, z);
        return box.Add<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
    }

    [Fact]
    public void The_nearest_box_is_hit_with_its_point_normal_and_distance()
    {
        using var host = new HeadlessHost();
        // Far is added first, so a search that returned the first collider it met would fail here.
        Box("Far", 6);
        var near = Box("Near", 0);

        Assert.True(PhysicsWorld.Raycast(s_alongZ, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Equal(new Vector3(0, 0, -1), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(9f, hit.Distance);
    }

    [Theory]
    [InlineData("mask", "Far")]
    [InlineData("inactive", "Far")]
    [InlineData("disabled", "Far")]
    [InlineData("destroyed", "Far")]
    [InlineData("short", null)]
    public void Masks_inactive_disabled_and_destroyed_boxes_and_the_distance_limit_are_honoured(string how, string? expected)
    {
        using var host = new HeadlessHost();
        Box("Far", 6);
        var near = Box("Near", 0, how == "mask" ? LayerTable.DEFAULT : TARGET_LAYER);
        switch (how)
        {
            case "inactive": near.Owner.SetActive(false); break;
            case "disabled": near.Enabled = false; break;
            // No frame runs between this switch and the ray, so each change has to count at once.
            case "destroyed": near.Owner.Destroy(); break;
        }

        // 8.5 ends just short of Near's face at 9, while 30 reaches both boxes. The mask lets only
        // the target layer through, which is how Near drops out on the default layer.
        var found = PhysicsWorld.Raycast(s_alongZ, out var hit, how == "short" ? 8.5f : 30f, TARGET_MASK);

        Assert.Equal(expected, found ? hit.Collider.Name : null);
    }

    [Fact]
    public void A_turned_and_scaled_box_under_a_parent_is_hit_in_world_terms()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("Block");
        child.Transform.LocalRotation = Rotations.FromEuler(0, 45, 0);
        child.Add<BoxCollider>(c => c.Size = new Vector3(1, 1, 1));

        var ray = new Ray(new Vector3(5, 10, 0), -Vector3.UnitY);
        Assert.True(PhysicsWorld.Raycast(ray, out var hit));

        // The parent's scale makes the block 2 high, so its top is at y = 1, and 10 - 1 = 9.
        Assert.Equal(9f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // This ray starts at the block's centre, and a ray that starts inside a box does not hit
        // it.
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(5, 0, 0), Vector3.UnitX), out _));
        // Turned by 45 degrees, the block reaches √2 ≈ 1.41 along x from its centre at 5. So 5.9
        // is inside and 6.5 outside; without the parent's scale the reach would be 0.71 and 5.9
        // would fail.
        Assert.True(child.Get<BoxCollider>()!.IsInside(new Vector3(5.9f, 0, 0)));
        Assert.False(child.Get<BoxCollider>()!.IsInside(new Vector3(6.5f, 0, 0)));
    }

    [Fact]
    public void A_collider_added_to_a_drawn_object_takes_the_mesh_bounds()
    {
        using var host = new HeadlessHost();
        var mesh = new Mesh("Block");
        mesh.SetVertices([new Vector3(-1, 0, 2), new Vector3(3, 1, 4), new Vector3(0, -1, 3)]);
        var block = new SceneObject("Block");
        block.Add<MeshRenderer>(r => r.Mesh = mesh);

        var collider = block.Add<BoxCollider>();

        // The vertices span x -1 to 3, y -1 to 1 and z 2 to 4. The middle of those ranges is the
        // centre and their lengths are the size.
        Assert.Equal(new Vector3(1, 0, 3), collider.Center);
        Assert.Equal(new Vector3(4, 2, 2), collider.Size);
    }
}
