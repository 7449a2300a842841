using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, GPU or audio device: a fixed frame time and scripted input, so the same
/// script gives the same result. Each host is a fresh engine that captures its log; disposing it stops the capture
/// and closes its log file. The services (preferences, install id, log file) use a data folder of the test's own, a fresh
/// temporary one unless given, so a test never touches the player's data. Each host has its own
/// <see cref="EngineContext"/>: the flow that makes the host works in it from then on, and every call of the host
/// runs in it, so two hosts can be driven side by side.
/// Scripted input is seen from the next frame on; a press and a release of the same button queued together are
/// seen as down in one frame and up in the next.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DEFAULT_FRAME_TIME = 1f / 60f;

    Vector2 _pointer;
    readonly bool _ownsDataFolder;
    readonly EngineContext? _previousContext;

    /// <summary>A host with the engine's neutral options.</summary>
    public HeadlessHost(float frameTime = DEFAULT_FRAME_TIME, int screenWidth = Screen.DEFAULT_WIDTH, int screenHeight = Screen.DEFAULT_HEIGHT, string? dataFolder = null)
        : this(EngineOptions.Neutral, frameTime, screenWidth, screenHeight, dataFolder)
    {
    }

    /// <summary>A host with an app's options: its names and layers, as the app's start-up hands them over.</summary>
    public HeadlessHost(EngineOptions options, float frameTime = DEFAULT_FRAME_TIME, int screenWidth = Screen.DEFAULT_WIDTH, int screenHeight = Screen.DEFAULT_HEIGHT,
        string? dataFolder = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!float.IsFinite(frameTime) || frameTime <= 0f)
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "The frame time must be a positive number of seconds.");
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("headless-host-").FullName;
        Context = new EngineContext(options) { DataFolderOverride = DataFolder };
        _previousContext = Context.EnterForFlow();
        Context.Screen.SetSize(screenWidth, screenHeight);
        FrameTime = frameTime;
        Log = Diagnostics.Log.StartCapture();
    }

    public float FrameTime { get; }

    /// <summary>Everything this host's engine owns.</summary>
    public EngineContext Context { get; }

    /// <summary>The data folder the engine's services use while this host runs.</summary>
    public string DataFolder { get; }

    /// <summary>Every log line written since the host was created.</summary>
    public LogCapture Log { get; }

    /// <summary>Loads a registered scene at once; false (and a logged error) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        using var _ = Context.EnterForCall();
        return Context.Scenes.Load(name);
    }

    /// <summary>Whether the pretend window is minimised (its frames are then not drawn; see <see cref="NextFrame"/>).</summary>
    public bool Minimised { get; set; }

    /// <summary>What the frame schedule decided after the last frame: drawn or not, and how long a window would wait.</summary>
    public FrameDecision NextFrame { get; private set; } = FrameDecision.FullRate;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Tick(FrameTime);
    }

    /// <summary>One frame that took <paramref name="realSeconds"/> of real time, as when the window stalls (dragged, covered, a slow frame).</summary>
    public void StepStalled(float realSeconds) => Tick(realSeconds);

    void Tick(float realSeconds)
    {
        using var _ = Context.EnterForCall();
        Context.Frame.Tick(realSeconds);
        NextFrame = Context.Schedule.Decide(Context.Frame.HasFocus, Minimised);
    }

    /// <summary>Steps until the condition holds (tested before each frame and after the last), at most <paramref name="maxFrames"/> frames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        using var _ = Context.EnterForCall();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Tick(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps as many frames as it takes for <paramref name="seconds"/> of real time to pass.</summary>
    public void Seconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>The number of frames that cover the given seconds (a tiny tolerance absorbs rounding).</summary>
    public int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameTime - 1e-4));

    public void PointerMove(Vector2 position) => Point(position, static (input, at) => input.PointerMoved(at));

    public void PointerDown(Vector2 position) => Point(position, static (input, at) => input.PointerPressed(at));

    /// <summary>Releases the pointer where it is.</summary>
    public void PointerUp() => PointerUp(_pointer);

    public void PointerUp(Vector2 position) => Point(position, static (input, at) => input.PointerReleased(at));

    /// <summary>Queues a press and a release at one point: down next frame, up the frame after.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps over <paramref name="frames"/> frames to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>Queues a press of the secondary (right) button at one point, seen next frame.</summary>
    public void SecondaryClick(Vector2 position) => Point(position, static (input, at) => input.SecondaryPointerPressed(at));

    public void Scroll(Vector2 delta) => Call(delta, static (context, d) => context.Input.Scrolled(d));

    public void KeyDown(Key key) => Call(key, static (context, k) => context.Input.KeyPressed(k));

    public void KeyUp(Key key) => Call(key, static (context, k) => context.Input.KeyReleased(k));

    /// <summary>Queues a press and a release: down next frame, up the frame after.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void TypeText(string text) => Call(text, static (context, t) => context.Input.TextTyped(t));

    /// <summary>Drops files on the pretend window, as a file manager does; seen from the next frame on.</summary>
    public void DropFiles(params string[] paths) => Call(paths, static (context, p) => context.Input.FilesDropped(p));

    public void Resize(int width, int height) => Call((width, height), static (context, size) => context.Screen.SetSize(size.width, size.height));

    /// <summary>Reports a window focus change to the behaviours.</summary>
    public void SetFocus(bool hasFocus) => Call(hasFocus, static (context, focus) => context.Frame.ReportFocus(focus));

    /// <summary>Closes the pretend window: focus is lost, then the quit step runs.</summary>
    public void Close() => Call(Context.Frame.ReportClosing);

    // The pointer's input also moves the point a release without a position happens at.
    void Point(Vector2 position, Action<InputFeed, Vector2> report)
    {
        using var _ = Context.EnterForCall();
        _pointer = position;
        report(Context.Input, position);
    }

    // Every call of the host runs in its context, so the host can be driven from a flow where another one is current.
    void Call<T>(T value, Action<EngineContext, T> call)
    {
        using var _ = Context.EnterForCall();
        call(Context, value);
    }

    void Call(Action call)
    {
        using var _ = Context.EnterForCall();
        call();
    }

    /// <summary>Ends the log capture and removes the host's own data folder; the flow that made the host gets back the context it had before.</summary>
    public void Dispose()
    {
        using (Context.EnterForCall())
        {
            Context.EndExtensions();
            Log.Dispose();
            LogFile.Stop();
            Context.World.Forget();
        }
        Context.LeaveFlow(_previousContext);
        if (_ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
    }
}
