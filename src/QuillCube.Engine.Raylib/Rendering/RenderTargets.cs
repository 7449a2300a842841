using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Rendering;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// Draws the off-screen cameras into their textures, and keeps one GPU target per camera. A picture drawn once keeps
/// only its colour texture: its framebuffer and depth buffer go as soon as it is drawn, and come back if it is asked anew.
/// </summary>
internal sealed class RenderTargets(SceneRenderer scene, RenderedScene rendered, BackendTextures textures) : IDisposable
{
    readonly Dictionary<RenderTargetCamera, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    readonly List<RenderTargetCamera> _gone = [];

    /// <summary>Call before the window's own drawing, outside any texture mode.</summary>
    public void DrawPending()
    {
        foreach (var target in rendered.Targets)
        {
            if (target.Camera is not { } camera || (target.IsRendered && !target.RenderEveryFrame))
                continue;
            var texture = TargetFor(target);
            Raylib_cs.Raylib.BeginTextureMode(texture);
            Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(camera.ClearColor));
            scene.DrawCamera(camera, target.Renderers ?? rendered.Renderers, 0, 0, target.Width, target.Height, target.Width, target.Height);
            Raylib_cs.Raylib.EndTextureMode();
            target.IsRendered = true;
            if (!target.RenderEveryFrame)
                KeepPictureOnly(target, texture);
        }
        ReleaseGone();
    }

    RenderTexture2D TargetFor(RenderTargetCamera target)
    {
        if (_targets.TryGetValue(target, out var texture) && texture.Id != 0 && texture.Texture.Width == target.Width && texture.Texture.Height == target.Height)
            return texture;
        if (_targets.ContainsKey(target))
            Unload(texture);
        texture = Raylib_cs.Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib_cs.Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        _targets[target] = texture;
        // OpenGL render targets are stored bottom row first; the handle says so, so images show them upright.
        if (target.Texture.IsNone)
            target.Texture = textures.Register(texture.Texture, flippedVertically: true);
        else
            textures.Replace(target.Texture, texture.Texture, flippedVertically: true);
        return texture;
    }

    /// <summary>Unloads the framebuffer with its depth buffer; the colour texture stays, and the entry says it is alone.</summary>
    void KeepPictureOnly(RenderTargetCamera target, RenderTexture2D texture)
    {
        Rlgl.UnloadFramebuffer(texture.Id);
        texture.Id = 0;
        _targets[target] = texture;
    }

    static void Unload(RenderTexture2D texture)
    {
        if (texture.Id != 0)
            Raylib_cs.Raylib.UnloadRenderTexture(texture);
        else
            Raylib_cs.Raylib.UnloadTexture(texture.Texture);
    }

    void ReleaseGone()
    {
        foreach (var target in _targets.Keys)
        {
            if (target.IsDestroyed)
                _gone.Add(target);
        }
        foreach (var target in _gone)
        {
            Unload(_targets[target]);
            textures.Unregister(target.Texture);
            _targets.Remove(target);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in _targets.Values)
            Unload(texture);
        _targets.Clear();
    }
}
