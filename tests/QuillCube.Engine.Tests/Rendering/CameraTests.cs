/*
 * Checks the engine's camera in a headless host: rays through pixels, conversion between world and
 * screen points, and the choice of main camera. Each test opens a `HeadlessHost` first, with a
 * fixed screen size where pixel numbers matter, and gets its cameras from `NewCamera`. The first
 * three follow the geometry from pixel to ray to collider; the last one follows the set of live
 * cameras as they are added and deactivated.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// `configure` runs inside the `Add` callback, before the camera is moved to z = -10. With no
    /// rotation it looks along +Z, towards the origin.
    /// </summary>
    static Camera NewCamera(string name, Action<Camera>? configure = null)
    {
        var camera = new SceneObject(name).Add<Camera>(c => configure?.Invoke(c));
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    [Fact]
    public void The_screen_centre_ray_runs_along_the_view_and_corners_spread_by_the_field_of_view()
    {
        using var host = new HeadlessHost(screenWidth: 720, screenHeight: 1280);
        var camera = NewCamera("Main", c => c.FieldOfView = 90f);

        var centre = camera.ScreenPointToRay(new Vector2(360, 640));
        var topRight = camera.ScreenPointToRay(new Vector2(720, 1280));

        Assert.Equal(Vector3.UnitZ, centre.Direction);
        // Rays start on the near plane, not at the camera's position.
        Assert.Equal(new Vector3(0, 0, -10 + camera.NearClip), centre.Origin);
        // tan 45° = 1 up; the width is 720/1280 of that across.
        var expected = Vector3.Normalize(new Vector3(720f / 1280f, 1f, 1f));
        Assert.True(Vector3.Distance(expected, topRight.Direction) < 1e-5f);
    }

    [Fact]
    public void World_and_screen_points_convert_back_and_forth_under_a_turned_camera()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var camera = NewCamera("Main", c => c.Viewport = new Rect(0.1f, 0.2f, 0.8f, 0.7f));
        camera.Transform.Rotation = Rotations.FromEuler(35, -45, 0);
        var world = new Vector3(1.5f, -0.5f, 2f);

        var screen = camera.WorldToScreenPoint(world);

        Assert.True(screen.Z > 0);
        Assert.True(Vector3.Distance(world, camera.ScreenToWorldPoint(screen)) < 1e-3f);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting the point onto the ray gives the distance at which the ray passes closest to
        // it; `GetPoint` there must land on the point itself.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(world, ray.GetPoint(along)) < 1e-3f);
    }

    [Fact]
    public void A_ray_through_the_pixel_of_a_box_hits_it()
    {
        using var host = new HeadlessHost();
        var camera = NewCamera("Main");
        camera.Transform.Position = new Vector3(6, 8, -6);
        camera.Transform.LookAt(Vector3.Zero);
        var cube = new SceneObject("Cube") { Layer = 8 };
        cube.Add<BoxCollider>(c => c.Size = new Vector3(6, 6, 6));

        // A box of size 6 around the origin has its top face at y = 3, and the camera at y = 8
        // looks down on it. The mask `1 << 8` selects the cube's layer 8.
        var pixel = camera.WorldToScreenPoint(new Vector3(0, 3, 0));
        Assert.True(PhysicsWorld.Raycast(camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y)), out var hit, 30f, 1 << 8));

        Assert.True(Vector3.Distance(new Vector3(0, 3, 0), hit.Point) < 1e-3f);
    }

    [Fact]
    public void The_main_camera_is_the_marked_live_one_or_else_the_lowest_depth()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var back = NewCamera("Back", c => c.Depth = -1);
        NewCamera("Front", c => c.Depth = 1);
        Assert.Same(back, Camera.Main);

        var marked = NewCamera("Marked", c => c.IsMain = true);
        Assert.Same(marked, Camera.Main);
        // Deactivating the owner takes the marked camera out of both the choice of main camera and
        // the draw order, so the lowest depth, -1, wins again.
        marked.Owner.SetActive(false);
        Assert.Same(back, Camera.Main);
        var ordered = new List<Camera>();
        RenderScene.GetCamerasInDrawOrder(ordered);
        Assert.Equal(["Back", "Front"], ordered.Select(c => c.Name));
    }
}
