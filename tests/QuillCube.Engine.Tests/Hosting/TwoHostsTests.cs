/*
 * Checks that two headless hosts keep their engine state apart, although that state is reached
 * through static names such as Time, Preferences and Toast. Script enters one host's context,
 * changes many pieces of state by a key, steps the frames, loads a scene and reads everything back
 * into a Run; AssertOwn compares the Run with what the key, frame count and frame time predict.
 * One test runs the scripts in turn on one thread with both hosts open, the other runs them at
 * once in two tasks.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Tests.Hosting;

public class TwoHostsTests
{
    /// <summary>Writes what its host's input showed it each frame.</summary>
    sealed class InputWatcher : Behaviour
    {
        public readonly List<string> Seen = [];

        protected override void OnUpdate() =>
            Seen.Add($"{Time.FrameCount}: pointer {(Pointer.Held ? "down" : "up")}, space {(Keyboard.Held(Key.Space) ? "down" : "up")}");
    }

    sealed record Run(string Scene, int Roots, int Frames, float GameTime, int Setting, float Tweened, int Posted,
        string Quit, string Bridge, string Toast, string[] Seen);

    /// <summary>One host's script, written so that every line reads the running host's state through the static names.</summary>
    static Run Script(HeadlessHost host, int key, int frames, bool pointer)
    {
        // Makes this host's context current until the script returns, so the static names below
        // reach this host; disposing it brings back the context that was current before.
        using var entered = host.Context.Enter();
        var watcher = new SceneObject("watcher " + key).Add<InputWatcher>();
        SceneDirector.Register("scene " + key, () => _ = new SceneObject("built " + key));
        var tweened = 0f;
        Tweens.To(() => tweened, value => tweened = value, 1f, duration: 1f).SetEase(Ease.Linear);
        var posted = 0;
        // Adds instead of assigning, so an action that ran twice would show up as twice the key.
        MainThread.Post(() => posted += key);
        Preferences.SetInt("setting", key);
        Time.TimeScale = key;
        AppInfo.Version = $"{key}.0.0";
        JavaBridge.Register(new JavaClassStandIn("com.example.Only" + key));
        Toast.Show("toast " + key, isLong: false);
        if (key == 1)
            AppRequests.Quit();
        if (pointer)
            host.PointerDown(Vector2.One);
        else
            host.KeyDown(Key.Space);

        for (int i = 0; i < frames; i++)
            host.Step();
        // Taken before the scene load, so the list holds just the frames stepped above.
        var seen = watcher.Seen.ToArray();
        host.LoadScene("scene " + key);
        // Asks for both class names, so a registration leaking from the other host would give
        // "1,2" instead of this key alone.
        return new Run(SceneDirector.CurrentName!, World.RootCount, Time.FrameCount, Time.GameTime, Preferences.GetInt("setting"), tweened, posted,
            AppRequests.IsQuitRequested ? "quit" : "running", string.Join(",", new[] { 1, 2 }.Where(k => JavaBridge.IsRegistered("com.example.Only" + k))),
            $"{Toast.Current?.Text} {AppInfo.Version}", seen);
    }

    static void AssertOwn(Run run, int key, int frames, float frameTime, bool pointer)
    {
        Assert.Equal(("scene " + key, 1, frames), (run.Scene, run.Roots, run.Frames));
        // The time scale equals the key and is set before the first step: 3 frames of 0.1 at scale
        // 1 give 0.3, and 5 frames of 0.05 at scale 2 give 0.5.
        Assert.Equal(frames * frameTime * key, run.GameTime, 4);
        // The linear one-second tween follows game time and stops at 1, so 300 frames of 0.01 end
        // at 1 for both keys.
        Assert.Equal((key, Math.Min(1f, frames * frameTime * key), key), (run.Setting, run.Tweened, run.Posted));
        Assert.Equal((key == 1 ? "quit" : "running", $"{key}", $"toast {key} {key}.0.0"), (run.Quit, run.Bridge, run.Toast));
        var input = pointer ? "pointer down, space up" : "pointer up, space down";
        Assert.Equal(Enumerable.Range(1, frames).Select(frame => $"{frame}: {input}"), run.Seen);
    }

    [Fact]
    public void Two_hosts_driven_side_by_side_share_nothing()
    {
        using var first = new HeadlessHost(frameTime: 0.1f);
        using var second = new HeadlessHost(frameTime: 0.05f);

        // Interleaved on one thread: the first host's script runs while the second one's is current, and back.
        var one = Script(first, key: 1, frames: 3, pointer: true);
        var two = Script(second, key: 2, frames: 5, pointer: false);

        AssertOwn(one, 1, 3, 0.1f, pointer: true);
        AssertOwn(two, 2, 5, 0.05f, pointer: false);
        Assert.NotEqual(first.DataFolder, second.DataFolder);
        // The host made last is current again, which shows that both scripts undid their Enter.
        Assert.Same(second.Context, EngineContext.Current);
    }

    [Fact]
    public async Task Hosts_running_at_once_on_their_own_threads_see_only_their_own_frames()
    {
        // The inner delegate has no await, so its host is made, driven and disposed on one thread.
        async Task<Run> OnItsOwnThread(int key) => await Task.Run(() =>
        {
            using var host = new HeadlessHost(frameTime: 0.01f);
            return Script(host, key, frames: 300, pointer: key == 1);
        });

        var runs = await Task.WhenAll(OnItsOwnThread(1), OnItsOwnThread(2));

        AssertOwn(runs[0], 1, 300, 0.01f, pointer: true);
        AssertOwn(runs[1], 2, 300, 0.01f, pointer: false);
    }
}
