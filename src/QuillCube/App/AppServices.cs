using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Scenes;
using QuillCube.Screens;
using QuillCube.Screens.Coloring;
using QuillCube.Screens.Timer;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.App;

/// <summary>
/// The app's services of one host: the navigation, the player data, the timer's records, the scene's single
/// controllers, the scramble workers, the ad pacing and the sounds, textures and models made for this host's
/// window. The names the screens know (<c>AppManager.instance</c>, <c>PlayerData.Instance</c> …) read the context of
/// the host running on their flow, so two hosts in one process share nothing. The start-up attaches one to its host;
/// a test's host makes a fresh one on first use.
/// </summary>
public sealed class AppServices : IDisposable
{
    readonly Dictionary<object, object> _perHost = [];

    /// <summary>The app of the host running on this flow, made on first use.</summary>
    public static AppServices Current => EngineContext.Current.Extension(static _ => new AppServices());

    public PageNavigation.History Pages { get; } = new();

    public PopupNavigation.State Popups { get; } = new();

    /// <summary>The player data; null until first asked for (<see cref="PlayerData.Instance"/> loads it).</summary>
    public PlayerData? Player { get; internal set; }

    /// <summary>The timer's records; null until first asked for (<see cref="TimeRecordManager.Instance"/> opens them).</summary>
    public TimeRecordManager? Records { get; internal set; }

    /// <summary>Opens the temporary file of a records save in place of the disk; a test's stand-in for a full folder.</summary>
    internal Func<string, Stream>? OpenRecordsForTest { get; set; }

    /// <summary>The local time the records' backups are named and counted by; tests set their own.</summary>
#pragma warning disable RS0030 // backups are made at the first start of a local day
    internal Func<DateTime> BackupClock { get; set; } = () => DateTime.Now;
#pragma warning restore RS0030

    public AppManager? AppManager { get; internal set; }

    public SkinManager? SkinManager { get; internal set; }

    public TimeManager? TimeManager { get; internal set; }

    public UIStaticsTabPage? StaticsPage { get; internal set; }

    public PersistentCanvas? PersistentCanvas { get; internal set; }

    public ToastOverlay? ToastOverlay { get; internal set; }

    /// <summary>The one live player of each kind (sound effects, music).</summary>
    internal Dictionary<Type, Behaviour> AudioPlayers { get; } = [];

    public AdsHelper Ads { get; } = new();

    public ScrambleSource.Prepared ChallengeScrambles { get; } = new();

    public TimerScrambles.Workers TimerScrambles { get; } = new();

    /// <summary>The main scene as far as the splash has built it ahead, until the main scene's build takes it.</summary>
    internal MainSceneAhead? MainSceneAhead { get; set; }

    /// <summary>The file the app was started with, until the statistics tab takes it.</summary>
    internal string? PendingImport { get; set; }

    /// <summary>Retries a failed write of the preferences; made by the start-up.</summary>
    internal System.Threading.Timer? PreferencesRetry { get; set; }

    /// <summary>The tables of the shortest-solution search, kept between searches.</summary>
    public ShortestTables ShortestTables { get; } = new();

    /// <summary>The clip page's orientation tip has been shown in this run.</summary>
    public bool ClipOrientationShown { get; internal set; }

    /// <summary>The draw list the window shows over the 3D scene this frame; scenes that draw UI by hand set it.</summary>
    public UiDrawList? HandMadeUi { get; set; }

    /// <summary>The value of <paramref name="key"/> for this host, made on first use.</summary>
    internal T PerHostValue<T>(PerHost<T> key, Func<T> make) where T : class
    {
        lock (_perHost)
        {
            if (_perHost.TryGetValue(key, out var made))
                return (T)made;
            var value = make();
            _perHost.Add(key, value);
            return value;
        }
    }

    /// <summary>The host is ending: what the records saved so far reaches the disk, and the workers stop.</summary>
    public void Dispose()
    {
        PreferencesRetry?.Dispose();
        PreferencesRetry = null;
        Records?.Close();
        ShortestTables.Release();
    }
}
