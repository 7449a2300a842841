using System.Diagnostics;
using QuillCube.App;
using QuillCube.Core.Scramble.Events;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;

namespace QuillCube.Bench;

/// <summary>
/// The timer tab choosing every event in turn with the real scramble workers: for each event the wait for its first
/// scramble (a first 4×4×4, Skewb or Square-1 builds tables) and for the next one, and the slowest frame on the
/// way — each frame with the screen's layout and draw list, the text and picture of the scramble included.
/// </summary>
public static class TimerEventsBenchmark
{
    const double FRAME_TARGET_MS = 50;
    const int WAIT_LIMIT_MS = 120_000;

    public static bool Run()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value, screenWidth: 720, screenHeight: 1280);
        var drawList = new UiDrawList();
        SceneDirector.Register(TimerScenes.TIMER_NAME, TimerScenes.BuildTimer);
        host.LoadScene(TimerScenes.TIMER_NAME);
        host.Step(2);
        var scramble = SceneSearch.Find<UITimerScramble>();
        double worst = 0;
        string worstAt = "";

        // Frames go on at real time until the card shows a scramble; answers the wait.
        double Wait(string what)
        {
            var wait = Stopwatch.StartNew();
            do
            {
                var frame = Stopwatch.StartNew();
                host.Step();
                UiRenderer.Build(drawList);
                double ms = frame.Elapsed.TotalMilliseconds;
                if (ms > worst)
                    (worst, worstAt) = (ms, what);
                if (scramble.IsPending)
                    Thread.Sleep(2);
            }
            while (scramble.IsPending && wait.ElapsedMilliseconds < WAIT_LIMIT_MS);
            return wait.Elapsed.TotalMilliseconds;
        }

        Wait("start");
        Console.WriteLine("   event      first scramble shown after   the next one after");
        foreach (var scrambleEvent in ScrambleEvents.All)
        {
            scramble.Choose(scrambleEvent.Id);
            double first = Wait(scrambleEvent.Id);
            // The next one was prepared while the first was on show, as during a solve.
            Thread.Sleep(200);
            scramble.Replace();
            double next = Wait(scrambleEvent.Id);
            Console.WriteLine($"   {scrambleEvent.Id,-8} {first,12:F0} ms {next,22:F0} ms");
        }
        Console.WriteLine($"   slowest frame {worst:F1} ms (while showing {worstAt})");
        return BenchReport.Target($"targets (no frame over {FRAME_TARGET_MS} ms)", worst <= FRAME_TARGET_MS);
    }
}
