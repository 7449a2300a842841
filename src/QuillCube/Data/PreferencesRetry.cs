using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;

namespace QuillCube.Data;

/// <summary>Tries every 10 s to write preferences whose last write failed, until it works (the records' worker retries on its own).</summary>
public static class PreferencesRetry
{
    public static readonly TimeSpan INTERVAL = TimeSpan.FromSeconds(10);

    /// <summary>Starts the host's retries; they end with the host.</summary>
    public static void Start() => Start(INTERVAL);

    internal static void Start(TimeSpan interval)
    {
        var app = App.AppServices.Current;
        // The timer's callbacks come on pool threads: they post to the queue of the host that started them, and only
        // when a failed write may go through, since a post wakes the frames of a still screen.
        var mainThread = MainThread.Queue;
        var store = Preferences.Store;
        app.PreferencesRetry ??= new System.Threading.Timer(_ =>
        {
            if (store.HasChangesToRetry)
                mainThread.Post(store.Save);
        }, null, interval, interval);
    }
}
