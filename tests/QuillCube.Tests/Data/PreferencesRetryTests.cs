using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Storage;

namespace QuillCube.Tests.Data;

public sealed class PreferencesRetryTests : IDisposable
{
    static readonly TimeSpan s_interval = TimeSpan.FromMilliseconds(20);

    readonly TempHost _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Only_a_failed_write_is_retried_and_a_saved_store_wakes_no_frames()
    {
        Preferences.SetInt("k", 1);
        PreferencesRetry.Start(s_interval);
        Thread.Sleep(s_interval * 10);
        Assert.Equal(0, EngineContext.Current.MainThread.PendingCount);
        Assert.False(EngineContext.Current.Schedule.IsFrameRequested);

        // A file where the data folder belongs makes the next write fail; once it is gone, the retry writes the change.
        var moved = _app.Folder + ".moved";
        Directory.Move(_app.Folder, moved);
        File.WriteAllText(_app.Folder, "");
        Preferences.SetInt("k", 2);
        Assert.True(Preferences.Store.HasUnsavedChanges);
        File.Delete(_app.Folder);
        Directory.Move(moved, _app.Folder);
        Assert.True(SpinWait.SpinUntil(() => EngineContext.Current.MainThread.PendingCount > 0, TimeSpan.FromSeconds(10)));
        _app.Host.Step();

        Assert.False(Preferences.Store.HasUnsavedChanges);
        Assert.Equal(2, new PreferenceStore(_app.Folder).GetInt("k"));
    }

    [Fact]
    public void A_store_kept_in_memory_is_not_retried_since_no_write_can_store_it()
    {
        // A folder in the file's place: the store keeps its changes in memory for the whole run.
        Directory.CreateDirectory(Path.Combine(_app.Folder, PreferenceStore.FILE_NAME));
        _app.Restart();
        Preferences.SetInt("k", 1);
        Assert.True(Preferences.Store.HasUnsavedChanges);

        PreferencesRetry.Start(s_interval);
        Thread.Sleep(s_interval * 10);

        Assert.Equal(0, EngineContext.Current.MainThread.PendingCount);
        Assert.False(EngineContext.Current.Schedule.IsFrameRequested);
    }
}
