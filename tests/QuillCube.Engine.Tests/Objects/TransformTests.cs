/*
 * Checks the rotation helpers and the scene transform against results worked out by hand. The
 * first tests fix the angle convention of FromEuler and ToEuler; the later ones build small object
 * trees and compare world and local positions, rotations, parents and sibling order. Tests that
 * make scene objects open a HeadlessHost first and keep it until they end. Two local assertions
 * compare with a tolerance, because rotated values are rarely exact in floating point.
 */
using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Tests.Objects;

public class TransformTests
{
    const float TOLERANCE = 1e-4f;

    /// <summary>
    /// Compares by the length of the difference, so the three axes share one tolerance. The check
    /// is strict: a distance equal to the tolerance fails.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = TOLERANCE) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation describe the same rotation, so the comparison goes by the
    /// angle between the two rather than component by component.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.AngleBetween(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds three angles in degrees, a start axis and the axis it must land on. A flipped
    /// sign would give the negated axis and fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // about z: x turns to y (clockwise seen from +z)
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]   // about x: y turns to z
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]   // about y: z turns to x
    public void Positive_angles_turn_clockwise_seen_from_the_positive_end(
        float ex, float ey, float ez, float vx, float vy, float vz, float wx, float wy, float wz) =>
        AssertNear(new Vector3(wx, wy, wz), Vector3.Transform(new Vector3(vx, vy, vz), Rotations.FromEuler(ex, ey, ez)));

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var combined = Rotations.FromEuler(30f, 40f, 50f);
        // In a quaternion product the rightmost factor acts first, so this reads z by 50, then x
        // by 30, then y by 40. Swapping factors gives a different rotation.
        var stepwise = Rotations.AngleAxis(40f, Vector3.UnitY) * Rotations.AngleAxis(30f, Vector3.UnitX) * Rotations.AngleAxis(50f, Vector3.UnitZ);
        AssertSameRotation(stepwise, combined);
    }

    /// <summary>
    /// The rows include x at 270, where the y and z turns share one axis and many angle triples
    /// give the same rotation, and angles close to the 360 wrap.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(35f, 315f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(180f, 270f, 0f)]
    [InlineData(270f, 45f, 0f)]
    [InlineData(89.9f, 123f, 200f)]
    [InlineData(300f, 359.5f, 359.5f)]
    public void Euler_angles_survive_a_round_trip_and_read_back_in_0_to_360(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var euler = Rotations.ToEuler(rotation);

        // InRange includes both ends, so the upper limit sits just below 360: a full turn has to
        // read back as 0.
        foreach (var angle in new[] { euler.X, euler.Y, euler.Z })
            Assert.InRange(angle, 0f, 359.9999f);
        // Compares rotations, not angles, since the triple may differ: (180, 270, 0) is the same
        // rotation as (0, 90, 180).
        AssertSameRotation(rotation, Rotations.FromEuler(euler));
    }

    [Fact]
    public void Negative_and_wide_angles_read_back_in_range()
    {
        // The distance is taken on plain numbers, so an angle that came back as 359.999 instead of
        // 0 would count as almost 360 away and fail.
        AssertNear(new Vector3(350f, 270f, 0f), Rotations.ToEuler(Rotations.FromEuler(-10f, -90f, 0f)), 1e-3f);
        AssertNear(new Vector3(0f, 0f, 0f), Rotations.ToEuler(Rotations.FromEuler(0f, 720f, -360f)), 1e-3f);
    }

    [Fact]
    public void Nested_world_and_local_conversions_agree()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.Transform.LocalRotation = Rotations.FromEuler(0, 90, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = root.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.Transform.LocalRotation = Rotations.FromEuler(90, 0, 0);
        var grandchild = child.CreateChild("Grandchild");
        grandchild.Transform.LocalPosition = new Vector3(0, 1, 0);

        // Root turns +z to +x and doubles: the child sits at (1,2,3) + 2·(1,0,0).
        AssertNear(new Vector3(3, 2, 3), child.Transform.Position);
        // The child turns +y to +z, which the root turns to +x: the grandchild is 2 further along x.
        AssertNear(new Vector3(5, 2, 3), grandchild.Transform.Position);
        // The inverse of the step above: the world point (5,2,3) has to return to the grandchild's
        // local position.
        AssertNear(new Vector3(0, 1, 0), child.Transform.WorldToLocalPoint(grandchild.Transform.Position));
        // Two units along the child's y become two along root z, then four along world x after the
        // doubling: 3 + 4 = 7.
        AssertNear(new Vector3(7, 2, 3), child.Transform.LocalToWorldPoint(new Vector3(0, 2, 0)));
        AssertNear(Vector3.UnitX, grandchild.Transform.Up);
        // Directions ignore scale: the result has length 1 although the root doubles its children.
        AssertNear(new Vector3(0, 1, 0), child.Transform.WorldToLocalDirection(Vector3.UnitX));

        // The root moves from (1,2,3) to the origin and its descendants follow: the child lands on
        // (2,0,0) and the grandchild on (4,0,0).
        root.Transform.Position = Vector3.Zero;
        AssertNear(new Vector3(4, 0, 0), grandchild.Transform.Position);
        // (2,0,0) is where the child now sits, so setting this world position must leave a local
        // position of zero.
        grandchild.Transform.Position = new Vector3(2, 0, 0);
        AssertNear(new Vector3(0, 0, 0), grandchild.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_on_request_the_local_one(bool keepWorldPose)
    {
        using var host = new HeadlessHost();
        var oldParent = new SceneObject("Old");
        oldParent.Transform.Position = new Vector3(5, 0, 0);
        oldParent.Transform.Rotation = Rotations.FromEuler(0, 0, 45);
        var newParent = new SceneObject("New");
        newParent.Transform.Position = new Vector3(0, -3, 1);
        newParent.Transform.Rotation = Rotations.FromEuler(20, 70, 0);
        newParent.Transform.LocalScale = new Vector3(2, 2, 2);
        var item = oldParent.CreateChild("Item");
        item.Transform.LocalPosition = new Vector3(1, 1, 1);
        item.Transform.LocalRotation = Rotations.FromEuler(10, 0, 0);
        // The pose is read before the move, because afterwards the old values can no longer be
        // asked for.
        var worldPosition = item.Transform.Position;
        var worldRotation = item.Transform.Rotation;
        var localPosition = item.Transform.LocalPosition;

        item.Transform.SetParent(newParent.Transform, keepWorldPose);

        Assert.Same(newParent.Transform, item.Transform.Parent);
        if (keepWorldPose)
        {
            AssertNear(worldPosition, item.Transform.Position);
            AssertSameRotation(worldRotation, item.Transform.Rotation);
            // The new parent has scale 2, so a kept world scale of 1 means that the item's local
            // scale was halved.
            AssertNear(Vector3.One, item.Transform.LossyScale);
        }
        else
            AssertNear(localPosition, item.Transform.LocalPosition);
        Assert.Equal(0, oldParent.Transform.ChildCount);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        var child = parent.CreateChild("K");

        // The child already hangs below the parent, so this would close a loop. The call has to
        // leave the tree as it was and log exactly one error instead of throwing.
        parent.Transform.SetParent(child.Transform);

        Assert.Null(parent.Transform.Parent);
        Assert.Single(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Rotating_about_an_own_axis_and_about_a_world_line()
    {
        using var host = new HeadlessHost();
        var frames = new SceneObject("Frames");
        frames.Transform.Rotation = Rotations.FromEuler(0, 90, 0);

        // The own y axis is the world's here; the own x axis points along world -z.
        frames.Transform.Rotate(Vector3.UnitX, 90f);
        // The turn is about the object's own x axis: own y goes to own z, which the earlier 90
        // about y points along world x. A turn about world x would give world z.
        AssertNear(Vector3.UnitX, frames.Transform.Up);

        var arm = new SceneObject("Arm");
        arm.Transform.Position = new Vector3(2, 0, 0);
        // The arm is (1,0,0) away from the line through (1,0,0). A quarter turn about z makes that
        // offset (0,1,0), hence (1,1,0), and the arm itself turns along.
        arm.Transform.RotateAround(new Vector3(1, 0, 0), Vector3.UnitZ, 90f);
        AssertNear(new Vector3(1, 1, 0), arm.Transform.Position);
        AssertNear(Vector3.UnitY, arm.Transform.Right);
    }

    [Fact]
    public void Siblings_keep_an_order_that_can_be_changed()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        var a = parent.CreateChild("a").Transform;
        var b = parent.CreateChild("b").Transform;
        var c = parent.CreateChild("c").Transform;

        // From a, b, c this gives c, a, b, and the next line gives c, b, a.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal([c, b, a], Enumerable.Range(0, 3).Select(parent.Transform.GetChild));
        // Moving b to the front shifts c back by one and leaves a at index 2.
        b.SetSiblingIndex(0);
        Assert.Equal([b, c, a], Enumerable.Range(0, 3).Select(parent.Transform.GetChild));
        Assert.Equal(2, a.SiblingIndex);
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        using var host = new HeadlessHost();
        var eye = new SceneObject("Eye");
        eye.Transform.Position = new Vector3(0, 5, -10);
        eye.Transform.LookAt(Vector3.Zero);

        AssertNear(Vector3.Normalize(new Vector3(0, -5, 10)), eye.Transform.Forward);
        // Forward alone leaves the roll open. An upward y and a right axis along world x show that
        // the view is level and not upside down.
        Assert.True(eye.Transform.Up.Y > 0);
        AssertNear(Vector3.UnitX, eye.Transform.Right);
    }
}
