namespace QuillCube.Core.Scramble;

/// <summary>
/// Optimal 2×2×2 solver over U, R and F turns (the DBL corner stays put). Of all solutions of the length
/// found, it keeps the one whose inverse — the scramble — is cheapest to execute by hand.
/// </summary>
public sealed class TwoByTwoSolver
{
    public const int N_PERM = 5040;
    public const int N_ORIENT = 729;
    public const int N_MOVES = 9;
    public const int MAX_LENGTH = 20;

    // Hand-execution costs of the scramble's turns; a regrip resets the right hand to its home position.
    public const int COST_U = 8;
    public const int COST_U_LOW = 20;
    public const int COST_U2 = 10;
    public const int COST_U3 = 7;
    public const int COST_R = 6;
    public const int COST_R2 = 10;
    public const int COST_R3 = 6;
    public const int COST_F = 10;
    public const int COST_F2 = 30;
    public const int COST_F3 = 19;
    public const int COST_REGRIP = 20;

    private const int CUBIE_COUNT = 7;
    private const int ORIENTATION_UNIT = 8;
    private const int PIECE_MASK = 7;
    private const int TWIST_CW = 8;
    private const int TWIST_CCW = 16;
    private const int TWISTED_RANGE = 24;

    // "No best solution yet" and "no previous move": beyond any real cost and any face.
    private const int NO_COST = 42424242;
    private const int NO_MOVE = 42;

    private const int FACE_U = 0;
    private const int FACE_R = 1;

    public static readonly string[] moveToString = ["U", "U2", "U'", "R", "R2", "R'", "F", "F2", "F'"];
    public static readonly string[] inverseMoveToString = ["U'", "U2", "U", "R'", "R2", "R", "F'", "F2", "F"];

    private static readonly int[] s_fact = [1, 1, 2, 6, 24, 120, 720];

    private static readonly int[][] s_movePerm = NewTable(N_PERM, N_MOVES);
    private static readonly int[][] s_moveOrient = NewTable(N_ORIENT, N_MOVES);
    private static readonly int[] s_prunPerm = new int[N_PERM];
    private static readonly int[] s_prunOrient = new int[N_ORIENT];

    static TwoByTwoSolver()
    {
        var cubies = new int[CUBIE_COUNT];
        for (var perm = 0; perm < N_PERM; perm++)
        {
            for (var move = 0; move < N_MOVES; move++)
            {
                UnpackPerm(perm, cubies);
                MoveCubies(cubies, move);
                s_movePerm[perm][move] = PackPerm(cubies);
            }
        }

        for (var orient = 0; orient < N_ORIENT; orient++)
        {
            for (var move = 0; move < N_MOVES; move++)
            {
                UnpackOrient(orient, cubies);
                MoveCubies(cubies, move);
                s_moveOrient[orient][move] = PackOrient(cubies);
            }
        }

        FillPruning(s_movePerm, s_prunPerm);
        FillPruning(s_moveOrient, s_prunOrient);
    }

    /// <summary>Every permutation and orientation combination is a legal position.</summary>
    public TwoByTwoState RandomState(Random r) => new(r.Next(N_PERM), r.Next(N_ORIENT));

    /// <summary>
    /// The cheapest solution of the shortest length in [0 or desiredLength, desiredLength], or null when
    /// there is none. With inverse, the text is the scramble: the inverse turns from last to first.
    /// </summary>
    public string? Solve(TwoByTwoState state, int desiredLength, bool exactLength, bool inverse)
    {
        var maxLength = Math.Min(desiredLength, MAX_LENGTH);
        var solution = new int[MAX_LENGTH];
        var best = new int[MAX_LENGTH + 1];
        for (var length = exactLength ? maxLength : 0; length <= maxLength; length++)
        {
            best[length] = NO_COST;
            if (Search(state.Permutation, state.Orientation, 0, length, NO_MOVE, solution, best))
            {
                return length == 0 ? string.Empty : MovesToText(best, length, inverse);
            }
        }

        return null;
    }

    /// <summary>The rank of the pieces at positions 0–5 (position 6 follows from them).</summary>
    public static int PackPerm(int[] cubies)
    {
        // Sixteen four-bit counters: counter v is the number of unused pieces below v.
        var counters = 0x6543210L;
        var rank = 0;
        for (var i = 0; i < CUBIE_COUNT - 1; i++)
        {
            var shift = 4 * (cubies[i] & PIECE_MASK);
            rank = rank * (CUBIE_COUNT - i) + (int)((counters >> shift) & 0xF);
            counters -= 0x1111111111111110L << shift;
        }

        return rank;
    }

    /// <summary>Sets the pieces of every position from a rank, keeping the orientations.</summary>
    public static void UnpackPerm(int perm, int[] cubies)
    {
        // The unused pieces in ascending order, one per nibble.
        var unused = 0x6543210L;
        for (var i = 0; i < CUBIE_COUNT - 1; i++)
        {
            var place = s_fact[CUBIE_COUNT - 1 - i];
            var shift = 4 * (perm / place);
            perm %= place;
            var piece = (int)((unused >> shift) & 0xF);
            var below = unused & ((1L << shift) - 1);
            unused = ((unused >> (shift + 4)) << shift) | below;
            cubies[i] = (cubies[i] & ~PIECE_MASK) | piece;
        }

        cubies[CUBIE_COUNT - 1] = (cubies[CUBIE_COUNT - 1] & ~PIECE_MASK) | (int)(unused & 0xF);
    }

    /// <summary>The orientations of positions 0–5 in base 3, position 0 most significant.</summary>
    public static int PackOrient(int[] cubies)
    {
        var orient = 0;
        for (var i = 0; i < CUBIE_COUNT - 1; i++)
        {
            orient = orient * 3 + cubies[i] / ORIENTATION_UNIT;
        }

        return orient;
    }

    /// <summary>Sets the orientation of every position, keeping the pieces; the sum stays a multiple of 3.</summary>
    public static void UnpackOrient(int orient, int[] cubies)
    {
        var sum = 0;
        for (var i = CUBIE_COUNT - 2; i >= 0; i--)
        {
            var twist = orient % 3;
            orient /= 3;
            sum += twist;
            cubies[i] = (cubies[i] & PIECE_MASK) + twist * ORIENTATION_UNIT;
        }

        cubies[CUBIE_COUNT - 1] = (cubies[CUBIE_COUNT - 1] & PIECE_MASK) + (3 - sum % 3) % 3 * ORIENTATION_UNIT;
    }

    /// <summary>Moves the entry at a to b, b to c, c to d and d to a.</summary>
    public static void Cycle(int[] cubies, int a, int b, int c, int d)
    {
        var t = cubies[d];
        cubies[d] = cubies[c];
        cubies[c] = cubies[b];
        cubies[b] = cubies[a];
        cubies[a] = t;
    }

    /// <summary>As <see cref="Cycle"/>, twisting the corners alternately one way and the other.</summary>
    public static void CycleAndOrient(int[] cubies, int a, int b, int c, int d)
    {
        var t = cubies[d];
        cubies[d] = (cubies[c] + TWIST_CW) % TWISTED_RANGE;
        cubies[c] = (cubies[b] + TWIST_CCW) % TWISTED_RANGE;
        cubies[b] = (cubies[a] + TWIST_CW) % TWISTED_RANGE;
        cubies[a] = (t + TWIST_CCW) % TWISTED_RANGE;
    }

    /// <summary>Applies move m (U, U2, U', R, …, F') to the seven cubies.</summary>
    public static void MoveCubies(int[] cubies, int m)
    {
        var face = m / 3;
        for (var turns = m % 3; turns >= 0; turns--)
        {
            switch (face)
            {
                case FACE_U:
                    Cycle(cubies, 1, 3, 2, 0);
                    break;
                case FACE_R:
                    CycleAndOrient(cubies, 0, 2, 6, 4);
                    break;
                default:
                    CycleAndOrient(cubies, 1, 0, 4, 5);
                    break;
            }
        }
    }

    /// <summary>
    /// What it costs to execute the inverse of solution[0..index] — the scramble — reading the solution from
    /// index back to 0, with the right hand's grip −1, 0 or +1. Where a regrip leaves the grip open, both
    /// continuations are evaluated and the cheaper is kept.
    /// </summary>
    public static int ComputeCost(int[] solution, int index, int cost, int grip)
    {
        if (index < 0)
        {
            return cost;
        }

        var rest = index - 1;
        switch (solution[index])
        {
            case 0: // U: the scramble turns U'
                return ComputeCost(solution, rest, cost + COST_U3, grip);
            case 1: // U2
                return ComputeCost(solution, rest, cost + COST_U2, grip);
            case 2: // U': the scramble turns U
                return grip switch
                {
                    0 => ComputeCost(solution, rest, cost + COST_U, 0),
                    -1 => Math.Min(
                        ComputeCost(solution, rest, cost + COST_U + COST_REGRIP, 0),
                        ComputeCost(solution, rest, cost + COST_U_LOW, -1)),
                    _ => ComputeCost(solution, rest, cost + COST_U + COST_REGRIP, 0),
                };
            case 3: // R: the scramble turns R'
                return grip == -1
                    ? ComputeCost(solution, rest, cost + COST_REGRIP + COST_R3, -1)
                    : ComputeCost(solution, rest, cost + COST_R3, grip - 1);
            case 4: // R2
                return grip == 0
                    ? CheaperOfBothGrips(solution, rest, cost + COST_REGRIP + COST_R2)
                    : ComputeCost(solution, rest, cost + COST_R2, -grip);
            case 5: // R': the scramble turns R
                return grip == 1
                    ? ComputeCost(solution, rest, cost + COST_REGRIP + COST_R, 1)
                    : ComputeCost(solution, rest, cost + COST_R, grip + 1);
            case 6: // F: the scramble turns F'
                return grip == 0
                    ? CheaperOfBothGrips(solution, rest, cost + COST_REGRIP + COST_F3)
                    : ComputeCost(solution, rest, cost + COST_F3, grip);
            case 7: // F2
                return grip == -1
                    ? ComputeCost(solution, rest, cost + COST_F2, -1)
                    : ComputeCost(solution, rest, cost + COST_REGRIP + COST_F2, -1);
            default: // F': the scramble turns F
                return grip == -1
                    ? ComputeCost(solution, rest, cost + COST_F, -1)
                    : ComputeCost(solution, rest, cost + COST_REGRIP + COST_F, -1);
        }
    }

    /// <summary>
    /// Searches every sequence of exactly length more moves, never two turns of one face in a row. A solved
    /// leaf whose scramble is cheaper than best[depth] is copied into best with its cost in best[depth].
    /// </summary>
    public static bool Search(int perm, int orient, int depth, int length, int lastMove, int[] solution, int[] best)
    {
        if (length == 0)
        {
            if (perm != 0 || orient != 0)
            {
                return false;
            }

            var cost = ComputeCost(solution, depth - 1, 0, 0);
            if (cost < best[depth])
            {
                Array.Copy(solution, best, depth);
                best[depth] = cost;
            }

            return true;
        }

        if (s_prunPerm[perm] > length || s_prunOrient[orient] > length)
        {
            return false;
        }

        // Children are pruned here rather than on entry: most of the tree's leaves are cut, and each saved call counts.
        var found = false;
        var lastFace = lastMove / 3;
        var permMoves = s_movePerm[perm];
        var orientMoves = s_moveOrient[orient];
        var left = length - 1;
        for (var move = 0; move < N_MOVES; move++)
        {
            var nextPerm = permMoves[move];
            var nextOrient = orientMoves[move];
            if (move / 3 == lastFace || s_prunPerm[nextPerm] > left || s_prunOrient[nextOrient] > left)
            {
                continue;
            }

            solution[depth] = move;
            found |= Search(nextPerm, nextOrient, depth + 1, left, move, solution, best);
        }

        return found;
    }

    private static int CheaperOfBothGrips(int[] solution, int index, int cost) =>
        Math.Min(ComputeCost(solution, index, cost, -1), ComputeCost(solution, index, cost, 1));

    private static string MovesToText(int[] moves, int length, bool inverse)
    {
        var names = new string[length];
        for (var i = 0; i < length; i++)
        {
            names[i] = inverse ? inverseMoveToString[moves[length - 1 - i]] : moveToString[moves[i]];
        }

        return string.Join(' ', names);
    }

    // Breadth-first distances from the solved coordinate 0; −1 marks a coordinate not reached yet.
    private static int[][] NewTable(int rows, int columns) =>
        [.. Enumerable.Range(0, rows).Select(_ => new int[columns])];

    private static void FillPruning(int[][] moveTable, int[] pruning)
    {
        Array.Fill(pruning, -1);
        pruning[0] = 0;
        var reached = 1;
        for (var depth = 0; reached < pruning.Length; depth++)
        {
            for (var coordinate = 0; coordinate < pruning.Length; coordinate++)
            {
                if (pruning[coordinate] != depth)
                {
                    continue;
                }

                foreach (var next in moveTable[coordinate])
                {
                    if (pruning[next] == -1)
                    {
                        pruning[next] = depth + 1;
                        reached++;
                    }
                }
            }
        }
    }
}
