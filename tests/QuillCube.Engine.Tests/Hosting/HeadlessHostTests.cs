/*
 * Checks what a HeadlessHost promises to other tests: posted work waits for a frame, each host has
 * its own data folder, and objects do not outlive their engine. The tests end one host and start
 * another in the same process, so state carried over would show in the second.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        int ranOnFrame = -1;
        // The await only makes sure that the action has been posted. It runs inside Step, on the
        // frame whose number it records.
        await Task.Run(() => MainThread.Post(() => ranOnFrame = Time.FrameCount));

        Assert.Equal(-1, ranOnFrame);
        host.Step();
        Assert.Equal(Time.FrameCount, ranOnFrame);
    }

    [Fact]
    public void Each_host_gets_a_private_data_folder_that_is_removed_afterwards()
    {
        string folder;
        using (var host = new HeadlessHost())
        {
            // Kept in a local because the folder is checked after the host is gone.
            folder = host.DataFolder;
            Preferences.SetInt("k", 7);
            Assert.Equal(folder, DataFolder.Path);
            // SetInt is enough to put the file on disk; no frame or explicit save comes between.
            Assert.True(File.Exists(Path.Combine(folder, "prefs.json")));
        }
        Assert.False(Directory.Exists(folder));

        using var next = new HeadlessHost();
        Assert.False(Preferences.HasKey("k"));
    }

    [Fact]
    public void Objects_of_a_previous_engine_count_as_absent_in_the_next()
    {
        SceneObject kept;
        using (new HeadlessHost())
        {
            kept = new SceneObject("parent");
            _ = new SceneObject("child", kept.Transform);
            Assert.True(kept.Exists());
        }

        using var next = new HeadlessHost();
        Assert.False(kept.Exists());
        // The old tree can still be walked through its transforms, but its objects report
        // themselves as absent.
        Assert.False(kept.Transform.GetChild(0).Owner.Exists());
    }
}
