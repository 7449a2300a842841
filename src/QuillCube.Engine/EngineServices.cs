using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Engine;

/// <summary>
/// The start-up of the running host's services: its options, data folder, log file and preferences.
/// </summary>
public static class EngineServices
{
    /// <summary>The running host's app names and layers.</summary>
    public static EngineOptions Options => EngineContext.Current.Options;

    /// <summary>
    /// What the app does once at start: takes its options, names its layers, fixes the data folder, opens the log
    /// file in it, then the preferences, so a problem with the preference file is reported at once and not at the
    /// first save.
    /// </summary>
    public static void StartApp(EngineOptions options)
    {
        EngineContext.Current.Options = options;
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
        EngineContext.Current.Options = options;
        DataFolder.Fix();
        return DataFolderLock.TryAcquire(DataFolder.Path);
    }
}
