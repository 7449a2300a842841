using System.Diagnostics;
using QuillCube.App;
using QuillCube.Core.Solver;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;
using QuillCube.Screens.Coloring;

namespace QuillCube.Bench;

/// <summary>
/// The colouring page in the headless host: from pressing 开始还原 on a painted cube to the busy indicator going,
/// frames included. The first solve builds the solver tables (reported); later solves of random cubes must stay
/// under a tenth of a second at the 95th percentile.
/// </summary>
public static class ColoringSolveBenchmark
{
    const double LATER_SOLVE_TARGET_MS = 100;
    const int LATER_SOLVES = 100;

    public static bool Run()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value);
        SceneDirector.Register(SolveScenes.COLORING_NAME, SolveScenes.BuildColoring);
        host.LoadScene(SolveScenes.COLORING_NAME);
        host.Step(2);
        var page = World.Find(ColoringPageBuilder.PAGE_NAME)!.Get<UIColoringCubePage>()!;
        var random = new Random(2024);
        if (CubeSolver.IsInited())
            Console.WriteLine("   (the tables were already built in this process)");
        var first = Solve(host, page, Tools.RandomCube(random));
        Console.WriteLine($"   first solve, building the solver tables: {first:F0} ms");
        var later = Enumerable.Range(0, LATER_SOLVES).Select(_ => Solve(host, page, Tools.RandomCube(random))).Order().ToArray();
        var p95 = later[(int)Math.Ceiling(0.95 * later.Length) - 1];
        Console.WriteLine($"   later solves of random cubes ({LATER_SOLVES}): median {later[later.Length / 2]:F1} ms, p95 {p95:F1} ms, slowest {later[^1]:F1} ms");
        return BenchReport.Target($"target (later solves p95 ≤ {LATER_SOLVE_TARGET_MS:F0} ms)", p95 <= LATER_SOLVE_TARGET_MS);
    }

    // Milliseconds from the press to the indicator's hiding, stepping frames as the window would.
    static double Solve(HeadlessHost host, UIColoringCubePage page, string facelets)
    {
        page.PasteFacelets(facelets);
        host.Step();
        var watch = Stopwatch.StartNew();
        page.Button_StartSolving();
        while (page.IsSolving || page.loadingObject!.ActiveSelf)
            host.Step();
        return watch.Elapsed.TotalMilliseconds;
    }
}
