using System.Collections.Concurrent;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Text;
using QuillCube.Engine.Threading;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// Everything one host of the engine owns: a headless host and a window each make one, so two hosts in one process
/// share nothing. The engine's static names (<c>Time</c>, <c>Preferences</c>, <c>Log</c> …) read the context of the
/// host running on the current flow of execution (<see cref="Current"/>); the layers above the engine attach their
/// own per-host state as extensions.
/// </summary>
public sealed class EngineContext
{
    // An async-local, so each test of a parallel run and each host sees its own context, and the tasks and threads
    // a host starts inherit it.
    static readonly AsyncLocal<EngineContext?> s_current = new();

    readonly ConcurrentDictionary<Type, object> _extensions = new();
    readonly Lock _creating = new();
    EngineOptions _options;

    /// <summary>A fresh engine: no objects, no scenes, the first frame still to come, with the app's <paramref name="options"/> (neutral ones by default).</summary>
    public EngineContext(EngineOptions? options = null)
    {
        _options = options ?? EngineOptions.Neutral;
        Log = new LogSinks(Diagnostics.Log.Console);
        Clock = new FrameClock();
        Schedule = new FrameScheduler(this);
        Routines = new RoutineRunner(Clock);
        Lifecycle = new Lifecycle(this);
        World = new ObjectWorld(Lifecycle);
        Layers = new LayerNames(_options);
        Frame = new FrameLoop(this);
        Pumps = new FramePumps();
        Pointer = new PointerState();
        Keyboard = new KeyboardState();
        InputMoments = new InputMomentState(Clock);
        FileDrop = new FileDropState();
        Input = new InputFeed(this);
        KeyRouter = new KeyRoute(this);
        Clipboard = new ClipboardState();
        Events = new UiEventRouter(this);
        Overlay = new OverlayDrawing(this);
        Tweens = new TweenPlayer();
        Physics = new PhysicsScene();
        RenderScene = new RenderedScene();
        Backdrop = new Backdrop();
        Screen = new ScreenState(Schedule);
        Scenes = new SceneSwitcher(this);
        MainThread = new MainThreadQueue(Schedule);
        Facts = new AppFacts(this);
        Requests = new AppRequestState();
        Java = new JavaRegistry();
        Resources = new BuiltInResourceTable();
        Audio = new AudioPump(Clock);
    }

    /// <summary>The app's names and layers; the app's start-up may hand them over after the context is made.</summary>
    public EngineOptions Options
    {
        get => _options;
        internal set
        {
            _options = value;
            Layers.Name(value);
        }
    }

    public FrameClock Clock { get; }

    public FrameScheduler Schedule { get; }

    public FrameLoop Frame { get; }

    public InputFeed Input { get; }

    public PointerState Pointer { get; }

    public KeyboardState Keyboard { get; }

    public InputMomentState InputMoments { get; }

    public FileDropState FileDrop { get; }

    public KeyRoute KeyRouter { get; }

    public ClipboardState Clipboard { get; }

    public ObjectWorld World { get; }

    public LayerNames Layers { get; }

    public PhysicsScene Physics { get; }

    public RenderedScene RenderScene { get; }

    public Backdrop Backdrop { get; }

    public ScreenState Screen { get; }

    public SceneSwitcher Scenes { get; }

    public MainThreadQueue MainThread { get; }

    public AppFacts Facts { get; }

    public AppRequestState Requests { get; }

    public JavaRegistry Java { get; }

    public BuiltInResourceTable Resources { get; }

    public LogSinks Log { get; }

    public UiEventRouter Events { get; }

    internal RoutineRunner Routines { get; }

    internal Lifecycle Lifecycle { get; }

    internal FramePumps Pumps { get; }

    internal TweenPlayer Tweens { get; }

    internal OverlayDrawing Overlay { get; }

    internal AudioPump Audio { get; }

    /// <summary>The font the UI lays text out with.</summary>
    internal IFontMetrics FontMetrics { get; set; } = HeadlessFontMetrics.Instance;

    /// <summary>The preference store, opened in the data folder on first use.</summary>
    internal PreferenceStore? Preferences { get; set; }

    /// <summary>A data folder chosen in code (a test's), or null for the app's rule.</summary>
    internal string? DataFolderOverride { get; set; }

    /// <summary>A documents folder chosen in code (a test's), or null for the platform's.</summary>
    internal string? DocumentsFolderOverride { get; set; }

    /// <summary>The install id once read or made.</summary>
    internal string? InstallId { get; set; }

    /// <summary>The open log file, or null while it is off.</summary>
    internal LogFileSink? LogFile { get; set; }

    /// <summary>The frame a mark was set in, or -1.</summary>
    internal int MarkedFrame { get; set; } = -1;

    /// <summary>The live top-level canvases in draw order, a list reused by every walk of the UI.</summary>
    internal List<Canvas> CanvasOrder { get; } = [];

    /// <summary>The toast on screen, or null.</summary>
    internal ToastMessage? Toast { get; set; }

    /// <summary>The context of the host running on this flow of execution.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this flow.</exception>
    public static EngineContext Current => s_current.Value ?? throw new InvalidOperationException(
        "No engine host runs on this flow of execution: create a HeadlessHost or a RaylibHost, or enter an EngineContext, first.");

    /// <summary>The context of this flow, or null where no host runs (a command-line tool, a thread started outside any host).</summary>
    internal static EngineContext? CurrentOrNull => s_current.Value;

    /// <summary>Makes this context <see cref="Current"/> on this flow until the returned scope is disposed; the one before comes back then.</summary>
    public IDisposable Enter() => new Scope(this, EnterForFlow());

    /// <summary>
    /// <see cref="Enter"/> without an allocation, for a host's calls: while this context is already current (the
    /// usual case) nothing changes at all.
    /// </summary>
    internal HostScope EnterForCall() => new(this, EnterForFlow());

    /// <summary>Makes this context current on this flow for good, as a host does for the flow that made it; returns the one before.</summary>
    internal EngineContext? EnterForFlow()
    {
        var previous = s_current.Value;
        s_current.Value = this;
        return previous;
    }

    /// <summary>Gives the flow back the context it had before <see cref="EnterForFlow"/>, if this one is still current.</summary>
    internal void LeaveFlow(EngineContext? previous) => Restore(this, previous);

    static void Restore(EngineContext entered, EngineContext? previous)
    {
        if (ReferenceEquals(s_current.Value, entered))
            s_current.Value = previous;
    }

    internal readonly struct HostScope(EngineContext entered, EngineContext? previous) : IDisposable
    {
        public void Dispose() => Restore(entered, previous);
    }

    /// <summary>The one <typeparamref name="T"/> of this context, made by <paramref name="create"/> on first use.</summary>
    public T Extension<T>(Func<EngineContext, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (_extensions.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        // Made once even when two threads ask at the same moment; a maker may ask for other extensions.
        lock (_creating)
        {
            if (_extensions.TryGetValue(typeof(T), out existing))
                return (T)existing;
            var made = create(this) ?? throw new InvalidOperationException($"The maker of {typeof(T).Name} returned null.");
            _extensions[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Attaches <paramref name="value"/> as this context's <typeparamref name="T"/>, in place of any attached before.</summary>
    public void SetExtension<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_creating)
            _extensions[typeof(T)] = value;
    }

    /// <summary>
    /// The host is ending: every extension with work to finish (a save worker, a timer) is disposed, on the host's
    /// flow and while the engine's services still run, and the extensions are forgotten.
    /// </summary>
    internal void EndExtensions()
    {
        object[] extensions;
        lock (_creating)
        {
            extensions = [.. _extensions.Values];
            _extensions.Clear();
        }
        foreach (var extension in extensions)
            (extension as IDisposable)?.Dispose();
    }

    sealed class Scope(EngineContext entered, EngineContext? previous) : IDisposable
    {
        bool _disposed;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            Restore(entered, previous);
        }
    }
}
