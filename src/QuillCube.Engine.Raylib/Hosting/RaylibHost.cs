using System.Diagnostics;
using System.Runtime.InteropServices;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Fonts;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Raylib.Audio;
using QuillCube.Engine.Raylib.Drawing;
using QuillCube.Engine.Raylib.Rendering;
using QuillCube.Engine.Raylib.Text;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.Threading;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Engine.UI.Events;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// The real window: opens it (resizable, vsync, multisampled), runs the engine's frame loop in it,
/// feeds it the window's input, draws the backdrop, the 3D scene and the UI, and plays sound.
/// Escape is the back key and never closes the window; closing the window reports focus loss first.
/// </summary>
public sealed class RaylibHost : IHostBackend, IDisposable
{
    const float BENCH_FRAME_SECONDS = 1f / 60f;

    // A waiting window looks for input this often, so a click on a still screen is answered within a frame.
    const int WAIT_SLICE_MS = 10;

    // While nothing but the sky changes, frames come once a second and the stars twinkle at this share of their pace.
    const double SLOW_TWINKLE_SHARE = 0.25;

    readonly RaylibHostOptions _options;
    readonly FrameFigures _figures;
    readonly WindowInput _input;
    readonly UiPainter _painter = new();
    readonly List<PosixSignalRegistration> _signals = [];
    readonly IdleMemoryRelease _memory = new();
    IAudioPlayback? _audio;
    GlyphAtlas? _atlas;
    WindowRenderer? _renderer;
    double _elapsed;
    // The night sky's own clock: it runs slower while the frames are slow, so each step of a twinkle stays small.
    double _skySeconds;
    bool _slowFrames;
    PointerCursor _cursor;
    bool _unattendedDone;
    bool _open;
    long _frameStart;
    bool _drawnSincePoll;
    readonly EngineContext? _previousContext;

    /// <summary>
    /// A window host working in <paramref name="context"/> (the one the app's start-up already works in), or in a
    /// fresh context of its own; the flow that makes the host works in that context from then on.
    /// </summary>
    public RaylibHost(RaylibHostOptions options, EngineContext? context = null)
    {
        Context = context ?? new EngineContext();
        _previousContext = Context.EnterForFlow();
        _input = new WindowInput(Context.Input);
        // Paths are taken from the folder the app was started in: opening the window changes the working folder.
        _options = options with
        {
            ScreenshotFolder = Path.GetFullPath(options.ScreenshotFolder),
            ScreenshotPath = options.ScreenshotPath is { } path ? Path.GetFullPath(path) : null,
        };
        _figures = new FrameFigures(recording: options.BenchFrames is not null);
    }

    /// <summary>The sound output: the device's, or silent when there is none. Valid after <see cref="Open"/>.</summary>
    public IAudioPlayback Audio => _audio ?? throw new InvalidOperationException("The window is not open yet.");

    /// <summary>The glyph atlas text is drawn from. Valid after <see cref="Open"/>.</summary>
    public GlyphAtlas Glyphs => _atlas ?? throw new InvalidOperationException("The window is not open yet.");

    public FrameFigures Figures => _figures;

    /// <summary>Everything this host's engine owns.</summary>
    public EngineContext Context { get; }

    /// <summary>Gives the UI's draw list of the frame just run (null for none); the UI system plugs in here.</summary>
    public Func<UiDrawList?>? UiSource { get; set; }

    /// <summary>The run's figures on one line of name=value pairs, for the benchmarks to read.</summary>
    public string FiguresLine() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"first-frame-ms={_figures.FirstFrameMs:0.0} frames={_figures.FrameCount} fps={_figures.FramesPerSecond:0.0} " +
        $"worst-frame-ms={_figures.WorstFrameMs:0.00} worst-after-mark-ms={_figures.WorstFrameAfterMarkMs:0.00} mark-shown-ms={_figures.MarkShownMs:0.0} p99-frame-ms={_figures.Percentile99Ms:0.00} " +
        $"glyphs={_atlas?.RasterisedCount ?? 0} worst-raster-ms={_atlas?.WorstFrameRasterMs ?? 0:0.00} " +
        $"worst-upload-ms={_atlas?.WorstUploadMs ?? 0:0.00}");

    /// <summary>Opens the window, the font and the audio device; false (logged) when the font cannot be read.</summary>
    public bool Open()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib saves its own F12 screenshot into the working directory it sees at start-up; make that
        // the screenshot folder, so nothing is written anywhere else (the file is renamed after each F12).
        try
        {
            Directory.CreateDirectory(_options.ScreenshotFolder);
            Directory.SetCurrentDirectory(_options.ScreenshotFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot use {_options.ScreenshotFolder} for screenshots: {e.Message}");
        }
        var flags = ConfigFlags.ResizableWindow;
        if (_options.BenchFrames is null)
            flags |= ConfigFlags.VSyncHint;
        // Multisampling halves the frame rate of a CPU renderer; shapes and text are smooth without it.
        if (!GlNative.SoftwareRendererExpected())
            flags |= ConfigFlags.Msaa4xHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _options.Title ?? AppInfo.ProductName);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no display or no OpenGL 3.3).");
            return false;
        }
        _open = true;
        if (_options.Icon is { } icon)
            SetIcon(icon);
        // Escape is the back key of the app, not a way out of it.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(320, 480);
        // The desktop's "move task to back": the window is minimised and the app keeps running.
        AppRequests.MoveToBackRequested += Raylib_cs.Raylib.MinimizeWindow;
        // A logout or Ctrl+C ends the app like closing its window, so the player's data is saved first.
        // The signal arrives on a thread of the runtime's own, outside the host's flow.
        var context = Context;
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT])
            _signals.Add(PosixSignalRegistration.Create(signal, signalContext => QuitOnMainThread(context, signalContext)));
        Clipboard.Provider = new WindowClipboard();
        var fonts = FontSet.Load(_options.Font, "bundled with the app");
        if (fonts is null)
            return false;
        TextRendering.Metrics = new FontSetMetrics(fonts);
        _atlas = new GlyphAtlas(fonts);
        _audio = RaylibAudioPlayback.Open();
        AudioOutput.Use(_audio);
        _renderer = new WindowRenderer(Context, _painter, _atlas);
        return true;
    }

    /// <summary>Runs frames until the window closes, the game quits, or an unattended run is done.</summary>
    public void Run()
    {
        if (!_open || _renderer is null)
            throw new InvalidOperationException("Open the window before running it.");
        new HostLoop(this, Context).Run();
    }

    public int Width => Raylib_cs.Raylib.GetRenderWidth();

    public int Height => Raylib_cs.Raylib.GetRenderHeight();

    public float Dpi => 96f * Raylib_cs.Raylib.GetWindowScaleDPI().X;

    public bool HasFocus => Raylib_cs.Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib_cs.Raylib.IsWindowMinimized();

    public bool CloseRequested => _unattendedDone || Raylib_cs.Raylib.WindowShouldClose();

    public float BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        float delta;
        if (_options.BenchFrames is not null)
            delta = BENCH_FRAME_SECONDS;
        else if (_frameStart == 0)
        {
            delta = BENCH_FRAME_SECONDS;
            // Input moments and solve clocks read the same monotonic clock the frame deltas come from.
            Context.Clock.UseBetweenFramesClock(() => Stopwatch.GetElapsedTime(_frameStart).TotalSeconds);
        }
        else
            delta = (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        var first = _frameStart == 0;
        _frameStart = now;
        _elapsed += delta;
        _skySeconds += _slowFrames ? delta * SLOW_TWINKLE_SHARE : delta;
        // Later frames find their input polled at the end of the frame before and while waiting, so each event is
        // fed with its own moment.
        if (first)
            PollInput();
        return delta;
    }

    public void WaitForNextFrame(double seconds)
    {
        PollInput();
        _slowFrames = seconds >= FrameSchedule.SLOW_FRAME_SECONDS / 2;
        if (_options.BenchFrames is not null)
            return;
        _memory.BeforeWait(seconds);
        if (seconds <= 0)
            return;
        var focused = HasFocus;
        var minimised = IsMinimised;
        while (true)
        {
            var left = seconds - Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
            if (left <= 0 || Context.Input.PendingCount > 0 || Context.Schedule.IsFrameRequested || Raylib_cs.Raylib.WindowShouldClose()
                || Raylib_cs.Raylib.IsWindowResized() || HasFocus != focused || IsMinimised != minimised)
                return;
#pragma warning disable RS0030 // an idle window sleeps in short slices between polls of its input, instead of spinning
            Thread.Sleep(Math.Max(1, Math.Min(WAIT_SLICE_MS, (int)Math.Ceiling(left * 1000))));
#pragma warning restore RS0030
            PollInput();
        }
    }

    void PollInput()
    {
        // raylib polls the window at the end of each drawn frame; otherwise the host asks it.
        if (!_drawnSincePoll)
            Raylib_cs.Raylib.PollInputEvents();
        _drawnSincePoll = false;
        _input.Poll();
    }

    public void Render()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Glyphs.BeginFrame();
        _renderer!.Draw(Width, Height, _skySeconds, UiSource?.Invoke());
        Glyphs.UploadPending();
        _unattendedDone = SaveScreenshots(_elapsed);
        Raylib_cs.Raylib.EndDrawing();
        _drawnSincePoll = true;
        if (_input.ScreenshotRequested)
            ScreenCapture.NameF12Screenshots(_options.ScreenshotFolder);
        ShowCursor(Context.Events.HoverCursor);
        _figures.FrameDrawn();
        if (_figures.FrameCount + 1 >= (_options.BenchFrames ?? int.MaxValue))
            _unattendedDone = true;
    }

    /// <summary>An unattended screenshot ends the run once saved.</summary>
    bool SaveScreenshots(double elapsed)
    {
        if (_options.ScreenshotPath is not { } path || elapsed < _options.ScreenshotAfterSeconds)
            return false;
        ScreenCapture.Save(path);
        return true;
    }

    void ShowCursor(PointerCursor cursor)
    {
        if (cursor == _cursor)
            return;
        _cursor = cursor;
        Raylib_cs.Raylib.SetMouseCursor(cursor switch
        {
            PointerCursor.Hand => MouseCursor.PointingHand,
            PointerCursor.Text => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        });
    }

    /// <summary>The window's icon from an RGBA picture (rows from the top).</summary>
    static void SetIcon(Texture icon) =>
        RgbaImage.Lend(icon, image =>
        {
            Raylib_cs.Raylib.SetWindowIcon(image);
            return true;
        });

    static void QuitOnMainThread(EngineContext context, PosixSignalContext signal)
    {
        signal.Cancel = true;
        using (context.Enter())
            MainThread.Post(AppRequests.Quit);
    }

    public void Dispose()
    {
        using (Context.EnterForCall())
            Context.EndExtensions();
        AppRequests.MoveToBackRequested -= Raylib_cs.Raylib.MinimizeWindow;
        foreach (var registration in _signals)
            registration.Dispose();
        _signals.Clear();
        _renderer?.Dispose();
        _atlas?.Dispose();
        _audio?.Dispose();
        if (_open)
            Raylib_cs.Raylib.CloseWindow();
        _open = false;
        Context.LeaveFlow(_previousContext);
    }
}
