using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;

namespace QuillCube.Engine;

/// <summary>
/// Start-up and reset of the engine's process-wide services: preferences, the main-thread queue, the Java
/// bridge, app facts and requests, the toast, the install id and the log file; and the app's own names they use
/// (<see cref="Options"/>).
/// </summary>
public static class EngineServices
{
    /// <summary>The app's names and layers, neutral until the app starts or a host is made with its options.</summary>
    public static EngineOptions Options { get; private set; } = EngineOptions.Neutral;

    /// <summary>
    /// What the app does once at start: takes its options, names its layers, fixes the data folder, opens the log
    /// file in it, then the preferences, so a problem with the preference file is reported at once and not at the
    /// first save.
    /// </summary>
    public static void StartApp(EngineOptions options)
    {
        Options = options;
        LayerTable.Reset();
        DataFolder.Fix();
        LogFile.Start();
        Preferences.Open();
    }

    /// <summary>
    /// Takes the app's options, fixes the data folder and locks it for this process: null while another process of
    /// the app uses the folder. The lock is held until it is disposed or the process ends.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow the lock file.</exception>
    public static DataFolderLock? LockDataFolder(EngineOptions options)
    {
        Options = options;
        DataFolder.Fix();
        return DataFolderLock.TryAcquire(DataFolder.Path);
    }

    /// <summary>
    /// Puts every service back to its state at process start (the host calls it before each test): the data
    /// folder is looked up again at next use, waiting main-thread actions are dropped, only the engine's own
    /// stand-ins stay registered, pinned facts and listeners are cleared, and the log file is closed.
    /// </summary>
    /// <param name="dataFolder">The data folder from now on (a test's temporary folder), or null for the environment's.</param>
    /// <param name="options">The app's options from now on, or null for the neutral ones.</param>
    public static void Reset(string? dataFolder = null, EngineOptions? options = null)
    {
        Options = options ?? EngineOptions.Neutral;
        DataFolder.Override = dataFolder;
        Preferences.Reset();
        MainThread.Reset();
        JavaBridge.Reset();
        Diagnostics.FrameMarks.Reset();
        AppInfo.Reset();
        AppRequests.Reset();
        DeviceInfo.Reset();
        Toast.Cancel();
        LogFile.Stop();
    }
}
