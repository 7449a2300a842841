/*
 * Measures the shortest-solution search from building its tables to solving with them, inside one
 * temporary folder that is deleted at the end. The same LoadOrBuild call runs twice: first on an
 * empty folder, then on the one the first call filled. One OptimalSearch over the second result
 * serves all the solves. A single Random seeded with 15 supplies the scrambles and then the random
 * cubes, so changing how many are drawn first changes the later cubes. Only the table size and the
 * 15-turn scrambles decide what Run returns; the random cubes and the superflip are just printed.
 */
using System.Diagnostics;
using QuillCube.Core.Solver;
using QuillCube.Core.Solver.Optimal;

namespace QuillCube.Bench;

/// <summary>
/// The optimal search: its tables built (time, size, and the process's memory after), written to a file and read
/// back; cubes scrambled by 15 random turns (a solution of at most 15 moves within 60 s each); the superflip (20
/// moves, 60 s); 20 random-state cubes with 60 s each — the median time, how many were proven shortest within it
/// and the lengths found.
/// </summary>
public static class OptimalSolveBenchmark
{
    const long TABLE_BYTES_TARGET = 300L * 1024 * 1024;
    static readonly TimeSpan s_limit = TimeSpan.FromSeconds(60);

    public static bool Run()
    {
        // Done before the stopwatch starts, so its cost stays out of the printed build time.
        Search.Init();
        var folder = Directory.CreateTempSubdirectory("quillcube-optimal-");
        try
        {
            var watch = Stopwatch.StartNew();
            var tables = OptimalTables.LoadOrBuild(folder.FullName, null, CancellationToken.None);
            var build = watch.Elapsed;
            // Drops the build's garbage before the working set is read; the build time is already
            // taken, so the collection does not count towards it.
            GC.Collect();
            var resident = Process.GetCurrentProcess().WorkingSet64;
            Console.WriteLine($"   tables built in {build.TotalSeconds:F1} s on {Environment.ProcessorCount} threads (file written), {tables.TableBytes / 1e6:F1} MB of distances, process resident {resident / 1e6:F0} MB");
            watch.Restart();
            var loaded = OptimalTables.LoadOrBuild(folder.FullName, null, CancellationToken.None);
            Console.WriteLine($"   tables read back from the file in {watch.Elapsed.TotalSeconds:F2} s (from the file: {loaded.Loaded})");
            var search = new OptimalSearch(loaded);

            var random = new Random(15);
            var fifteenWithin = true;
            for (var i = 0; i < 5; i++)
            {
                var result = search.Solve(Tools.FromScramble(RandomTurns(random, 15)), s_limit, CancellationToken.None);
                // Undoing the scramble takes 15 turns, so a solution of that length must exist.
                // One miss keeps the flag false for the remaining scrambles.
                fifteenWithin &= result.Length <= 15 && result.Elapsed < s_limit;
                Console.WriteLine($"   15-turn scramble {i + 1}: {Line(result)}");
            }

            // ToArray runs the solves here, once. Left lazy, each later use of cubes would draw
            // and solve new ones.
            var cubes = Enumerable.Range(0, 20).Select(_ => search.Solve(Tools.RandomCube(random), s_limit, CancellationToken.None)).ToArray();
            var times = cubes.Select(r => r.Elapsed.TotalSeconds).Order().ToArray();
            for (var i = 0; i < cubes.Length; i++)
                Console.WriteLine($"   random cube {i + 1,2}: {Line(cubes[i])}");
            // With 20 sorted times the middle pair sits at indexes 9 and 10, and their mean is the
            // median. The lengths keep solving order.
            Console.WriteLine($"   20 random cubes, 60 s each: median {(times[9] + times[10]) / 2:F1} s, {cubes.Count(r => r.Proven)} proven shortest, lengths {string.Join(' ', cubes.Select(r => r.Length))}");
            var superflip = search.Solve(Tools.SuperFlip(), s_limit, CancellationToken.None);
            Console.WriteLine($"   superflip (20 moves; 60 s): {Line(superflip)}");
            var met = BenchReport.Target($"target (tables ≤ {TABLE_BYTES_TARGET / 1024 / 1024} MB)", tables.TableBytes <= TABLE_BYTES_TARGET);
            // Target is called before met is looked at, so a missed table size does not skip this
            // check.
            return BenchReport.Target("target (every 15-turn scramble solved in ≤ 15 moves within 60 s)", fifteenWithin) && met;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A SearchedLength of 16 on an unproven result prints "none shorter than 17". The time is
    /// raised to at least 1 ms for the rate, which avoids dividing by zero.
    /// </summary>
    static string Line(OptimalResult r) =>
        $"{r.Length} moves, {(r.Proven ? "proven" : $"not proven (none shorter than {r.SearchedLength + 1})")}, {r.Elapsed.TotalSeconds:F2} s, {r.Nodes / 1e6:F1} M nodes ({r.Nodes / Math.Max(r.Elapsed.TotalSeconds, 1e-3) / 1e6:F1} M/s)";

    /// <summary>
    /// Each turn is face * 3 plus 0 to 2, so the values run from 0 to 17: face 4 with 2 gives 14.
    /// The same face twice running would merge into one turn or none, so it is redrawn; the initial
    /// -1 matches no face.
    /// </summary>
    static int[] RandomTurns(Random random, int count)
    {
        var turns = new int[count];
        var lastFace = -1;
        for (var i = 0; i < count; i++)
        {
            int face;
            do
                face = random.Next(6);
            while (face == lastFace);
            lastFace = face;
            turns[i] = face * 3 + random.Next(3);
        }
        return turns;
    }
}
