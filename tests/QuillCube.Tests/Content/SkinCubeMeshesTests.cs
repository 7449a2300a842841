/*
 * Checks how long a skin cube's meshes live: shared while something holds them, collectable once
 * nothing does, and built again on demand. The tests observe this from outside, by comparing mesh
 * references and by forcing garbage collections, so which locals are still in use at each
 * collection is part of what they test.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using QuillCube.Content;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Tests.Content;

public sealed class SkinCubeMeshesTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();

    public void Dispose() => _host.Dispose();

    static Template Template => SkinCatalogue.Database.GetSkinData(PlayerData.DEFAULT_SKIN_ID)!.skinPrefab!;

    [Fact]
    public void A_finished_picture_lets_its_cube_s_meshes_go_and_the_next_copy_builds_them_again()
    {
        var (mesh, target) = TakePicture();
        _host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The weak reference can only be empty if nothing reachable, neither the template nor the
        // finished target, still holds the mesh. The target stays in use below, so its texture is
        // shown to outlive the cube.
        Assert.False(mesh.TryGetTarget(out _));
        Assert.False(target.Texture.IsNone);
        Assert.Equal(26, Template.Instantiate(Vector3.Zero, Quaternion.Identity).Transform.ChildCount);
    }

    [Fact]
    public void Copies_of_a_skin_alive_together_share_their_meshes()
    {
        var first = Template.Instantiate(Vector3.Zero, Quaternion.Identity);
        // The first copy is used again below, so it stays reachable and its meshes must survive
        // this collection for the second copy to share.
        GC.Collect();
        var second = Template.Instantiate(Vector3.Zero, Quaternion.Identity);

        Assert.Same(FirstMesh(first), FirstMesh(second));
    }

    [Fact]
    public async Task Meshes_prepared_on_a_worker_serve_the_next_copy_and_every_later_ask_while_held()
    {
        var prepared = await Template.PrepareAsync();
        var copy = Template.Instantiate(Vector3.Zero, Quaternion.Identity);

        Assert.NotNull(prepared);
        // The local keeps the prepared result alive, so asking again has to return the same object
        // instead of preparing another.
        Assert.Same(prepared, await Template.PrepareAsync());
        Assert.Equal(26, copy.Transform.ChildCount);
    }

    static Mesh FirstMesh(SceneObject cube) => cube.Transform.GetChild(0).Owner.Get<MeshRenderer>()!.Mesh!;

    // Out of line, so no local of the test keeps the cube or its meshes alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    (WeakReference<Mesh> Mesh, RenderTargetCamera Target) TakePicture()
    {
        var cube = Template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var renderers = new List<MeshRenderer>();
        cube.GetAllInChildren(renderers);
        var target = PictureCamera.Create(new SceneObject("Studio").Transform, "Picture", Vector3.Zero, 19f, 64, renderers);
        _host.Step();
        // The window's renderer marks a drawn picture; the headless host draws nothing.
        target.IsRendered = true;
        target.Texture = new TextureHandle(7);
        // Taken while the cube still has its blocks, and weak so that returning it does not itself
        // keep the mesh alive.
        var mesh = new WeakReference<Mesh>(FirstMesh(cube));
        Assert.True(PictureCamera.TryFinish(target, cube, out _));
        return (mesh, target);
    }
}
