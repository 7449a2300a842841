using System.Numerics;
using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Rendering;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// Draws the 3D scene: each camera's view of the mesh renderers, depth-tested, lit by the scene's first
/// directional light and the ambient light, into the window or into a render target. A renderer outside the
/// camera's view is skipped before its mesh is uploaded.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>Where the light comes from when a scene has none: above, left and in front.</summary>
    static readonly Vector3 s_defaultLightTravel = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    const int PRIME_PIXELS = 4;

    readonly LitShader _shader = new();
    readonly GpuMeshCache _meshes = new();
    readonly List<Camera> _cameras = [];
    readonly InstanceBatches _batches = new();
    readonly RenderedScene _rendered;
    Raylib_cs.Material _material;

    public SceneRenderer(RenderedScene rendered)
    {
        _rendered = rendered;
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>
    /// Uploads a triangle and draws it with the lit shader into a tiny picture, once plain and once with a mipmapped
    /// texture, then drops it all: a software GL builds its drawing code for each such state on first use, and the
    /// upload runs its code for the first time, about 10 ms together; this way that happens while the window opens,
    /// not in the frame that draws the first skin picture.
    /// </summary>
    public void PrimePictureDrawing()
    {
        var mesh = new Engine.Rendering.Mesh("Prime");
        mesh.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX]);
        mesh.SetSubMeshes([0, 1, 2]);
        using var triangle = GpuMesh.Upload(mesh);
        var target = Raylib_cs.Raylib.LoadRenderTexture(PRIME_PIXELS, PRIME_PIXELS);
        var image = Raylib_cs.Raylib.GenImageColor(PRIME_PIXELS, PRIME_PIXELS, Raylib_cs.Color.White);
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        var transforms = stackalloc Matrix4x4[1];
        transforms[0] = Matrix4x4.Identity;
        foreach (var albedo in (ReadOnlySpan<Texture2D>)[TextureUploads.White, texture])
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = albedo;
            Raylib_cs.Raylib.DrawMeshInstanced(triangle.Part(0), _material, transforms, 1);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Raylib_cs.Raylib.EndTextureMode();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureUploads.White;
        Raylib_cs.Raylib.UnloadTexture(texture);
        Raylib_cs.Raylib.UnloadRenderTexture(target);
    }

    /// <summary>Every live camera in depth order, each into its part of the window.</summary>
    public void DrawWindow(int width, int height)
    {
        _rendered.GetCamerasInDrawOrder(_cameras);
        foreach (var camera in _cameras)
        {
            if (camera.Get<RenderTargetCamera>() is not null)
                continue;
            var rect = camera.PixelRect;
            DrawCamera(camera, _rendered.Renderers, (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, width, height);
        }
        _meshes.EndFrame();
    }

    /// <summary>One camera's view of the given renderers into a viewport (pixels from the bottom left) of a target of the given size.</summary>
    public void DrawCamera(Camera camera, IReadOnlyList<MeshRenderer> renderers, int x, int y, int width, int height,
        int targetWidth, int targetHeight)
    {
        if (width <= 0 || height <= 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Clear(camera, x, y, width, height, targetHeight);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlFrame.Perspective(camera.FieldOfView, width / (float)height, camera.NearClip, camera.FarClip));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlFrame.View(camera.Transform.LocalToWorldMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        SetLighting(camera);
        var frustum = ViewFrustum.Of(camera, width / (float)height);
        foreach (var renderer in renderers)
            Collect(renderer, frustum);
        foreach (var batch in _batches.InUse)
            Draw(batch);
        _batches.Clear();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    static void Clear(Camera camera, int x, int y, int width, int height, int targetHeight)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
            return;
        // Clear only the camera's part: the scissor box takes top-left coordinates.
        Raylib_cs.Raylib.BeginScissorMode(x, targetHeight - y - height, width, height);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
            Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(camera.ClearColor));
        else
            GlNative.ClearDepth();
        Raylib_cs.Raylib.EndScissorMode();
    }

    void SetLighting(Camera camera)
    {
        Vector3 travel = s_defaultLightTravel, color = Vector3.One;
        if (_rendered.Lights.Count > 0)
        {
            var light = _rendered.Lights[0];
            travel = light.Direction;
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        }
        var ambient = _rendered.AmbientColor;
        _shader.SetScene(-GlFrame.Direction(Vector3.Normalize(travel)), color,
            new Vector3(ambient.R, ambient.G, ambient.B), GlFrame.Point(camera.Transform.Position));
    }

    /// <summary>Files each sub-mesh of the renderer under its mesh part and material, when the camera may see it.</summary>
    void Collect(MeshRenderer renderer, in ViewFrustum frustum)
    {
        if (renderer.Mesh is not { SubMeshCount: > 0 } mesh)
            return;
        var localToWorld = renderer.Transform.LocalToWorldMatrix;
        if (!frustum.MayShow(mesh.Bounds, localToWorld))
            return;
        var gpu = _meshes.Get(mesh);
        var model = GlFrame.Model(localToWorld);
        for (var i = 0; i < gpu.PartCount; i++)
        {
            if (gpu.Part(i).VaoId != 0 && renderer.GetMaterial(i) is { } material)
                _batches.Add(gpu, i, material, model);
        }
    }

    void Draw(InstanceBatches.Batch batch)
    {
        var material = batch.Material;
        _shader.SetSurface(material.SpecularStrength, material.Shininess, material.Unlit);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(material.Color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture =
            material.Texture is { } texture ? TextureUploads.Get(texture) : TextureUploads.White;
        Raylib_cs.Raylib.DrawMeshInstanced(batch.Mesh.Part(batch.Part), _material, batch.Transforms, batch.Count);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
