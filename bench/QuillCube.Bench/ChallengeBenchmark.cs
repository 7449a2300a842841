using System.Diagnostics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;
using QuillCube.Cube3D;
using QuillCube.Data;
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
/// per frame in either, the running clock's text included).
/// </summary>
public static class ChallengeBenchmark
{
    const double START_TARGET_MS = 30;
    const int STARTS = 200;
    const int SCRAMBLES_DRAWN = 5;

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
            SceneDirector.Register(ChallengeScene.NAME, ChallengeScene.Build);
            host.LoadScene(ChallengeScene.NAME);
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

    public static bool RunTurn()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value);
        try
        {
            ScrambleSource.Override = () => [];
            PlayerData.CreateDefaultData();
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
        finally
        {
            ScrambleSource.Override = null;
        }
    }

    static string ClockState() => TimeManager.instance?.IsStarted == true ? "running" : "stopped";
}
