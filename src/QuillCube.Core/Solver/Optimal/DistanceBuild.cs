using System.Collections.Concurrent;

namespace QuillCube.Core.Solver.Optimal;

/// <summary>
/// Breadth-first search over a table indexed by (outer coordinate × 2 187 twists): forward from the entries of the
/// last depth while they are few, then backward (each entry not reached yet looks for a neighbour of the last
/// depth) once most of the table is reached. Outer coordinates are split among all threads.
/// </summary>
static class DistanceBuild
{
    const int TWISTS = OptimalCoordinates.TWISTS;
    const int MOVES = OptimalCoordinates.MOVES;

    /// <summary>
    /// The outer coordinate's neighbours: for each move, the next outer coordinate × 16 + the symmetry that takes
    /// it to its representative (0 without symmetry folding), and per outer coordinate the symmetries that keep it.
    /// </summary>
    public sealed record Neighbours(int OuterCount, Action<int, int[]> Fill, ushort[]? Stabilizers);

    public static void Run(NibbleTable table, Neighbours neighbours, OptimalCoordinates c, long solved, Action<double> progress, CancellationToken cancel)
    {
        table.TrySet(solved, 0);
        long reached = 1;
        long atDepth = 1;
        for (var depth = 0; atDepth > 0; depth++)
        {
            cancel.ThrowIfCancellationRequested();
            var backward = atDepth * 4 > table.Length - reached;
            long found = 0;
            var options = new ParallelOptions { CancellationToken = cancel };
            Parallel.ForEach(Partitioner.Create(0, neighbours.OuterCount, 64), options, () => 0L, (range, _, count) =>
            {
                var moves = new int[MOVES];
                for (var outer = range.Item1; outer < range.Item2; outer++)
                {
                    neighbours.Fill(outer, moves);
                    count += backward
                        ? Backward(table, c, outer, moves, depth)
                        : Forward(table, c, outer, moves, depth, neighbours.Stabilizers);
                }
                return count;
            }, count => Interlocked.Add(ref found, count));
            reached += found;
            atDepth = found;
            progress(reached / (double)table.Length);
        }
    }

    static long Forward(NibbleTable table, OptimalCoordinates c, int outer, int[] moves, int depth, ushort[]? stabilizers)
    {
        long found = 0;
        var first = (long)outer * TWISTS;
        for (var twist = 0; twist < TWISTS; twist++)
        {
            if (table[first + twist] != depth)
                continue;
            for (var m = 0; m < MOVES; m++)
            {
                var next = moves[m];
                var nextOuter = next >> 4;
                var nextTwist = c.TwistConj[c.TwistMove[twist * MOVES + m] * 16 + (next & 15)];
                var nextFirst = (long)nextOuter * TWISTS;
                if (!table.TrySet(nextFirst + nextTwist, depth + 1))
                    continue;
                found++;
                // The representative's own symmetries give other twists of the very same states.
                var keep = stabilizers is null ? 0 : stabilizers[nextOuter];
                for (var s = 1; keep >> s != 0; s++)
                {
                    if ((keep >> s & 1) != 0 && table.TrySet(nextFirst + c.TwistConj[nextTwist * 16 + s], depth + 1))
                        found++;
                }
            }
        }
        return found;
    }

    static long Backward(NibbleTable table, OptimalCoordinates c, int outer, int[] moves, int depth)
    {
        long found = 0;
        var first = (long)outer * TWISTS;
        for (var twist = 0; twist < TWISTS; twist++)
        {
            if (table[first + twist] != NibbleTable.UNKNOWN)
                continue;
            for (var m = 0; m < MOVES; m++)
            {
                var next = moves[m];
                var nextTwist = c.TwistConj[c.TwistMove[twist * MOVES + m] * 16 + (next & 15)];
                if (table[(long)(next >> 4) * TWISTS + nextTwist] == depth)
                {
                    if (table.TrySet(first + twist, depth + 1))
                        found++;
                    break;
                }
            }
        }
        return found;
    }
}
