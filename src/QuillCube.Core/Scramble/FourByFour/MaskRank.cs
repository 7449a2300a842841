using System.Numerics;

namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Numbers the sets of k of the 24 places 0 … C(24, k) − 1 (the combinatorial number system: a set whose places
/// are p0 &lt; p1 &lt; … has the number C(p0, 1) + C(p1, 2) + …), a byte of the mask at a time through tables,
/// so that a table over the sets is dense and small.
/// </summary>
internal static class MaskRank
{
    private const int CHUNK_BITS = 8;
    private const int CHUNK_COUNT = FourByFourGeometry.PLACE_COUNT / CHUNK_BITS;

    // [chunk][places set in the chunks below][byte] → that byte's share of the number.
    private static readonly int[][][] s_share = BuildShares();

    public static int Count(int k) => Binomial(FourByFourGeometry.PLACE_COUNT, k);

    public static int Of(int mask)
    {
        var below = 0;
        var rank = 0;
        for (var chunk = 0; chunk < CHUNK_COUNT; chunk++)
        {
            var value = mask >> (chunk * CHUNK_BITS) & 0xFF;
            rank += s_share[chunk][below][value];
            below += BitOperations.PopCount((uint)value);
        }

        return rank;
    }

    private static int[][][] BuildShares()
    {
        var shares = new int[CHUNK_COUNT][][];
        for (var chunk = 0; chunk < CHUNK_COUNT; chunk++)
        {
            shares[chunk] = new int[FourByFourGeometry.PLACE_COUNT + 1][];
            for (var below = 0; below <= FourByFourGeometry.PLACE_COUNT; below++)
            {
                shares[chunk][below] = new int[1 << CHUNK_BITS];
                for (var value = 0; value < 1 << CHUNK_BITS; value++)
                {
                    var share = 0;
                    var index = below;
                    for (var b = 0; b < CHUNK_BITS; b++)
                    {
                        if ((value >> b & 1) != 0)
                        {
                            index++;
                            share += Binomial(chunk * CHUNK_BITS + b, index);
                        }
                    }

                    shares[chunk][below][value] = share;
                }
            }
        }

        return shares;
    }

    private static int Binomial(int n, int k)
    {
        if (k < 0 || k > n)
        {
            return 0;
        }

        long result = 1;
        for (var i = 1; i <= k; i++)
        {
            result = result * (n - k + i) / i;
        }

        return (int)result;
    }
}
