using QuillCube.Engine.Hosting;
using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Raylib.Rendering;
using QuillCube.Engine.Raylib.Text;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// Draws one window frame in layers: off-screen cameras into their textures, then the backdrop, the UI's
/// pieces of sky, the 3D scene and the rest of the UI on top.
/// </summary>
internal sealed class WindowRenderer : IDisposable
{
    readonly UiPainter _painter;
    readonly Backdrop _backdrop;
    readonly NightSky _sky = new();
    readonly SceneRenderer _scene;
    readonly RenderTargets _targets;
    readonly UiDrawListPainter _ui;

    /// <summary>Draws what the host of <paramref name="context"/> shows.</summary>
    public WindowRenderer(EngineContext context, UiPainter painter, GlyphAtlas atlas)
    {
        _painter = painter;
        _backdrop = context.Backdrop;
        _scene = new SceneRenderer(context.RenderScene);
        _scene.PrimePictureDrawing();
        var textures = new BackendTextures();
        _targets = new RenderTargets(_scene, context.RenderScene, textures);
        _ui = new UiDrawListPainter(painter, atlas, textures);
    }

    public void Draw(int width, int height, double seconds, UiDrawList? ui)
    {
        _targets.DrawPending();
        // The sky paints every pixel, so only depth needs clearing under it.
        if (_backdrop.NightSky && GlNative.CanClearDepth)
            GlNative.ClearDepth();
        else
            Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(_backdrop.ClearColor));
        if (_backdrop.NightSky)
        {
            UiPainter.BeginPass();
            _sky.Draw(_painter, width, height, seconds);
            _painter.EndPass();
        }
        if (ui is { BehindSceneCommands.IsEmpty: false })
        {
            UiPainter.BeginPass();
            _ui.Execute(ui, ui.BehindSceneCommands);
        }
        _scene.DrawWindow(width, height);
        if (ui is null)
            return;
        UiPainter.BeginPass();
        _ui.Execute(ui, ui.Commands);
    }

    public void Dispose()
    {
        _targets.Dispose();
        _scene.Dispose();
        _sky.Dispose();
    }
}
