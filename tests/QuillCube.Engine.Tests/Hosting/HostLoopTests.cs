/*
 * Drives `HostLoop` for three frames against a scripted window and checks what the loop passes
 * each way. The window logs the calls it receives, while a `Recorder` on a scene object logs the
 * messages the app gets. Comparing both lists fixes the order within a frame, the focus changes
 * and the shutdown.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Tests.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tests.Hosting;

public class HostLoopTests
{
    sealed class ScriptedWindow(InputFeed input) : IHostBackend
    {
        public List<string> Calls { get; } = [];
        public int Width { get; set; } = 540;
        public int Height { get; set; } = 960;
        /// <summary>
        /// Zero means unknown here; the test expects `Screen.Dpi` to come out as 96.
        /// </summary>
        public float Dpi => 0f;
        public bool HasFocus { get; set; } = true;
        public bool CloseRequested { get; set; }
        public bool IsMinimised { get; set; }

        public float BeginFrame()
        {
            Calls.Add("begin");
            // Input arrives during `BeginFrame`, so `Render` reports the pointer held in the very
            // same frame only if the loop begins before it runs the frame.
            input.PointerPressed(new Vector2(1, 2));
            return 0.02f;
        }

        public void Render() => Calls.Add($"render {Time.FrameCount} pointer {Pointer.Held}");

        public void WaitForNextFrame(double seconds) => Calls.Add(seconds > 0 ? "wait" : "next");
    }

    [Fact]
    public void The_loop_feeds_screen_focus_and_input_runs_the_frame_draws_and_saves_on_close()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        new SceneObject("App").Add<Recorder>(r => r.Journal = journal);
        var window = new ScriptedWindow(host.Context.Input);
        var loop = new HostLoop(window, host.Context);

        Assert.True(loop.RunFrame());
        Assert.Equal((540, 960, 96f), (Screen.Width, Screen.Height, Screen.Dpi));
        window.HasFocus = false;
        // A width of zero must not reach `Screen`, which is still 540 at the end.
        window.Width = 0;
        Assert.True(loop.RunFrame());
        window.HasFocus = true;
        window.CloseRequested = true;
        // The closing frame is still drawn, but returns false and skips the wait, so the calls end
        // with a render. The app loses focus before it gets Quit, although the window still has
        // it.
        Assert.False(loop.RunFrame());

        Assert.Equal(["begin", "render 1 pointer True", "next", "begin", "render 2 pointer True", "next", "begin", "render 3 pointer True"], window.Calls);
        Assert.Equal(540, Screen.Width);
        Assert.Equal(["App:FocusLost", "App:FocusGained", "App:FocusLost", "App:Quit"], journal.Where(line => line.Contains("Focus") || line.Contains("Quit")));
    }
}
