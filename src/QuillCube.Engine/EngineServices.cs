using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;

namespace QuillCube.Engine;

/// <summary>
/// Start-up and reset of the engine's process-wide services: preferences, the main-thread queue, the Java
/// bridge, app facts and requests, the toast, the install id and the log file.
/// </summary>
public static class EngineServices
{
    /// <summary>What the app does once at start: the log file in the data folder.</summary>
    public static void StartApp() => LogFile.Start();

    /// <summary>
    /// Puts every service back to its state at process start (the host calls it before each test): the data
    /// folder is looked up again at next use, waiting main-thread actions are dropped, only the engine's own
    /// stand-ins stay registered, pinned facts and listeners are cleared, and the log file is closed.
    /// </summary>
    /// <param name="dataFolder">The data folder from now on (a test's temporary folder), or null for the environment's.</param>
    public static void Reset(string? dataFolder = null)
    {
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
