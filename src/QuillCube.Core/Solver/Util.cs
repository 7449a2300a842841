using System.Runtime.CompilerServices;
namespace QuillCube.Core.Solver;

/// <summary>
/// Facelet ↔ cubie conversion, the names and numbering of the 18 face turns, and the binomial and
/// permutation ranking the coordinates are built on.
/// </summary>
public static class Util
{
    // Face turns: 3 × face + (power − 1), faces U R F D L B; U1 is U, U2 the half turn, U3 is U'.
    public const int U1 = 0, U2 = 1, U3 = 2, R1 = 3, R2 = 4, R3 = 5, F1 = 6, F2 = 7, F3 = 8;
    public const int D1 = 9, D2 = 10, D3 = 11, L1 = 12, L2 = 13, L3 = 14, B1 = 15, B2 = 16, B3 = 17;

    const string FACE_LETTERS = "URFDLB";
    const ulong NIBBLE_COUNTER = 0xFEDCBA9876543210;

    /// <summary>The facelets of each corner position: first the U or D facelet, then the other two clockwise.</summary>
    public static readonly byte[][] CornerFacelet =
    [
        [8, 9, 20], [6, 18, 38], [0, 36, 47], [2, 45, 11],
        [29, 26, 15], [27, 44, 24], [33, 53, 42], [35, 17, 51],
    ];

    /// <summary>The two facelets of each edge position.</summary>
    public static readonly byte[][] EdgeFacelet =
    [
        [5, 10], [7, 19], [3, 37], [1, 46], [32, 16], [28, 25],
        [30, 43], [34, 52], [23, 12], [21, 41], [50, 39], [48, 14],
    ];

    /// <summary>The names of the 18 face turns, by move number.</summary>
    public static readonly string[] Move2str =
        ["U", "U2", "U'", "R", "R2", "R'", "F", "F2", "F'", "D", "D2", "D'", "L", "L2", "L'", "B", "B2", "B'"];

    /// <summary>All 18 moves with the 10 phase-2 moves first: UD index → move number.</summary>
    public static readonly int[] Ud2std = [0, 1, 2, 4, 7, 9, 10, 11, 13, 16, 3, 5, 6, 8, 12, 14, 15, 17];

    /// <summary>Move number → UD index (the inverse of <see cref="Ud2std"/>).</summary>
    public static readonly int[] Std2ud = InvertUd2std();

    /// <summary>For each phase-2 move (10 = none), the bit set of the phase-2 moves that may not follow it.</summary>
    public static readonly int[] Ckmv2bit = BuildCkmv2bit();

    /// <summary>Binomial coefficients C(n, k) at [n, k] for n, k in 0–12.</summary>
    public static readonly int[,] Cnk = BuildCnk();

    /// <summary>The piece number of an entry of ca (corner) or ea (edge).</summary>
    public static int GetVal(int val0, bool isEdge) => isEdge ? val0 >> 1 : val0 & 7;

    /// <summary>Replaces the piece number of an entry, keeping its orientation or flip.</summary>
    public static int SetVal(int val0, int val, bool isEdge) => isEdge ? (val0 & 1) | (val << 1) : (val0 & 0xF8) | val;

    /// <summary>The lexicographic rank of the permutation of the first n pieces of arr.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int GetNPerm(sbyte[] arr, int n, bool isEdge)
    {
        var idx = 0;
        var counters = NIBBLE_COUNTER;
        for (var i = 0; i < n - 1; i++)
        {
            var v = GetVal(arr[i], isEdge) << 2;
            idx = (n - i) * idx + (int)((counters >> v) & 0xF);
            counters -= 0x1111111111111110UL << v;
        }
        return idx;
    }

    /// <summary>Writes the permutation of rank idx into the piece numbers of the first n entries of arr.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SetNPerm(sbyte[] arr, int idx, int n, bool isEdge)
    {
        var counters = NIBBLE_COUNTER;
        ulong digits = 0;
        for (var p = 2; p <= n; p++)
        {
            digits = (digits << 4) | (uint)(idx % p);
            idx /= p;
        }
        for (var i = 0; i < n - 1; i++)
        {
            var v = (int)(digits & 0xF) << 2;
            digits >>= 4;
            arr[i] = (sbyte)SetVal(arr[i], (int)((counters >> v) & 0xF), isEdge);
            var lower = (1UL << v) - 1;
            counters = (counters & lower) | ((counters >> 4) & ~lower);
        }
        arr[n - 1] = (sbyte)SetVal(arr[n - 1], (int)(counters & 0xF), isEdge);
    }

    /// <summary>The parity of the permutation of n pieces whose rank is idx.</summary>
    public static int GetNParity(int idx, int n)
    {
        var parity = 0;
        for (var p = 2; p <= n; p++)
        {
            parity ^= idx % p;
            idx /= p;
        }
        return parity & 1;
    }

    /// <summary>The rank of the positions of the four pieces whose number has (piece &amp; 0xC) = mask.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int GetComb(sbyte[] arr, int mask, bool isEdge)
    {
        var idxC = 0;
        var r = 4;
        for (var i = arr.Length - 1; i >= 0; i--)
        {
            if ((GetVal(arr[i], isEdge) & 0xC) == mask)
                idxC += Cnk[i, r--];
        }
        return idxC;
    }

    /// <summary>Places the four pieces of group mask at the positions of rank idxC and the other pieces in order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SetComb(sbyte[] arr, int idxC, int mask, bool isEdge)
    {
        var r = 4;
        var fill = arr.Length - 1;
        for (var i = arr.Length - 1; i >= 0; i--)
        {
            if (idxC >= Cnk[i, r])
            {
                idxC -= Cnk[i, r--];
                arr[i] = (sbyte)SetVal(arr[i], r | mask, isEdge);
            }
            else
            {
                if ((fill & 0xC) == mask)
                    fill -= 4;
                arr[i] = (sbyte)SetVal(arr[i], fill--, isEdge);
            }
        }
    }

    /// <summary>Fills ccRet from 54 face indices (0–5). Pieces that match nothing stay 0 and are caught by Verify.</summary>
    public static void ToCubieCube(ReadOnlySpan<byte> f, CubieCube ccRet)
    {
        Array.Clear(ccRet.ca);
        Array.Clear(ccRet.ea);
        for (var i = 0; i < 8; i++)
        {
            var facelets = CornerFacelet[i];
            var ori = 0;
            while (ori < 3 && f[facelets[ori]] != 0 && f[facelets[ori]] != 3)
                ori++;
            var col1 = f[facelets[(ori + 1) % 3]];
            var col2 = f[facelets[(ori + 2) % 3]];
            for (var j = 0; j < 8; j++)
            {
                if (col1 == CornerFacelet[j][1] / 9 && col2 == CornerFacelet[j][2] / 9)
                {
                    ccRet.ca[i] = (sbyte)(j | ((ori % 3) << 3));
                    break;
                }
            }
        }
        for (var i = 0; i < 12; i++)
        {
            var first = f[EdgeFacelet[i][0]];
            var second = f[EdgeFacelet[i][1]];
            for (var j = 0; j < 12; j++)
            {
                if (first == EdgeFacelet[j][0] / 9 && second == EdgeFacelet[j][1] / 9)
                {
                    ccRet.ea[i] = (sbyte)(j << 1);
                    break;
                }
                if (first == EdgeFacelet[j][1] / 9 && second == EdgeFacelet[j][0] / 9)
                {
                    ccRet.ea[i] = (sbyte)((j << 1) | 1);
                    break;
                }
            }
        }
    }

    /// <summary>The 54-character facelet string (over "URFDLB") of a cube.</summary>
    public static string ToFaceCube(CubieCube cc)
    {
        Span<char> f = stackalloc char[54];
        for (var i = 0; i < 54; i++)
            f[i] = FACE_LETTERS[i / 9];
        for (var c = 0; c < 8; c++)
        {
            var j = cc.ca[c] & 7;
            var ori = cc.ca[c] >> 3;
            for (var n = 0; n < 3; n++)
                f[CornerFacelet[c][(n + ori) % 3]] = FACE_LETTERS[CornerFacelet[j][n] / 9];
        }
        for (var e = 0; e < 12; e++)
        {
            var j = cc.ea[e] >> 1;
            var ori = cc.ea[e] & 1;
            for (var n = 0; n < 2; n++)
                f[EdgeFacelet[e][(n + ori) % 2]] = FACE_LETTERS[EdgeFacelet[j][n] / 9];
        }
        return new string(f);
    }

    static int[] InvertUd2std()
    {
        var std2ud = new int[18];
        for (var i = 0; i < 18; i++)
            std2ud[Ud2std[i]] = i;
        return std2ud;
    }

    static int[] BuildCkmv2bit()
    {
        var ckmv2bit = new int[11];
        for (var i = 0; i < 10; i++)
        {
            var faceI = Ud2std[i] / 3;
            for (var j = 0; j < 10; j++)
            {
                var faceJ = Ud2std[j] / 3;
                var blocked = faceI == faceJ || (faceI % 3 == faceJ % 3 && faceJ <= faceI);
                if (blocked)
                    ckmv2bit[i] |= 1 << j;
            }
        }
        return ckmv2bit;
    }

    static int[,] BuildCnk()
    {
        var cnk = new int[13, 13];
        for (var n = 0; n < 13; n++)
        {
            cnk[n, 0] = cnk[n, n] = 1;
            for (var k = 1; k < n; k++)
                cnk[n, k] = cnk[n - 1, k - 1] + cnk[n - 1, k];
        }
        return cnk;
    }
}
