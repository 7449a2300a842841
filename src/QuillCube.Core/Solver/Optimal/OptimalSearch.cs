using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace QuillCube.Core.Solver.Optimal;

/// <summary>
/// Shortest solutions in the half-turn metric by iterative-deepening A*: a sequence is cut as soon as the corners'
/// distance, or the first-phase distance seen along any of the three axes, exceeds the moves left. A two-phase
/// solution gives the first upper bound, so a search stopped by time or by the caller still answers. Each depth is
/// shared among all threads by its first two moves.
/// </summary>
public sealed class OptimalSearch
{
    const int MOVES = OptimalCoordinates.MOVES;
    const int TWISTS = OptimalCoordinates.TWISTS;
    const int FLIPS = OptimalCoordinates.FLIPS;
    const int TWO_PHASE_MS = 2000;
    const int TWO_PHASE_IMPROVE_MS = 500;

    readonly OptimalTables _tables;

    public OptimalSearch(OptimalTables tables) => _tables = tables ?? throw new ArgumentNullException(nameof(tables));

    /// <summary>
    /// Searches until the shortest solution is proven, <paramref name="limit"/> has passed or the caller cancels;
    /// progress is reported after each length searched through.
    /// </summary>
    public OptimalResult Solve(string facelets, TimeSpan limit, CancellationToken cancel, IProgress<OptimalProgress>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(facelets);
        var clock = Stopwatch.StartNew();
        var code = Tools.Verify(facelets);
        if (code != 0)
            return new OptimalResult("", 0, false, 0, clock.Elapsed, 0, "Error " + -code);
        var cube = new CubieCube();
        Util.ToCubieCube(facelets.Select(f => (byte)"URFDLB".IndexOf(f)).ToArray(), cube);
        var root = new Worker(_tables, new Run(cube, clock, limit, cancel)).WithBounds(Node.Of(cube));
        if (cube.SameCorners(new CubieCube()) && cube.SameEdges(new CubieCube()))
            return new OptimalResult("", 0, true, 0, clock.Elapsed, 0);

        var first = new SearchWCA().Solve(facelets, Search.MAX_LENGTH, TWO_PHASE_MS, TWO_PHASE_IMPROVE_MS, 0);
        var (best, bestLength) = first.IsFault ? ("", Search.MAX_LENGTH + 1) : (first.ToString(), first.Moves.Count);
        var run = new Run(cube, clock, limit, cancel);
        var searched = Math.Max(0, new Worker(_tables, run).Bound(root) - 1);
        progress?.Report(new OptimalProgress(searched, bestLength));
        while (searched + 1 < bestLength && !run.ShouldStop())
        {
            var depth = searched + 1;
            var solution = SearchDepth(root, depth, run);
            if (run.Stopped && solution is null)
                break;
            if (solution is not null)
            {
                best = string.Join(' ', solution.Select(m => Util.Move2str[m]));
                bestLength = depth;
            }
            searched = depth;
            progress?.Report(new OptimalProgress(searched, bestLength));
        }
        var proven = searched + 1 >= bestLength;
        return new OptimalResult(best, bestLength, proven, searched, clock.Elapsed, run.Nodes);
    }

    // Every sequence of exactly depth moves; the first solution met, or null.
    int[]? SearchDepth(Node root, int depth, Run run)
    {
        if (depth < 4)
        {
            var worker = new Worker(_tables, run);
            worker.Explore(root, depth, -1, 0);
            run.AddNodes(worker.Nodes);
            return run.Solution;
        }
        var prefixes = new List<(int, int)>();
        for (var a = 0; a < MOVES; a++)
        {
            for (var b = 0; b < MOVES; b++)
            {
                if (Worker.MayFollow(a / 3, b / 3))
                    prefixes.Add((a, b));
            }
        }
        using var workers = new ThreadLocal<Worker>(() => new Worker(_tables, run), trackAllValues: true);
        try
        {
            Parallel.ForEach(prefixes, new ParallelOptions { CancellationToken = run.Cancel }, (prefix, state) =>
            {
                if (run.ShouldStop())
                {
                    state.Stop();
                    return;
                }
                workers.Value!.ExplorePrefix(root, prefix.Item1, prefix.Item2, depth);
            });
        }
        catch (OperationCanceledException)
        {
            run.Stop();
        }
        foreach (var worker in workers.Values)
            run.AddNodes(worker.Nodes);
        return run.Solution;
    }

    /// <summary>What the threads of one search share: the start cube, the clock, the stop signal and the solution.</summary>
    sealed class Run(CubieCube start, Stopwatch clock, TimeSpan limit, CancellationToken cancel)
    {
        readonly object _lock = new();
        volatile bool _stopped;
        long _nodes;

        public CubieCube Start { get; } = start;

        public CancellationToken Cancel { get; } = cancel;

        public int[]? Solution { get; private set; }

        public bool Stopped => _stopped;

        public long Nodes => Interlocked.Read(ref _nodes);

        public void AddNodes(long nodes) => Interlocked.Add(ref _nodes, nodes);

        public void Stop() => _stopped = true;

        /// <summary>Whether the threads should give up: a solution is known, time is up, or the caller cancelled.</summary>
        public bool ShouldStop()
        {
            if (_stopped || Solution is not null)
                return true;
            if (Cancel.IsCancellationRequested || clock.Elapsed >= limit)
                _stopped = true;
            return _stopped;
        }

        public void Offer(int[] path, int length)
        {
            lock (_lock)
                Solution ??= path[..length];
        }
    }

    /// <summary>The coordinates of one cube seen along the three axes, and its corner permutation.</summary>
    /// <remarks>
    /// <see cref="Bounds"/> holds, 4 bits each, an upper limit of each of the four distances (corners, then the three
    /// axes): the distance itself where it was read, else the parent's limit + 1, since one move changes a distance
    /// by at most one. A distance whose limit already fits the moves left need not be read at all.
    /// </remarks>
    readonly record struct Node(int Flip0, int Twist0, int Slice0, int Flip1, int Twist1, int Slice1, int Flip2, int Twist2, int Slice2, int CPerm, int Bounds = 0xFFFF)
    {
        public static Node Of(CubieCube cube)
        {
            var turned1 = new CubieCube(cube);
            turned1.URFConjugate();
            var turned2 = new CubieCube(turned1);
            turned2.URFConjugate();
            return new Node(cube.GetFlip(), cube.GetTwist(), cube.GetUDSlice(),
                turned1.GetFlip(), turned1.GetTwist(), turned1.GetUDSlice(),
                turned2.GetFlip(), turned2.GetTwist(), turned2.GetUDSlice(), cube.GetCPerm());
        }
    }

    /// <summary>One thread's depth-first search, with its own move path.</summary>
    sealed class Worker(OptimalTables tables, Run run)
    {
        readonly OptimalCoordinates _c = tables.Coordinates;
        readonly NibbleTable _firstPhase = tables.FirstPhase;
        readonly NibbleTable _corners = tables.Corners;
        readonly int[] _path = new int[Search.MAX_LENGTH];
        readonly CubieCube _replay = new();
        readonly CubieCube _scratch = new();

        public long Nodes { get; private set; }

        /// <summary>A face may follow another unless it is the same face, or the opposite face written first.</summary>
        public static bool MayFollow(int previousFace, int face) => face != previousFace && face != previousFace - 3;

        public int Bound(Node n) => Math.Max(Math.Max(n.Bounds & 15, n.Bounds >> 4 & 15), Math.Max(n.Bounds >> 8 & 15, n.Bounds >> 12 & 15));

        /// <summary>The node with each of its distances read.</summary>
        public Node WithBounds(Node n) => n with
        {
            Bounds = _corners[(long)n.CPerm * TWISTS + n.Twist0] | FirstPhase(n.Flip0, n.Slice0, n.Twist0) << 4
                | FirstPhase(n.Flip1, n.Slice1, n.Twist1) << 8 | FirstPhase(n.Flip2, n.Slice2, n.Twist2) << 12,
        };

        public void ExplorePrefix(Node root, int first, int second, int depth)
        {
            if (!TryMove(root, first, depth - 1, out var afterFirst) || !TryMove(afterFirst, second, depth - 2, out var afterSecond))
                return;
            _path[0] = first;
            _path[1] = second;
            Explore(afterSecond, depth - 2, second / 3, 2);
        }

        /// <summary>Every continuation of togo moves from n (its path so far the first ply moves); true once solved.</summary>
        public bool Explore(Node n, int togo, int previousFace, int ply)
        {
            if (togo == 0)
                return IsSolved(ply);
            if ((++Nodes & 0x3FFF) == 0 && run.ShouldStop())
                return true;
            if (togo == 1)
                return ExploreLastMove(n, previousFace, ply);
            for (var m = 0; m < MOVES; m++)
            {
                var face = m / 3;
                if (!MayFollow(previousFace, face) || !TryMove(n, m, togo - 1, out var child))
                    continue;
                _path[ply] = m;
                if (Explore(child, togo - 1, face, ply + 1))
                    return true;
            }
            return false;
        }

        // One move left: only a move that leaves every coordinate solved can end it, which the move tables alone show.
        bool ExploreLastMove(in Node n, int previousFace, int ply)
        {
            var c = _c;
            for (var m = 0; m < MOVES; m++)
            {
                if (!MayFollow(previousFace, m / 3)
                    || c.CPermMove[n.CPerm * MOVES + m] != 0 || c.TwistMove[n.Twist0 * MOVES + m] != 0
                    || c.FlipMove[n.Flip0 * MOVES + m] != 0 || c.SliceMove[n.Slice0 * MOVES + m] != 0)
                    continue;
                var m1 = c.AxisMove[MOVES + m];
                var m2 = c.AxisMove[2 * MOVES + m];
                if (c.FlipMove[n.Flip1 * MOVES + m1] != 0 || c.SliceMove[n.Slice1 * MOVES + m1] != 0
                    || c.FlipMove[n.Flip2 * MOVES + m2] != 0 || c.SliceMove[n.Slice2 * MOVES + m2] != 0)
                    continue;
                _path[ply] = m;
                if (IsSolved(ply + 1))
                    return true;
            }
            return false;
        }

        // The cube after m, unless some bound shows it is more than togo moves from solved.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        bool TryMove(in Node n, int m, int togo, out Node child)
        {
            var c = _c;
            child = default;
            var cperm = c.CPermMove[n.CPerm * MOVES + m];
            var twist0 = c.TwistMove[n.Twist0 * MOVES + m];
            var corner = Limit(n.Bounds & 15, togo);
            if (corner < 0 && (corner = _corners[(long)cperm * TWISTS + twist0]) > togo)
                return false;
            var flip0 = c.FlipMove[n.Flip0 * MOVES + m];
            var slice0 = c.SliceMove[n.Slice0 * MOVES + m];
            var first0 = Limit(n.Bounds >> 4 & 15, togo);
            if (first0 < 0 && (first0 = FirstPhase(flip0, slice0, twist0)) > togo)
                return false;
            var m1 = c.AxisMove[MOVES + m];
            var flip1 = c.FlipMove[n.Flip1 * MOVES + m1];
            var twist1 = c.TwistMove[n.Twist1 * MOVES + m1];
            var slice1 = c.SliceMove[n.Slice1 * MOVES + m1];
            var first1 = Limit(n.Bounds >> 8 & 15, togo);
            if (first1 < 0 && (first1 = FirstPhase(flip1, slice1, twist1)) > togo)
                return false;
            var m2 = c.AxisMove[2 * MOVES + m];
            var flip2 = c.FlipMove[n.Flip2 * MOVES + m2];
            var twist2 = c.TwistMove[n.Twist2 * MOVES + m2];
            var slice2 = c.SliceMove[n.Slice2 * MOVES + m2];
            var first2 = Limit(n.Bounds >> 12 & 15, togo);
            if (first2 < 0 && (first2 = FirstPhase(flip2, slice2, twist2)) > togo)
                return false;
            child = new Node(flip0, twist0, slice0, flip1, twist1, slice1, flip2, twist2, slice2, cperm, corner | first0 << 4 | first1 << 8 | first2 << 12);
            return true;
        }

        // The child's limit of a distance when the parent's limit shows it fits the moves left, else −1: read it.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static int Limit(int parentLimit, int togo) => parentLimit + 1 <= Math.Min(togo, 15) ? parentLimit + 1 : -1;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        int FirstPhase(int flip, int slice, int twist)
        {
            var cls = _c.FlipSliceClass[slice * FLIPS + flip];
            return _firstPhase[(long)(cls >> 4) * TWISTS + _c.TwistConj[twist * 16 + (cls & 15)]];
        }

        // Every bound is 0 here: corners solved, edges oriented and in their slices on all three axes. Whether the
        // edges are also home is seen by playing the path on the start cube.
        bool IsSolved(int length)
        {
            _replay.Copy(run.Start);
            for (var i = 0; i < length; i++)
            {
                CubieCube.EdgeMult(_replay, CubieCube.MoveCube[_path[i]], _scratch);
                _replay.Copy(_scratch);
            }
            if (!_replay.SameEdges(new CubieCube()))
                return false;
            run.Offer(_path, length);
            return true;
        }
    }
}
