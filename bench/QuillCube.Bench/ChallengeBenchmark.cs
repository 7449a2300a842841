using System.Diagnostics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;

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
        var folder = Path.Combine(Path.GetTempPath(), "quillcube-bench-" + Guid.NewGuid().ToString("N"));
        EngineServices.Reset(folder);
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

            using var host = new HeadlessHost();
            var next = 0;
            ScrambleSource.Override = () => scrambles[next++ % scrambles.Count];
            SceneDirector.Register(ChallengeScene.NAME, ChallengeScene.Build);
            host.LoadScene(ChallengeScene.NAME);
            host.Step();
            var app = AppManager.instance!;
            var samples = new double[STARTS];
            for (int i = 0; i < STARTS; i++)
            {
                app.EndCubeChallenge();
                host.Step();
                var start = Stopwatch.GetTimestamp();
                app.StartCubeChallenge(null);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(samples);
            // The first starts pay for the JIT; the steady figure is what a player sees after the first challenge.
            var first = samples.Max();
            var median = samples[STARTS / 2];
            var p95 = samples[STARTS * 95 / 100];
            Console.WriteLine($"   challenge start with the scramble drawn: median {median:F2} ms, p95 {p95:F2} ms, slowest (first, JIT) {first:F1} ms");
            var met = p95 <= START_TARGET_MS;
            Console.WriteLine($"   target (p95 ≤ {START_TARGET_MS:F0} ms): {(met ? "met" : "MISSED")}");
            return met;
        }
        finally
        {
            ScrambleSource.Override = null;
            EngineServices.Reset();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    public static bool RunTurn()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillcube-bench-" + Guid.NewGuid().ToString("N"));
        EngineServices.Reset(folder);
        try
        {
            using var host = new HeadlessHost();
            ScrambleSource.Override = () => [];
            PlayerData.CreateDefaultData();
            SceneDirector.Register(ChallengeScene.TURNING_NAME, ChallengeScene.BuildTurning);
            host.LoadScene(ChallengeScene.TURNING_NAME);
            host.Step(3);
            var running = FrameStatistics.Measure(() => host.Step(), warmUpFrames: 3_000, measuredFrames: 12_000);
            Console.WriteLine($"   turning every frame, stopwatch {(Timer.IsRunning ? "running" : "stopped")}: {running}");
            TimeManager.instance!.StopTimer();
            var stopped = FrameStatistics.Measure(() => host.Step(), warmUpFrames: 1_000, measuredFrames: 12_000);
            Console.WriteLine($"   turning every frame, stopwatch {(Timer.IsRunning ? "running" : "stopped")}: {stopped}");
            var met = running.BytesPerFrame == 0 && stopped.BytesPerFrame == 0;
            Console.WriteLine($"   target (0 B per frame, stopwatch running or stopped): {(met ? "met" : "MISSED")}");
            return met;
        }
        finally
        {
            ScrambleSource.Override = null;
            EngineServices.Reset();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    static class Timer
    {
        public static bool IsRunning => TimeManager.instance?.IsStarted ?? false;
    }
}
