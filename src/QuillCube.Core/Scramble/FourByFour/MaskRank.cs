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

    private const int CHUNK_VALUES = 1 << CHUNK_BITS;
    private const int BELOW_COUNT = FourByFourGeometry.PLACE_COUNT + 1;

    // [(chunk × 25 + places set in the chunks below) × 256 + byte] → that byte's share of the number, in one array.
    private static readonly int[] s_share = BuildShares();

    public static int Count(int k) => Binomial(FourByFourGeometry.PLACE_COUNT, k);

    public static int Of(int mask)
    {
        int low = mask & 0xFF, middle = mask >> 8 & 0xFF;
        var middleBelow = BitOperations.PopCount((uint)low);
        var highBelow = middleBelow + BitOperations.PopCount((uint)middle);
        return s_share[low] + s_share[(BELOW_COUNT + middleBelow) * CHUNK_VALUES + middle]
            + s_share[(2 * BELOW_COUNT + highBelow) * CHUNK_VALUES + (mask >> 16)];
    }

    private static int[] BuildShares()
    {
        var shares = new int[CHUNK_COUNT * BELOW_COUNT * CHUNK_VALUES];
        for (var chunk = 0; chunk < CHUNK_COUNT; chunk++)
        {
            for (var below = 0; below < BELOW_COUNT; below++)
            {
                for (var value = 0; value < CHUNK_VALUES; value++)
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

                    shares[((chunk * BELOW_COUNT) + below) * CHUNK_VALUES + value] = share;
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
