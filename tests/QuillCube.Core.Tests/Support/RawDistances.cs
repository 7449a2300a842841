using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Support;

/// <summary>
/// Exact distances over a pair of raw coordinates, by breadth-first search with move tables made here from
/// cubie products, independent of the solver's symmetry reduction.
/// </summary>
static class RawDistances
{
    public const byte UNREACHED = 0xFF;

    public static readonly int[] PHASE1_MOVES = Enumerable.Range(0, 18).ToArray();
    public static readonly int[] PHASE2_MOVES = Util.Ud2std[..10];

    /// <summary>dist[a·nB + b] for the pair of coordinates (a, b), from (0, 0).</summary>
    public static byte[] Search(int[] moveA, int[] moveB, int moves)
    {
        var nA = moveA.Length / moves;
        var nB = moveB.Length / moves;
        var dist = new byte[nA * nB];
        Array.Fill(dist, UNREACHED);
        var queue = new int[dist.Length];
        int head = 0, tail = 0;
        dist[0] = 0;
        queue[tail++] = 0;
        while (head < tail)
        {
            var state = queue[head++];
            int a = state / nB, b = state % nB;
            var next = (byte)(dist[state] + 1);
            for (var m = 0; m < moves; m++)
            {
                var neighbour = moveA[a * moves + m] * nB + moveB[b * moves + m];
                if (dist[neighbour] != UNREACHED)
                    continue;
                dist[neighbour] = next;
                queue[tail++] = neighbour;
            }
        }
        return dist;
    }

    /// <summary>A raw move table [value·moves + m] from a setter, a getter and the cubie product with each move.</summary>
    public static int[] MoveTable(int count, int[] moveNumbers, Action<CubieCube, int> set, Func<CubieCube, int> get, bool corners)
    {
        var table = new int[count * moveNumbers.Length];
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < count; i++)
        {
            set(c, i);
            for (var m = 0; m < moveNumbers.Length; m++)
            {
                if (corners)
                    CubieCube.CornMult(c, CubieCube.MoveCube[moveNumbers[m]], d);
                else
                    CubieCube.EdgeMult(c, CubieCube.MoveCube[moveNumbers[m]], d);
                table[i * moveNumbers.Length + m] = get(d);
            }
        }
        return table;
    }

    public static int[] Twist() => MoveTable(2187, PHASE1_MOVES, (c, v) => c.SetTwist(v), c => c.GetTwist(), corners: true);

    public static int[] Flip() => MoveTable(2048, PHASE1_MOVES, (c, v) => c.SetFlip(v), c => c.GetFlip(), corners: false);

    public static int[] Slice() => MoveTable(495, PHASE1_MOVES, (c, v) => c.SetUDSlice(v), c => c.GetUDSlice(), corners: false);

    public static int[] CPerm() => MoveTable(40320, PHASE2_MOVES, (c, v) => c.SetCPerm(v), c => c.GetCPerm(), corners: true);

    public static int[] EPerm() => MoveTable(40320, PHASE2_MOVES, (c, v) => c.SetEPerm(v), c => c.GetEPerm(), corners: false);

    public static int[] MPerm() => MoveTable(24, PHASE2_MOVES, (c, v) => c.SetMPerm(v), c => c.GetMPerm(), corners: false);

    /// <summary>U-corner combination with the corner parity (+70 when odd), which U, U', D, D' change.</summary>
    public static int[] CCombP()
    {
        var comb = MoveTable(70, PHASE2_MOVES, (c, v) => c.SetCComb(v), c => c.GetCComb(), corners: true);
        var table = new int[140 * 10];
        for (var i = 0; i < 140; i++)
        {
            for (var m = 0; m < 10; m++)
            {
                var quarterUD = Util.Ud2std[m] % 3 != 1 && Util.Ud2std[m] / 3 % 3 == 0;
                table[i * 10 + m] = comb[i % 70 * 10 + m] + 70 * (i / 70 ^ (quarterUD ? 1 : 0));
            }
        }
        return table;
    }
}
