using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.VisualTests.Debugging;

/// <summary>
/// A development frame-rate counter drawn over everything: the graphics device, then "FPS:" and the frames
/// per second measured over the last half second, coloured by how good the rate is.
/// </summary>
public sealed class FPSSimple : Behaviour
{
    /// <summary>The window's drawing device (the window draws through OpenGL).</summary>
    public const string GRAPHICS_DEVICE = "OpenGL";

    const string FPS_LABEL = "FPS:";
    const float LINE_GAP = 4f;

    // Design values, set by the scene that places the counter.
    public bool _dontDestroy;
    public float _updateInterval = 0.5f;
    public int _maxFps = 99;
    public PixelRect _drawRect = new(10f, 20f, 160f, 60f);
    public bool _rightAlign;
    public float _drawFontSize = 20f;

    public ColorScheme[] coloring =
    [
        new(new Color(0.7529412f, 1f, 1f), 60f),
        new(new Color(0f, 1f, 0f), 45f),
        new(new Color(1f, 0.9215686f, 0.0156863f), 30f),
        new(new Color(1f, 0.6f, 0f), 15f),
        new(new Color(1f, 0f, 0f), 0f),
    ];

    int _frames;
    float _lastInterval;
    string _graphicsDevice = "";
    string _fpsText = "0";
    string[] _fpsTextCache = [];
    Color _fpsColor = Color.White;

    protected override void OnCreate()
    {
        _fpsTextCache = new string[_maxFps + 1];
        for (int i = 0; i <= _maxFps; i++)
            _fpsTextCache[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _fpsText = _fpsTextCache[0];
        _graphicsDevice = GRAPHICS_DEVICE;
        if (_dontDestroy)
            Owner.KeepAcrossSceneLoads();
        _lastInterval = Time.RealTimeSinceStart;
    }

    protected override void OnUpdate()
    {
        _frames++;
        float now = Time.RealTimeSinceStart;
        if (now > _lastInterval + _updateInterval)
        {
            int fps = (int)MathF.Floor(_frames / (now - _lastInterval));
            _fpsText = _fpsTextCache[Math.Clamp(fps, 0, _maxFps)];
            _frames = 0;
            foreach (var scheme in coloring)
            {
                if (scheme.higherThanFPS < fps)
                {
                    _fpsColor = scheme.color;
                    break;
                }
            }
            _lastInterval = now;
        }
        Draw();
    }

    void Draw()
    {
        // Measured from the right edge each frame, so the counter stays in the corner of a resized window.
        float x = _rightAlign ? Screen.Width - _drawRect.X - _drawRect.Width : _drawRect.X;
        var origin = new Vector2(x, _drawRect.Y);
        UiOverlay.DrawText(_graphicsDevice, origin, _drawFontSize, Color.White);
        var row = origin + new Vector2(0f, _drawFontSize + LINE_GAP);
        UiOverlay.DrawText(FPS_LABEL, row, _drawFontSize, Color.White);
        UiOverlay.DrawText(_fpsText, row + new Vector2(_drawFontSize * 2.5f, 0f), _drawFontSize, _fpsColor);
    }
}
