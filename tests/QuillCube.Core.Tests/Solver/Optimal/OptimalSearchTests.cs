/*
 * Runs the optimal solver against answers known without it. Expected distances come from a
 * breadth-first walk over sticker strings, and returned moves are replayed on that same facelet
 * model, so the solver is not checked by its own arithmetic. The searcher and the walk sit in
 * static lazies: the first test that needs one pays for it and the others share it. The remaining
 * tests cover stopping early, an unsolvable cube, the solved cube, and the table file through
 * writing, loading, damage and rebuilding.
 */
using QuillCube.Core.Solver;
using QuillCube.Core.Solver.Optimal;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Solver.Optimal;

public class OptimalSearchTests
{
    const string FACES = "URFDLB";
    /// <summary>
    /// Three turns for each of the six faces, 18 in all, in the notation that FaceletModel.Apply
    /// reads.
    /// </summary>
    static readonly string[] s_turns = FACES.SelectMany(f => new[] { $"{f}", $"{f}2", $"{f}'" }).ToArray();

    static readonly Lazy<OptimalSearch> s_search = new(() =>
    {
        SolvedTables.Ensure();
        return new OptimalSearch(OptimalTables.LoadOrBuild(null, null, CancellationToken.None));
    });

    // Every cube within four turns of solved, by its distance, counted breadth first on the facelet model.
    static readonly Lazy<Dictionary<string, int>> s_nearSolved = new(() =>
    {
        var distance = new Dictionary<string, int> { [CubeFixtures.SOLVED] = 0 };
        var layer = new List<string> { CubeFixtures.SOLVED };
        for (var d = 1; d <= 4; d++)
        {
            var next = new List<string>();
            foreach (var cube in layer)
            {
                foreach (var turn in s_turns)
                {
                    var moved = FaceletModel.Apply(cube, turn);
                    // Layers are walked nearest first, so the first distance stored for a cube is
                    // its smallest. TryAdd refuses later arrivals, such as U followed by U'
                    // landing on solved again, and keeps them out of the next layer.
                    if (distance.TryAdd(moved, d))
                        next.Add(moved);
                }
            }
            layer = next;
        }
        return distance;
    });

    public static TheoryData<int> Distances => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Distances))]
    public void CubesAFewTurnsFromSolvedGetTheirDistanceProven(int distance)
    {
        // Seeding with the distance gives each case its own cubes and the same ones on every run.
        // CubesAt never ends, so Take is what stops the loop.
        var gen = new Random(distance);
        foreach (var cube in CubesAt(distance, gen).Take(4))
        {
            var result = s_search.Value.Solve(cube, TimeSpan.FromMinutes(1), CancellationToken.None);

            Assert.Equal(distance, result.Length);
            Assert.True(result.Proven);
            Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, result.Moves));
        }
    }

    // Up to four turns the breadth-first count gives the distance; a five-turn scramble it did not reach is five away.
    static IEnumerable<string> CubesAt(int distance, Random gen)
    {
        var near = s_nearSolved.Value;
        if (distance <= 4)
        {
            // Sorting fixes the position of each cube, so a seeded index does not depend on the
            // dictionary's enumeration order.
            var atDistance = near.Where(p => p.Value == distance).Select(p => p.Key).Order(StringComparer.Ordinal).ToArray();
            while (true)
                yield return atDistance[gen.Next(atDistance.Length)];
        }
        while (true)
        {
            var cube = CubeFixtures.SOLVED;
            for (var i = 0; i < distance; i++)
                cube = FaceletModel.Apply(cube, s_turns[gen.Next(s_turns.Length)]);
            // Five random turns can cancel down to fewer, for example when R is followed by R'.
            // Such cubes are in the four-turn map and are drawn again. This proves the distance
            // only for five: a longer scramble missing from the map would merely be more than four
            // away.
            if (!near.ContainsKey(cube))
                yield return cube;
        }
    }

    [Fact]
    public void ASearchOutOfTimeStillAnswersWithASolutionNotProven()
    {
        var cube = Tools.RandomCube(new Random(28));
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        // The two ways to stop are tried separately: no time with a live token, then ample time
        // with a token cancelled beforehand.
        foreach (var (limit, cancel) in new[] { (TimeSpan.Zero, CancellationToken.None), (TimeSpan.FromMinutes(1), cancelled.Token) })
        {
            var result = s_search.Value.Solve(cube, limit, cancel);

            Assert.False(result.Proven);
            Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, result.Moves));
            // Splitting without dropping empty pieces also shows that the moves carry no leading
            // or trailing blank.
            Assert.Equal(result.Length, result.Moves.Split(' ').Length);
        }
    }

    [Fact]
    public void AnImpossibleCubeGetsTheSolversErrorAndASolvedOneNoMoves()
    {
        // The solved cube with the stickers at U8 and F2 exchanged, which flips a single edge in
        // place. No sequence of turns can do that.
        var flipped = "UUUUUUUFURRRRRRRRRFUFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

        Assert.Equal("Error 3", s_search.Value.Solve(flipped, TimeSpan.FromSeconds(5), CancellationToken.None).Error);
        var solved = s_search.Value.Solve(CubeFixtures.SOLVED, TimeSpan.FromSeconds(5), CancellationToken.None);
        Assert.Equal((0, true, ""), (solved.Length, solved.Proven, solved.Moves));
    }

    [Fact]
    public void TheTablesAreWrittenOnceAndADamagedFileIsBuiltAgain()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-optimal-test-");
        try
        {
            var built = OptimalTables.LoadOrBuild(folder.FullName, null, CancellationToken.None);
            var file = Assert.Single(folder.GetFiles());
            Assert.False(built.Loaded);
            Assert.Equal(built.TableBytes + 32, file.Length);
            Assert.True(OptimalTables.LoadOrBuild(folder.FullName, null, CancellationToken.None).Loaded);

            using (var stream = file.Open(FileMode.Open, FileAccess.ReadWrite))
            {
                // Damage in the middle leaves the file length unchanged, so the length alone
                // cannot give it away.
                stream.Position = stream.Length / 2;
                var b = stream.ReadByte();
                // Reading moved the position on by one, so it steps back to overwrite the same
                // byte. The complement differs from any byte value, so the file is certain to
                // change.
                stream.Position--;
                stream.WriteByte((byte)~b);
            }
            using var log = new CoreLogCapture();
            Assert.False(OptimalTables.LoadOrBuild(folder.FullName, null, CancellationToken.None).Loaded);
            Assert.Contains(log.Lines, line => line.Message.Contains("damaged", StringComparison.Ordinal));
            // Loading succeeds again only if the rebuild also replaced the damaged file.
            Assert.True(OptimalTables.LoadOrBuild(folder.FullName, null, CancellationToken.None).Loaded);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
