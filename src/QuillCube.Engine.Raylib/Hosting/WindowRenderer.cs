using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Raylib.Rendering;
using QuillCube.Engine.Raylib.Text;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// Draws one window frame in layers: off-screen cameras into their textures, then the backdrop,
/// the 3D scene and the UI on top.
/// </summary>
internal sealed class WindowRenderer : IDisposable
{
    readonly UiPainter _painter;
    readonly NightSky _sky = new();
    readonly SceneRenderer _scene = new();
    readonly RenderTargets _targets;
    readonly UiDrawListPainter _ui;

    public WindowRenderer(UiPainter painter, GlyphAtlas atlas)
    {
        _painter = painter;
        _targets = new RenderTargets(_scene);
        _ui = new UiDrawListPainter(painter, atlas);
    }

    public void Draw(int width, int height, double seconds, UiDrawList? ui)
    {
        _targets.DrawPending();
        // The sky paints every pixel, so only depth needs clearing under it.
        if (SceneBackdrop.NightSky && GlNative.CanClearDepth)
            GlNative.ClearDepth();
        else
            Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(SceneBackdrop.ClearColor));
        if (SceneBackdrop.NightSky)
        {
            UiPainter.BeginPass();
            _sky.Draw(_painter, width, height, seconds);
            _painter.EndPass();
        }
        _scene.DrawWindow(width, height);
        if (ui is null)
            return;
        UiPainter.BeginPass();
        _ui.Execute(ui);
    }

    public void Dispose()
    {
        _targets.Dispose();
        _scene.Dispose();
        _sky.Dispose();
    }
}
