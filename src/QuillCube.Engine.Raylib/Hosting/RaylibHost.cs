using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Fonts;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Raylib.Audio;
using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Raylib.Text;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// The real window: opens it (resizable, vsync, multisampled), runs the engine's frame loop in it,
/// feeds it the window's input, draws the backdrop, the 3D scene and the UI, and plays sound.
/// Escape is the back key and never closes the window; closing the window reports focus loss first.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly RaylibHostOptions _options;
    readonly FrameFigures _figures = new();
    readonly WindowInput _input = new();
    readonly UiPainter _painter = new();
    IAudioPlayback? _audio;
    GlyphAtlas? _atlas;
    WindowRenderer? _renderer;
    bool _open;

    public RaylibHost(RaylibHostOptions options)
    {
        _options = options;
        _figures.Start();
    }

    /// <summary>The sound output: the device's, or silent when there is none. Valid after <see cref="Open"/>.</summary>
    public IAudioPlayback Audio => _audio ?? throw new InvalidOperationException("The window is not open yet.");

    /// <summary>The glyph atlas text is drawn from. Valid after <see cref="Open"/>.</summary>
    public GlyphAtlas Glyphs => _atlas ?? throw new InvalidOperationException("The window is not open yet.");

    public FrameFigures Figures => _figures;

    /// <summary>Opens the window, the font and the audio device; false (logged) when the font cannot be read.</summary>
    public bool Open()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (_options.BenchFrames is null)
            flags |= ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no display or no OpenGL 3.3).");
            return false;
        }
        _open = true;
        // Escape is the back key of the app, not a way out of it.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(320, 480);
        var fonts = FontSet.Load(_options.FontPath);
        if (fonts is null)
            return false;
        fonts.StartLoadingFallback();
        _atlas = new GlyphAtlas(fonts);
        _audio = RaylibAudioPlayback.Open();
        _renderer = new WindowRenderer(_painter);
        return true;
    }

    /// <summary>Runs frames until the window closes, the game quits, or an unattended run is done.</summary>
    public void Run()
    {
        if (!_open || _renderer is null || _atlas is null || _audio is null)
            throw new InvalidOperationException("Open the window before running it.");
        var elapsed = 0.0;
        while (true)
        {
            if (Raylib_cs.Raylib.WindowShouldClose())
            {
                FrameLoop.ReportClosing();
                break;
            }
            var delta = Raylib_cs.Raylib.GetFrameTime();
            elapsed += delta;
            _input.Poll();
            FrameLoop.ReportFocus(Raylib_cs.Raylib.IsWindowFocused());
            FrameLoop.Tick(delta);
            _audio.Update(delta);

            Raylib_cs.Raylib.BeginDrawing();
            _atlas.BeginFrame();
            _renderer.Draw(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight(), elapsed);
            _atlas.UploadPending();
            var done = SaveScreenshots(elapsed);
            Raylib_cs.Raylib.EndDrawing();
            _figures.FrameDrawn();

            if (done || FrameLoop.QuitRequested || _figures.FrameCount + 1 >= (_options.BenchFrames ?? int.MaxValue))
            {
                FrameLoop.ReportClosing();
                break;
            }
        }
    }

    /// <summary>F12 saves into the screenshot folder; an unattended screenshot ends the run once saved.</summary>
    bool SaveScreenshots(double elapsed)
    {
        if (_input.ScreenshotRequested)
            ScreenCapture.Save(ScreenCapture.NextPathIn(_options.ScreenshotFolder));
        if (_options.ScreenshotPath is not { } path || elapsed < _options.ScreenshotAfterSeconds)
            return false;
        ScreenCapture.Save(path);
        return true;
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        _atlas?.Dispose();
        _audio?.Dispose();
        if (_open)
            Raylib_cs.Raylib.CloseWindow();
        _open = false;
    }
}
