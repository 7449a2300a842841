using System.Collections.Concurrent;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The 4×4×4 reduction solver: every centre onto its axis with the wing parity even, every wing into its
/// class with the centres' arrangement, the wings of any four edges into the E slice, then the
/// pairing of every edge with the centres solved and the permutation parity fixed, and last the 3×3×3 that is
/// left, by the two-phase search. Each stage is searched from several cubes the stages before left (a beam of
/// the shortest so far, judged by the next stage's lower bound), and the 3×3×3 from the shortest reductions,
/// so the whole solution is shorter than one found stage by stage. The wing-class and E-slice stages also search
/// each cube turned as a whole (<see cref="CubeView"/>), as their goals favour an axis. The nearest cubes with
/// every wing in its class are also paired in one stage with all the class group's turns
/// (<see cref="ClassPairingStage"/>), which often takes two or three turns fewer than the E slice and the pairing
/// together, though its search is only affordable while it is short: those reductions join the others when they
/// are shorter than all of them. The cubes of a beam are
/// searched side by side on worker threads, each search with its own scratch space, and their solutions joined
/// in the beam's order, so the result does not depend on the threads. The turns are the 36 face and wide turns of
/// <see cref="FourByFourGeometry"/>; the tables are shared (one solve at a time per solver).
/// </summary>
internal sealed class FourByFourSolver
{
    private const int THREE_BY_THREE_MAX_LENGTH = 21;

    // Phase-2 attempts for the first 3×3×3 solution: far more than any reduced cube needs.
    private const long THREE_BY_THREE_FIRST_PROBES = 1_000_000;
    private const string ERROR_PREFIX = "Error";

    // The cubes of the beam searched again, with growing budgets, when none had a stage solution within the first.
    private const int FALLBACK_CUBES = 4;

    // A 3×3×3 sticker row or column and the 4×4×4 one it is read from: the inner two rows show the same.
    private static readonly int[] s_reducedRows = [0, 1, 3];

    // Different turns often lead to the same cube (a wide turn and the opposite face's turn differ by a turn of
    // the whole cube, which later turns can take back): a beam keeps each cube once, by its shortest way there.
    private static readonly IEqualityComparer<int[]> s_sameCube = EqualityComparer<int[]>.Create(
        (a, b) => a.AsSpan().SequenceEqual(b), cube => cube.Aggregate(17, (hash, colour) => hash * 7 + colour));

    private readonly FourByFourTables _tables = FourByFourTables.Instance;

    // The stages, as many sets as searches run at once: a search takes a set while it runs.
    private readonly ReductionStage[] _stages;
    private readonly ConcurrentBag<ReductionStage[]> _idleStages = [];

    // One class-group pairing stage per cube that it searches side by side.
    private readonly ClassPairingStage[] _classPairing;

    // For each stage, the views its cubes are searched in (each cube of the beam, as the stage before left it,
    // in every one of them, ranked together).
    private readonly CubeView[][] _views;

    // Budgets in phase-2 attempts rather than milliseconds keep a scramble the same for the same seed.
    private readonly Search _threeByThree = new();
    private readonly CubePuzzle _reducedCube = new(3);
    private readonly FourByFourSearchLimits _limits;

    // The next scramble is often searched while a solve is being timed: one core is left for the window's frames.
    private readonly ParallelOptions _searchThreads = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    public FourByFourSolver(FourByFourSearchLimits limits)
    {
        _limits = limits;
        Search.Init();
        _stages = CreateStages();
        _classPairing = [.. Enumerable.Range(0, Math.Max(1, limits.ClassPairingCubes)).Select(_ => new ClassPairingStage(_tables))];

        // The wing classes are told apart about the F-B axis and the E slice lies about the U-D axis: seen after a
        // quarter turn about U or R, the classes a cube is sorted into stand about another axis, and seen after
        // one about F, the four edges it gathers lie about R-L, so a cube may be nearer the goal in one of these
        // views. The first and the pairing stage treat every axis that is still free alike.
        _views =
        [
            [CubeView.Itself],
            [CubeView.Itself, CubeView.About(Face.U), CubeView.About(Face.R)],
            [CubeView.Itself, CubeView.About(Face.F)],
            [CubeView.Itself],
        ];
    }

    /// <summary>The turns, by name, that solve the cube given by its 96 sticker colours (faces R, U, F, L, D, B).</summary>
    public List<string> Solve(int[] facelets)
    {
        // The first stage starts from the cube given and from every cube one turn away, each with a budget of its
        // own, so that its solutions spread over all first turns rather than the first few the search tries. A way
        // through a first turn is kept only if it is no longer than the given cube's own ones, so those searches
        // end at that length.
        var given = new Reduction(facelets, [], CubeView.Itself.ToOriginal);
        List<Reduction> beam = [given, .. _tables.AllMoves.Select(m => given.Then([m], _tables.Geometry))];
        var firstTurnLongest = _stages[0].Solve(facelets, 0, 1, _limits.FirstStageNodes) is [var shortest, ..]
            ? shortest.Length + _limits.Slack - 1
            : ReductionStage.MAX_DEPTH;
        List<Reduction> wingsClassed = [];
        for (var s = 0; s < _stages.Length; s++)
        {
            if (_stages[s] is ESliceStage)
            {
                wingsClassed = beam;
            }

            // Each cube is searched within the node budget, so that a hard one costs no more than that. When
            // none has a solution within it, the budget doubles, round after round, over the best cubes and each
            // of the stage's goals, until one has: some cube and goal is nearly always far easier than the rest.
            var (solutions, budget) = s switch
            {
                0 => (_limits.FirstStageSolutions, _limits.FirstStageNodes),
                1 => (_limits.SecondStageSolutions, _limits.SecondStageNodes),
                _ => (_limits.SolutionsPerCube, _limits.NodesPerCube),
            };
            var grown = GrowAll(beam, s, solutions, budget, 0, firstTurnLongest);
            for (var nodes = 2 * budget; grown.Count == 0; nodes *= 2)
            {
                for (var variant = 0; variant < _stages[s].Variants && grown.Count == 0; variant++)
                {
                    grown = GrowAll([.. beam.Take(FALLBACK_CUBES)], s, solutions, nodes, variant, firstTurnLongest);
                }
            }

            // After the last stage, as many reduced cubes as the 3×3×3 search tries are kept.
            var kept = s == _stages.Length - 1 ? Math.Max(_limits.BeamWidth, _limits.ThreeByThreeTries) : _limits.BeamWidth;
            beam = [.. grown.OrderBy(g => g.Score).Select(g => g.Reduction).DistinctBy(r => r.Facelets, s_sameCube).Take(kept)];
        }

        beam = [.. beam.Concat(PairedInClassGroup(wingsClassed, beam.Min(r => r.Moves.Count))).OrderBy(r => r.Moves.Count)];

        List<string>? best = null;
        foreach (var reduction in beam.Take(_limits.ThreeByThreeTries))
        {
            var maxLength = best == null ? THREE_BY_THREE_MAX_LENGTH : best.Count - reduction.Moves.Count - 1;
            if (maxLength < 0)
            {
                continue;
            }

            var probes = best == null ? THREE_BY_THREE_FIRST_PROBES : _limits.ThreeByThreeTryProbes;
            var reduced = ToReducedFacelets(reduction.Facelets);
            var text = _threeByThree.Solution(reduced, maxLength, probes, 0, 0).Trim();
            if (text.StartsWith(ERROR_PREFIX, StringComparison.Ordinal))
            {
                if (best == null)
                {
                    throw new InvalidOperationException(text + " while solving the reduced cube " + reduced);
                }

                continue;
            }

            best = [.. reduction.Moves.Concat(AlgorithmBuilder.SplitAlgorithm(text).Select(name => reduction.ToOriginal[IndexOf(name)]))
                .Select(m => _tables.Geometry.Moves[m].Name)];
        }

        return best!;
    }

    // The cubes with every wing in its class (the nearest to pairing first) paired in the class group in fewer turns
    // than the shortest reduction so far, each searched on a worker thread with a stage of its own and the results
    // joined in the cubes' order, so the same cube always gives the same solutions.
    private IEnumerable<Reduction> PairedInClassGroup(List<Reduction> wingsClassed, int shortest)
    {
        var cubes = wingsClassed.OrderBy(r => r.Moves.Count + _classPairing[0].LowerBound(r.Facelets)).Take(_limits.ClassPairingCubes).ToArray();
        var paired = new List<Reduction>[cubes.Length];
        Parallel.For(0, cubes.Length, _searchThreads, c => paired[c] =
        [
            .. _classPairing[c].Solve(cubes[c].Facelets, 0, _limits.ClassPairingSolutions, _limits.ClassPairingNodes, longest: shortest - cubes[c].Moves.Count - 1)
                .Select(moves => cubes[c].Then(moves, _tables.Geometry)),
        ]);
        return paired.SelectMany(reductions => reductions);
    }

    // The cubes that the stage's solutions of each cube lead to, in the order of the cubes.
    private List<(Reduction Reduction, int Score)> GrowAll(
        IReadOnlyList<Reduction> beam, int stage, int solutions, long nodes, int variant, int firstTurnLongest)
    {
        var grown = new List<(Reduction Reduction, int Score)>[beam.Count];
        Parallel.For(0, beam.Count, _searchThreads, i =>
        {
            var stages = _idleStages.TryTake(out var idle) ? idle : CreateStages();
            grown[i] = Grow(stages, beam[i], stage, solutions, nodes, variant, firstTurnLongest);
            _idleStages.Add(stages);
        });

        return [.. grown.SelectMany(g => g)];
    }

    // The cubes that the stage's solutions lead to, each scored by its turns and the next stage's bound.
    private List<(Reduction Reduction, int Score)> Grow(
        ReductionStage[] stages, Reduction reduction, int stage, int solutions, long nodes, int variant, int firstTurnLongest)
    {
        var grown = new List<(Reduction Reduction, int Score)>();
        var next = stages.Length > stage + 1 ? stages[stage + 1] : null;
        stages[stage].Variant = variant;

        // A first-stage cube one turn from the given one goes on from that turn as a search would (on the cube as
        // given, so the turn is the view's own); the others' solutions are taken as they come.
        var after = stage == 0 ? reduction.Moves.LastOrDefault(-1) : -1;
        var longest = after < 0 ? ReductionStage.MAX_DEPTH : firstTurnLongest;
        foreach (var moves in stages[stage].Solve(reduction.Facelets, _limits.Slack, solutions, nodes, after, longest))
        {
            var longer = reduction.Then(moves, _tables.Geometry);
            if (next == null)
            {
                grown.Add((longer, longer.Moves.Count));
                continue;
            }

            foreach (var view in _views[stage + 1])
            {
                var seen = longer.SeenFrom(view);
                grown.Add((seen, seen.Moves.Count + next.LowerBound(seen.Facelets)));
            }
        }

        return grown;
    }

    private ReductionStage[] CreateStages() =>
        [new CentreAxisStage(_tables), new WingClassStage(_tables), new ESliceStage(_tables), new PairingStage(_tables)];

    private string ToReducedFacelets(int[] facelets)
    {
        var image = CubePuzzle.NewImage(3);
        for (var face = 0; face < 6; face++)
        {
            for (var row = 0; row < 3; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    image[face][row][column] = facelets[face * 16 + s_reducedRows[row] * 4 + s_reducedRows[column]];
                }
            }
        }

        return new CubePuzzle.CubeState(_reducedCube, image).ToFaceCube();
    }

    private int IndexOf(string name) => Array.FindIndex(_tables.Geometry.Moves, m => m.Name == name);

    // A cube part way through the reduction, as seen in some view, and the turns (of the cube as given) that
    // brought it there; for each turn of the view, the turn of the cube as given.
    private sealed record Reduction(int[] Facelets, IReadOnlyList<int> Moves, int[] ToOriginal)
    {
        public Reduction Then(int[] moves, FourByFourGeometry geometry) =>
            new(moves.Aggregate(Facelets, (cube, m) => FourByFourGeometry.Apply(cube, geometry.Moves[m])),
                [.. Moves, .. moves.Select(m => ToOriginal[m])], ToOriginal);

        public Reduction SeenFrom(CubeView view) =>
            view == CubeView.Itself ? this : new(view.Show(Facelets), Moves, [.. view.ToOriginal.Select(m => ToOriginal[m])]);
    }
}
