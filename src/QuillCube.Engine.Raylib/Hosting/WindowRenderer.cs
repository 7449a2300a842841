using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Rendering;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>Draws one window frame in layers: the backdrop, the 3D scene, then the UI on top.</summary>
internal sealed class WindowRenderer(UiPainter painter) : IDisposable
{
    readonly NightSky _sky = new();

    public void Draw(int width, int height, double seconds)
    {
        var clear = SceneBackdrop.ClearColor;
        Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(clear));
        UiPainter.BeginPass();
        if (SceneBackdrop.NightSky)
            _sky.Draw(painter, width, height, seconds);
        painter.EndPass();
    }

    public void Dispose() => _sky.Dispose();
}
