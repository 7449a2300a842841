namespace QuillCube.Core.Solver;

/// <summary>
/// Facelet strings of random solvable cubes, with every piece free or some held fixed, and of move sequences.
/// Without a random source of the caller's, the shared thread-safe one is used.
/// </summary>
public static class Tools
{
    /// <summary>Pattern marker: this part is drawn at random.</summary>
    public static readonly int[]? STATE_RANDOM;

    /// <summary>Pattern marker: this part is solved.</summary>
    public static readonly int[] STATE_SOLVED = [];

    /// <summary>A cube drawn uniformly from all solvable states, every random number from gen.</summary>
    public static string RandomCube(Random gen) => RandomState(STATE_RANDOM, STATE_RANDOM, STATE_RANDOM, STATE_RANDOM, gen);

    /// <summary>A uniformly random solvable cube from the shared random source.</summary>
    public static string RandomCube() => RandomCube(Random.Shared);

    /// <summary>
    /// A cube from four patterns (corner permutation, corner orientation, edge permutation, edge orientation): each
    /// <see cref="STATE_RANDOM"/>, <see cref="STATE_SOLVED"/>, or an array (8 entries for corners, 12 for edges)
    /// with −1 for an unknown entry. Patterns are filled in place; all randomness comes from gen.
    /// </summary>
    public static string RandomState(int[]? cp, int[]? co, int[]? ep, int[]? eo, Random gen)
    {
        ArgumentNullException.ThrowIfNull(gen);
        int parity;
        int cpVal;
        int epVal;
        var unknownEdges = ep is null ? 12 : CountUnknown(ep);
        var unknownCorners = cp is null ? 8 : CountUnknown(cp);
        // The side fixed the most goes first and sets the parity the other side must match: the edges when
        // they are fixed up to at most one piece, else the corners.
        if (unknownEdges < 2)
        {
            (epVal, parity) = FreePerm(ep, unknownEdges, 12, gen);
            cpVal = PermWithParity(cp, unknownCorners, 8, parity, gen);
        }
        else
        {
            (cpVal, parity) = FreePerm(cp, unknownCorners, 8, gen);
            epVal = PermWithParity(ep, unknownEdges, 12, parity, gen);
        }
        var twist = co is null ? gen.Next(2187) : ReferenceEquals(co, STATE_SOLVED) ? 0 : ResolveOri(co, 3, gen);
        var flip = eo is null ? gen.Next(2048) : ReferenceEquals(eo, STATE_SOLVED) ? 0 : ResolveOri(eo, 2, gen);
        return Util.ToFaceCube(new CubieCube(cpVal, twist, epVal, flip));
    }

    /// <summary>U-layer corners and edges random, the rest solved.</summary>
    public static string RandomLastLayer() => RandomState(
        [-1, -1, -1, -1, 4, 5, 6, 7], [-1, -1, -1, -1, 0, 0, 0, 0],
        [-1, -1, -1, -1, 4, 5, 6, 7, 8, 9, 10, 11], [-1, -1, -1, -1, 0, 0, 0, 0, 0, 0, 0, 0], Random.Shared);

    /// <summary>U-layer pieces, corner DFR and edge FR random, the rest solved.</summary>
    public static string RandomLastSlot() => RandomState(
        [-1, -1, -1, -1, -1, 5, 6, 7], [-1, -1, -1, -1, -1, 0, 0, 0],
        [-1, -1, -1, -1, 4, 5, 6, 7, -1, 9, 10, 11], [-1, -1, -1, -1, 0, 0, 0, 0, -1, 0, 0, 0], Random.Shared);

    /// <summary>As <see cref="RandomLastLayer"/> with the edge orientation solved.</summary>
    public static string RandomZBLastLayer() => RandomState(
        [-1, -1, -1, -1, 4, 5, 6, 7], [-1, -1, -1, -1, 0, 0, 0, 0],
        [-1, -1, -1, -1, 4, 5, 6, 7, 8, 9, 10, 11], STATE_SOLVED, Random.Shared);

    /// <summary>U-layer corners random, all edges solved.</summary>
    public static string RandomCornerOfLastLayer() => RandomState(
        [-1, -1, -1, -1, 4, 5, 6, 7], [-1, -1, -1, -1, 0, 0, 0, 0], STATE_SOLVED, STATE_SOLVED, Random.Shared);

    /// <summary>Corners solved, U-layer edges random.</summary>
    public static string RandomEdgeOfLastLayer() => RandomState(
        STATE_SOLVED, STATE_SOLVED,
        [-1, -1, -1, -1, 4, 5, 6, 7, 8, 9, 10, 11], [-1, -1, -1, -1, 0, 0, 0, 0, 0, 0, 0, 0], Random.Shared);

    /// <summary>Corners random; edges DR, DF, DL, DB solved, the other eight random.</summary>
    public static string RandomCrossSolved() => RandomState(
        STATE_RANDOM, STATE_RANDOM,
        [-1, -1, -1, -1, 4, 5, 6, 7, -1, -1, -1, -1], [-1, -1, -1, -1, 0, 0, 0, 0, -1, -1, -1, -1], Random.Shared);

    /// <summary>Corners random, edges solved.</summary>
    public static string RandomEdgeSolved() => RandomState(STATE_RANDOM, STATE_RANDOM, STATE_SOLVED, STATE_SOLVED, Random.Shared);

    /// <summary>Corners solved, edges random.</summary>
    public static string RandomCornerSolved() => RandomState(STATE_SOLVED, STATE_SOLVED, STATE_RANDOM, STATE_RANDOM, Random.Shared);

    /// <summary>The solved cube with all twelve edges flipped.</summary>
    public static string SuperFlip() => Util.ToFaceCube(new CubieCube(0, 0, 0, 2047));

    /// <summary>The facelet string after applying move numbers 0–17 to the solved cube, in order.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A move number is outside 0–17.</exception>
    public static string FromScramble(int[] moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var c = new CubieCube();
        var d = new CubieCube();
        foreach (var m in moves)
        {
            if (m is < 0 or >= 18)
                throw new ArgumentOutOfRangeException(nameof(moves), m, "A move number is 0–17");
            CubieCube.CornMult(c, CubieCube.MoveCube[m], d);
            CubieCube.EdgeMult(c, CubieCube.MoveCube[m], d);
            (c, d) = (d, c);
        }
        return Util.ToFaceCube(c);
    }

    /// <summary>
    /// The facelet string after a move text: U, R, F, D, L, B start a move, "2" adds a half turn, "'" a
    /// counter-clockwise one, a blank ends the move; other characters are ignored.
    /// </summary>
    /// <exception cref="ArgumentException">The text names something that is no face turn (such as "B2'").</exception>
    public static string FromScramble(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var moves = new List<int>();
        var axis = -1;
        foreach (var c in s)
        {
            switch (c)
            {
                case 'U': axis = 0; break;
                case 'R': axis = 3; break;
                case 'F': axis = 6; break;
                case 'D': axis = 9; break;
                case 'L': axis = 12; break;
                case 'B': axis = 15; break;
                case ' ':
                    if (axis != -1)
                        moves.Add(axis);
                    axis = -1;
                    break;
                case '2': axis++; break;
                case '\'': axis += 2; break;
            }
        }
        if (axis != -1)
            moves.Add(axis);
        foreach (var m in moves)
        {
            if (m is < 0 or >= 18)
                throw new ArgumentException($"\"{s}\" is not a sequence of face turns", nameof(s));
        }
        return FromScramble(moves.ToArray());
    }

    /// <summary>The verification code of a facelet string: 0, or −1 … −6 as <see cref="Search.Verify"/>.</summary>
    public static int Verify(string facelets) => new Search().Verify(facelets);

    /// <summary>
    /// Fills the −1 entries of an orientation pattern at random and repairs the last drawn one so the sum is a
    /// multiple of base; returns the first n − 1 entries read in base base.
    /// </summary>
    internal static int ResolveOri(int[] arr, int @base, Random gen)
    {
        var sum = 0;
        var lastUnknown = -1;
        for (var i = 0; i < arr.Length; i++)
        {
            if (arr[i] == -1)
            {
                arr[i] = gen.Next(@base);
                lastUnknown = i;
            }
            sum += arr[i];
        }
        if (sum % @base != 0 && lastUnknown != -1)
            arr[lastUnknown] = (30 + arr[lastUnknown] - sum) % @base;
        var idx = 0;
        for (var i = 0; i < arr.Length - 1; i++)
            idx = idx * @base + arr[i];
        return idx;
    }

    /// <summary>
    /// Fills the cntU unknown entries of a permutation pattern with the missing pieces in random order; when the
    /// result's parity is not the requested one (−1: any) and two entries were filled, those two are exchanged.
    /// Returns the parity before that exchange.
    /// </summary>
    internal static int ResolvePerm(int[]? arr, int cntU, int parity, Random gen)
    {
        if (arr is null)
            return parity is 0 or 1 ? parity : gen.Next(2);
        if (ReferenceEquals(arr, STATE_SOLVED))
            return 0;
        // The free pieces are those of this pattern's kind (0–7 for corners, 0–11 for edges) not yet placed.
        Span<int> free = stackalloc int[arr.Length];
        for (var i = 0; i < free.Length; i++)
            free[i] = i;
        foreach (var piece in arr)
        {
            if (piece != -1)
                free[piece] = -1;
        }
        var count = 0;
        for (var i = 0; i < free.Length; i++)
        {
            if (free[i] == -1)
                continue;
            var j = gen.Next(count + 1);
            var value = free[i];
            free[count++] = free[j];
            free[j] = value;
        }
        var secondLast = -1;
        var idx = 0;
        for (; idx < arr.Length && cntU > 0; idx++)
        {
            if (arr[idx] != -1)
                continue;
            if (cntU == 2)
                secondLast = idx;
            arr[idx] = free[--cntU];
        }
        var p = Util.GetNParity(GetNPerm(arr, arr.Length), arr.Length);
        if (p == 1 - parity && secondLast != -1)
            (arr[idx - 1], arr[secondLast]) = (arr[secondLast], arr[idx - 1]);
        return p;
    }

    /// <summary>The lexicographic rank of a permutation of 0 … n − 1.</summary>
    internal static int GetNPerm(int[] arr, int n)
    {
        var idx = 0;
        for (var i = 0; i < n; i++)
        {
            idx *= n - i;
            for (var j = i + 1; j < n; j++)
            {
                if (arr[j] < arr[i])
                    idx++;
            }
        }
        return idx;
    }

    // The rank of a permutation pattern over n pieces and its parity, any parity allowed.
    static (int Rank, int Parity) FreePerm(int[]? pattern, int unknown, int n, Random gen)
    {
        if (ReferenceEquals(pattern, STATE_SOLVED))
            return (0, 0);
        if (pattern is null)
        {
            var rank = gen.Next(Factorial(n));
            return (rank, Util.GetNParity(rank, n));
        }
        var parity = ResolvePerm(pattern, unknown, -1, gen);
        return (GetNPerm(pattern, n), parity);
    }

    // The rank of a permutation pattern over n pieces with the given parity; a random one is drawn again
    // until its parity agrees.
    static int PermWithParity(int[]? pattern, int unknown, int n, int parity, Random gen)
    {
        if (ReferenceEquals(pattern, STATE_SOLVED))
            return 0;
        if (pattern is null)
        {
            int rank;
            do
                rank = gen.Next(Factorial(n));
            while (Util.GetNParity(rank, n) != parity);
            return rank;
        }
        ResolvePerm(pattern, unknown, parity, gen);
        return GetNPerm(pattern, n);
    }

    // The number of permutations of n pieces (12! still fits an int).
    static int Factorial(int n)
    {
        var count = 1;
        for (var i = 2; i <= n; i++)
            count *= i;
        return count;
    }

    static int CountUnknown(int[] arr)
    {
        var count = 0;
        foreach (var value in arr)
        {
            if (value == -1)
                count++;
        }
        return count;
    }
}
