using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    static Camera NewCamera()
    {
        var camera = new SceneObject("Camera").Add<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClip = 100f;
        });
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    // The camera at z = -10 looks along +z; at z = 0 its view is tan 30° × 10 ≈ 5.77 high either side of the middle.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, 1f, false)]      // behind the camera
    [InlineData(0f, -5000f, 0f, 1f, 1f, false)]    // a picture studio far below
    [InlineData(0f, 0f, 200f, 1f, 1f, false)]      // beyond the far plane
    [InlineData(0f, 6f, 0f, 1f, 1f, true)]         // its centre outside, its lower half in view
    [InlineData(0f, 8f, 0f, 1f, 1f, false)]
    [InlineData(0f, 8f, 0f, 1f, 6f, true)]         // the same box, scaled up until it reaches into view
    [InlineData(9f, 0f, 0f, 2f, 1f, true)]         // a wide picture sees farther to the side
    [InlineData(9f, 0f, 0f, 1f, 1f, false)]
    public void A_box_shows_when_any_of_it_is_in_view(float x, float y, float z, float aspect, float scale, bool shows)
    {
        using var host = new HeadlessHost();
        var camera = NewCamera();
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(x, y, z);
        box.Transform.LocalScale = new Vector3(scale);

        var frustum = ViewFrustum.Of(camera, aspect);

        Assert.Equal(shows, frustum.MayShow(new Bounds(Vector3.Zero, Vector3.One), box.Transform.LocalToWorldMatrix));
    }

    [Fact]
    public void A_turned_camera_keeps_what_its_viewport_holds_and_drops_the_rest()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var camera = NewCamera();
        camera.Transform.Position = new Vector3(4, 7, -9);
        camera.Transform.Rotation = Rotations.FromEuler(30, -20, 10);
        var frustum = ViewFrustum.Of(camera, camera.Aspect);
        var point = new Bounds(Vector3.Zero, new Vector3(1e-3f));
        const float MARGIN = 0.02f;
        int seen = 0, unseen = 0;

        for (var x = -30; x <= 30; x += 3)
        {
            for (var y = -30; y <= 30; y += 3)
            {
                for (var z = -30; z <= 120; z += 5)
                {
                    var world = new Vector3(x, y, z);
                    var viewport = camera.WorldToViewportPoint(world);
                    var depth = (viewport.Z - camera.NearClip) / (camera.FarClip - camera.NearClip);
                    var inside = Within(viewport.X) && Within(viewport.Y) && Within(depth);
                    var outside = viewport.Z < 0 || Beyond(viewport.X) || Beyond(viewport.Y) || Beyond(depth);
                    if (!inside && !outside)
                        continue;
                    if (inside)
                        seen++;
                    else
                        unseen++;
                    Assert.True(inside == frustum.MayShow(point, Matrix4x4.CreateTranslation(world)), $"{world} at {viewport}");
                }
            }
        }
        // Points on both sides of the edges were met.
        Assert.True(seen > 0 && unseen > 0);

        static bool Within(float v) => v is > MARGIN and < 1f - MARGIN;
        static bool Beyond(float v) => v is < -MARGIN or > 1f + MARGIN;
    }
}
