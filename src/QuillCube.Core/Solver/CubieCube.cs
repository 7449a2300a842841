using System.Runtime.CompilerServices;
using System.Text;

namespace QuillCube.Core.Solver;

/// <summary>
/// The cube at the level of its 20 movable pieces: corner and edge permutation with orientations, their
/// products and conjugates, and the integer coordinates the solver's tables are indexed by.
/// Arguments named prod or b receive a result and must be distinct from the inputs.
/// </summary>
public sealed partial class CubieCube
{
    /// <summary>Corner at position i: bits 0–2 the piece, bits 3 up its orientation (3–5 for a mirrored corner).</summary>
    public readonly sbyte[] ca = [0, 1, 2, 3, 4, 5, 6, 7];

    /// <summary>Edge at position i: piece × 2 + flip.</summary>
    public readonly sbyte[] ea = [0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22];

    // Scratch for the inverse and the URF conjugation, made on first need.
    CubieCube? _temps;

    /// <summary>The solved cube.</summary>
    public CubieCube()
    {
    }

    /// <summary>The cube with the given corner permutation, twist, 12-edge permutation and flip.</summary>
    public CubieCube(int cperm, int twist, int eperm, int flip)
    {
        SetCPerm(cperm);
        SetTwist(twist);
        Util.SetNPerm(ea, eperm, 12, true);
        SetFlip(flip);
    }

    /// <summary>A copy of another cube.</summary>
    public CubieCube(CubieCube c) => Copy(c);

    CubieCube Temps => _temps ??= new CubieCube();

    /// <summary>Copies the pieces of c into this cube.</summary>
    public void Copy(CubieCube c)
    {
        c.ca.AsSpan().CopyTo(ca);
        c.ea.AsSpan().CopyTo(ea);
    }

    /// <summary>prod = a·b for the corners (a applied first), for real cubes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CornMult(CubieCube a, CubieCube b, CubieCube prod)
    {
        for (var corn = 0; corn < 8; corn++)
        {
            var oriA = a.ca[b.ca[corn] & 7] >> 3;
            var oriB = b.ca[corn] >> 3;
            prod.ca[corn] = (sbyte)((a.ca[b.ca[corn] & 7] & 7) | ((oriA + oriB) % 3) << 3);
        }
    }

    /// <summary>prod = a·b for the corners, where either factor may hold mirrored corners.</summary>
    public static void CornMultFull(CubieCube a, CubieCube b, CubieCube prod)
    {
        for (var corn = 0; corn < 8; corn++)
        {
            var oriA = a.ca[b.ca[corn] & 7] >> 3;
            var oriB = b.ca[corn] >> 3;
            var ori = (oriA + (oriA < 3 ? oriB : 6 - oriB)) % 3;
            if (oriA < 3 != oriB < 3)
                ori += 3;
            prod.ca[corn] = (sbyte)((a.ca[b.ca[corn] & 7] & 7) | ori << 3);
        }
    }

    /// <summary>prod = a·b for the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void EdgeMult(CubieCube a, CubieCube b, CubieCube prod)
    {
        for (var ed = 0; ed < 12; ed++)
            prod.ea[ed] = (sbyte)(a.ea[b.ea[ed] >> 1] ^ (b.ea[ed] & 1));
    }

    /// <summary>b = S⁻¹·a·S for the corners, S the symmetry idx.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CornConjugate(CubieCube a, int idx, CubieCube b)
    {
        var sinv = CubeSym[SymMultInv[idx]];
        var s = CubeSym[idx];
        for (var corn = 0; corn < 8; corn++)
        {
            var q = a.ca[s.ca[corn] & 7];
            var oriA = sinv.ca[q & 7] >> 3;
            var oriB = q >> 3;
            var ori = oriA < 3 ? oriB : (3 - oriB) % 3;
            b.ca[corn] = (sbyte)((sinv.ca[q & 7] & 7) | ori << 3);
        }
    }

    /// <summary>b = S⁻¹·a·S for the edges, S the symmetry idx.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void EdgeConjugate(CubieCube a, int idx, CubieCube b)
    {
        var sinv = CubeSym[SymMultInv[idx]];
        var s = CubeSym[idx];
        for (var ed = 0; ed < 12; ed++)
        {
            var q = a.ea[s.ea[ed] >> 1];
            b.ea[ed] = (sbyte)(sinv.ea[q >> 1] ^ (q & 1) ^ (s.ea[ed] & 1));
        }
    }

    /// <summary>Replaces the cube by its inverse.</summary>
    public void InvCubieCube()
    {
        var temps = Temps;
        for (var edge = 0; edge < 12; edge++)
            temps.ea[ea[edge] >> 1] = (sbyte)(edge << 1 | (ea[edge] & 1));
        for (var corn = 0; corn < 8; corn++)
            temps.ca[ca[corn] & 7] = (sbyte)(corn | ((3 - (ca[corn] >> 3)) % 3) << 3);
        Copy(temps);
    }

    /// <summary>Replaces the cube by its conjugate under the 120° turn about the URF–DBL diagonal.</summary>
    public void URFConjugate()
    {
        var temps = Temps;
        CornMult(URF2, this, temps);
        CornMult(temps, URF1, this);
        EdgeMult(URF2, this, temps);
        EdgeMult(temps, URF1, this);
    }

    /// <summary>Edge flips of positions 0–10 as a binary number, 0–2047.</summary>
    public int GetFlip()
    {
        var idx = 0;
        for (var i = 0; i < 11; i++)
            idx = idx << 1 | (ea[i] & 1);
        return idx;
    }

    public void SetFlip(int idx)
    {
        var parity = 0;
        for (var i = 10; i >= 0; i--, idx >>= 1)
        {
            var flip = idx & 1;
            parity ^= flip;
            ea[i] = (sbyte)((ea[i] & ~1) | flip);
        }
        ea[11] = (sbyte)((ea[11] & ~1) | parity);
    }

    /// <summary>Flip symmetry coordinate: class × 8 + symmetry.</summary>
    public int GetFlipSym() => FlipR2S[GetFlip()];

    /// <summary>Corner orientations of positions 0–6 in base 3, 0–2186.</summary>
    public int GetTwist()
    {
        var idx = 0;
        for (var i = 0; i < 7; i++)
            idx = idx * 3 + (ca[i] >> 3);
        return idx;
    }

    public void SetTwist(int idx)
    {
        var twist = 15;
        for (var i = 6; i >= 0; i--, idx /= 3)
        {
            var ori = idx % 3;
            twist -= ori;
            ca[i] = (sbyte)((ca[i] & 7) | ori << 3);
        }
        ca[7] = (sbyte)((ca[7] & 7) | (twist % 3) << 3);
    }

    /// <summary>Twist symmetry coordinate: class × 8 + symmetry.</summary>
    public int GetTwistSym() => TwistR2S[GetTwist()];

    /// <summary>Positions of the four slice edges FR, FL, BL, BR, 0–494; 0 when they are in the slice.</summary>
    public int GetUDSlice() => 494 - Util.GetComb(ea, 8, true);

    public void SetUDSlice(int idx) => Util.SetComb(ea, 494 - idx, 8, true);

    /// <summary>Corner permutation, 0–40319.</summary>
    public int GetCPerm() => Util.GetNPerm(ca, 8, false);

    public void SetCPerm(int idx) => Util.SetNPerm(ca, idx, 8, false);

    /// <summary>Corner permutation symmetry coordinate: class × 16 + symmetry.</summary>
    public int GetCPermSym() => ESym2CSym(EPermR2S[GetCPerm()]);

    /// <summary>Permutation of the edges in positions 0–7 (meaningful when they hold edges 0–7), 0–40319.</summary>
    public int GetEPerm() => Util.GetNPerm(ea, 8, true);

    public void SetEPerm(int idx) => Util.SetNPerm(ea, idx, 8, true);

    /// <summary>Edge permutation symmetry coordinate: class × 16 + symmetry.</summary>
    public int GetEPermSym() => EPermR2S[GetEPerm()];

    /// <summary>Order of the four slice edges in positions 8–11, 0–23.</summary>
    public int GetMPerm() => Util.GetNPerm(ea, 12, true) % 24;

    public void SetMPerm(int idx) => Util.SetNPerm(ea, idx, 12, true);

    /// <summary>Positions of the four U corners, 0–69; 0 when they are in the U layer.</summary>
    public int GetCComb() => Util.GetComb(ca, 0, false);

    public void SetCComb(int idx) => Util.SetComb(ca, idx, 0, false);

    /// <summary>The symmetry coordinate of the inverse of the permutation with symmetry coordinate (idx, sym).</summary>
    public static int GetPermSymInv(int idx, int sym, bool isCorner)
    {
        int inverse = PermInvEdgeSym[idx];
        if (isCorner)
            inverse = ESym2CSym(inverse);
        return (inverse & 0xFFF0) | SymMult[(inverse & 0xF) << 4 | sym];
    }

    /// <summary>Turns an edge-permutation symmetry coordinate into the corner one of the same class.</summary>
    public static int ESym2CSym(int idx) => idx ^ ((SYM_E2C_MAGIC >> ((idx & 0xF) << 1)) & 3);

    /// <summary>The moves that need not start a search because a self-symmetry in ssym maps them to a lower move.</summary>
    public static int GetSkipMoves(long ssym)
    {
        var ret = 0;
        for (var i = 1; (ssym >>= 1) != 0; i++)
        {
            if ((ssym & 1) == 1)
                ret |= firstMoveSym[i];
        }
        return ret;
    }

    /// <summary>
    /// 0 for a cube a real cube can have, else: −2 an edge missing or repeated, −3 one edge flipped, −4 a corner
    /// missing or repeated, −5 one corner twisted, −6 two pieces exchanged (parity).
    /// </summary>
    public int Verify()
    {
        var edgeMask = 0;
        var flips = 0;
        for (var e = 0; e < 12; e++)
        {
            edgeMask |= 1 << (ea[e] >> 1);
            flips ^= ea[e] & 1;
        }
        if (edgeMask != 0xFFF)
            return -2;
        if (flips != 0)
            return -3;
        var cornMask = 0;
        var twist = 0;
        for (var c = 0; c < 8; c++)
        {
            cornMask |= 1 << (ca[c] & 7);
            twist += ca[c] >> 3;
        }
        if (cornMask != 0xFF)
            return -4;
        if (twist % 3 != 0)
            return -5;
        if ((Util.GetNParity(Util.GetNPerm(ea, 12, true), 12) ^ Util.GetNParity(GetCPerm(), 8)) != 0)
            return -6;
        return 0;
    }

    /// <summary>
    /// Bits 0–47: the symmetries (16 in each of the three URF orientations) that map the cube to itself; bit 48:
    /// some symmetry maps it to its inverse.
    /// </summary>
    public long SelfSymmetry() => SelfSymmetry(new CubieCube(), new CubieCube());

    /// <summary><see cref="SelfSymmetry()"/> with caller-owned scratch cubes, so a search allocates nothing.</summary>
    internal long SelfSymmetry(CubieCube c, CubieCube d)
    {
        c.Copy(this);
        long sym = 0;
        for (var i = 0; i < 96; i++)
        {
            CornConjugate(c, SymMultInv[i % 16], d);
            if (d.SameCorners(this))
            {
                EdgeConjugate(c, SymMultInv[i % 16], d);
                if (d.SameEdges(this))
                    sym |= 1L << Math.Min(i, 48);
            }
            if (i % 16 == 15)
                c.URFConjugate();
            if (i % 48 == 47)
                c.InvCubieCube();
        }
        return sym;
    }

    /// <summary>Whether both cubes have the same corner entries.</summary>
    internal bool SameCorners(CubieCube other) => Read<long>(ca, 0) == Read<long>(other.ca, 0);

    /// <summary>Whether both cubes have the same edge entries.</summary>
    internal bool SameEdges(CubieCube other) => Read<long>(ea, 0) == Read<long>(other.ea, 0) && Read<int>(ea, 8) == Read<int>(other.ea, 8);

    static T Read<T>(sbyte[] entries, int offset) where T : unmanaged =>
        Unsafe.ReadUnaligned<T>(ref Unsafe.As<sbyte, byte>(ref entries[offset]));

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < 8; i++)
            text.Append('|').Append(ca[i] & 7).Append(' ').Append(ca[i] >> 3);
        text.Append(' ');
        for (var i = 0; i < 12; i++)
            text.Append('|').Append(ea[i] >> 1).Append(' ').Append(ea[i] & 1);
        return text.ToString();
    }
}
