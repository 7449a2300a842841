using System.Diagnostics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;
using QuillCube.Cube3D;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;
using QuillCube.VisualTests.Stress;

namespace QuillCube.Bench;

/// <summary>
/// The cube challenge in the headless host. "challenge-start": entering a challenge — the cube built from its
/// skin, the frames made, a 20-odd-turn scramble applied instantly, the checker and touch input attached — once
/// the solver tables exist (target ≤ 30 ms); the scramble service's own draw (a random state and a two-phase
/// search that looks for shorter answers for 200 ms) is reported beside it. "challenge-turn": frames of a
/// challenge while layers turn without pause, with the stopwatch running and stopped (target: nothing allocated
/// per frame in either, the running clock's text included). "play-restart": restarts on the play page taking
/// their scrambles from the worker thread, every frame until the new cube is up at most 50 ms.
/// </summary>
public static class ChallengeBenchmark
{
    const double START_TARGET_MS = 30;
    const int STARTS = 200;
    const int SCRAMBLES_DRAWN = 5;
    const int RESTARTS = 40;
    const double RESTART_FRAME_TARGET_MS = 50;

    public static bool RunStart()
    {
        // The host gives the engine's services a temporary data folder of their own for the run.
        using var host = new HeadlessHost(AppEngineOptions.Value);
        try
        {
            var tables = Stopwatch.StartNew();
            var scrambles = new List<CubeOperation[]> { WCAScramble.instance.GetScrambleOperations() };
            Console.WriteLine($"   first scramble, building the solver tables: {tables.Elapsed.TotalMilliseconds:F0} ms");
            var draw = Stopwatch.StartNew();
            for (int i = 1; i < SCRAMBLES_DRAWN; i++)
                scrambles.Add(WCAScramble.instance.GetScrambleOperations());
            Console.WriteLine($"   scramble service draw: {draw.Elapsed.TotalMilliseconds / (SCRAMBLES_DRAWN - 1):F0} ms each "
                + $"({scrambles.Average(s => s.Length):F1} turns on average)");

            var next = 0;
            ScrambleSource.Override = () => scrambles[next++ % scrambles.Count];
            SceneDirector.Register(MainPages.PLAY, () => MainScene.Build(MainPages.PLAY));
            host.LoadScene(MainPages.PLAY);
            host.Step();
            var app = AppManager.instance!;
            // No warm-up: the first starts pay for the JIT and show as the slowest; the steady figure is what a
            // player sees after the first challenge.
            var starts = FrameStatistics.Measure(() => app.StartCubeChallenge(null), warmUpFrames: 0, measuredFrames: STARTS, prepare: () =>
            {
                app.EndCubeChallenge();
                host.Step();
            });
            var p95 = starts.Percentile(0.95) / 1000;
            Console.WriteLine($"   challenge start with the scramble drawn: median {starts.Median / 1000:F2} ms, p95 {p95:F2} ms, "
                + $"slowest (first, JIT) {starts.Max / 1000:F1} ms");
            return BenchReport.Target($"target (p95 ≤ {START_TARGET_MS:F0} ms)", p95 <= START_TARGET_MS);
        }
        finally
        {
            ScrambleSource.Override = null;
        }
    }

    /// <summary>
    /// Restarts on the play page with the scrambles of the worker thread (no scramble drawn in advance): every frame
    /// from the restart until the new cube is up is timed, including those that wait for the worker.
    /// </summary>
    public static bool RunRestart()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value);
        ScrambleSource.Prepare();
        SceneDirector.Register(MainPages.PLAY, () => MainScene.Build(MainPages.PLAY));
        host.LoadScene(MainPages.PLAY);
        host.Step();
        var page = UIPlayCubePage();
        if (!host.StepUntil(() => page.IsPlaying, maxFrames: 100_000))
            return BenchReport.Target("the first challenge never started", false);
        var frames = new List<double>();
        int waited = 0;
        for (int i = 0; i < RESTARTS; i++)
        {
            var restart = Stopwatch.StartNew();
            page.Button_Restart();
            host.Step();
            frames.Add(restart.Elapsed.TotalMilliseconds);
            if (!page.IsPlaying)
                waited++;
            while (!page.IsPlaying)
            {
                var frame = Stopwatch.StartNew();
                host.Step();
                frames.Add(frame.Elapsed.TotalMilliseconds);
            }
        }
        frames.Sort();
        Console.WriteLine($"   {RESTARTS} restarts, {waited} of them waited for the worker with the busy indicator up: "
            + $"median frame {frames[frames.Count / 2]:F2} ms, slowest {frames[^1]:F1} ms");
        return BenchReport.Target($"target (every frame ≤ {RESTART_FRAME_TARGET_MS:F0} ms)", frames[^1] <= RESTART_FRAME_TARGET_MS);
    }

    static Screens.Play.UIPlayCubePage UIPlayCubePage() =>
        Engine.Objects.World.Find("Play Page")!.Get<Screens.Play.UIPlayCubePage>()!;

    public static bool RunTurn()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value);
        ScrambleSource.Override = () => [];
        SceneDirector.Register(ChallengeTurningScene.NAME, ChallengeTurningScene.Build);
        host.LoadScene(ChallengeTurningScene.NAME);
        host.Step(3);
        var running = FrameStatistics.Measure(() => host.Step(), warmUpFrames: 3_000, measuredFrames: 12_000);
        Console.WriteLine($"   turning every frame, stopwatch {ClockState()}: {running}");
        TimeManager.instance!.StopTimer();
        var stopped = FrameStatistics.Measure(() => host.Step(), warmUpFrames: 1_000, measuredFrames: 12_000);
        Console.WriteLine($"   turning every frame, stopwatch {ClockState()}: {stopped}");
        return BenchReport.Target("target (0 B per frame, stopwatch running or stopped)", running.BytesPerFrame == 0 && stopped.BytesPerFrame == 0);
    }

    static string ClockState() => TimeManager.instance?.IsStarted == true ? "running" : "stopped";
}
