using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Raylib.Text;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>Draws one window frame in layers: the backdrop, the 3D scene, then the UI on top.</summary>
internal sealed class WindowRenderer(UiPainter painter, GlyphAtlas atlas) : IDisposable
{
    readonly NightSky _sky = new();
    readonly UiDrawListPainter _ui = new(painter, atlas);

    public void Draw(int width, int height, double seconds, UiDrawList? ui)
    {
        var clear = SceneBackdrop.ClearColor;
        Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(clear));
        UiPainter.BeginPass();
        if (SceneBackdrop.NightSky)
            _sky.Draw(painter, width, height, seconds);
        painter.EndPass();
        if (ui is not null)
        {
            UiPainter.BeginPass();
            _ui.Execute(ui);
        }
    }

    public void Dispose() => _sky.Dispose();
}
