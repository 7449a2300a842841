namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Sets of the 24 centre or wing places as bit masks, moved by the turns a byte at a time through tables:
/// bit p of the mask stands for place p, and a turn sends it to the bit of the place it turns to.
/// </summary>
internal sealed class PlaceMask
{
    private const int CHUNK_BITS = 8;
    private const int CHUNK_COUNT = FourByFourGeometry.PLACE_COUNT / CHUNK_BITS;

    private const int CHUNK_VALUES = 1 << CHUNK_BITS;

    // [(move × chunks + chunk) × 256 + byte] → the bits that byte of the mask becomes, in one array, as the
    // searches read it at every node.
    private readonly int[] _turned;

    public PlaceMask(IReadOnlyList<int[]> targetsByMove)
    {
        _turned = new int[targetsByMove.Count * CHUNK_COUNT * CHUNK_VALUES];
        for (var m = 0; m < targetsByMove.Count; m++)
        {
            for (var chunk = 0; chunk < CHUNK_COUNT; chunk++)
            {
                for (var value = 0; value < CHUNK_VALUES; value++)
                {
                    var bits = 0;
                    for (var b = 0; b < CHUNK_BITS; b++)
                    {
                        if ((value >> b & 1) != 0)
                        {
                            bits |= 1 << targetsByMove[m][chunk * CHUNK_BITS + b];
                        }
                    }

                    _turned[((m * CHUNK_COUNT) + chunk) * CHUNK_VALUES + value] = bits;
                }
            }
        }
    }

    public static PlaceMask ForCentres(FourByFourGeometry geometry) =>
        new([.. geometry.Moves.Select(m => m.CentreTarget)]);

    public static PlaceMask ForWings(FourByFourGeometry geometry) =>
        new([.. geometry.Moves.Select(m => m.WingTarget)]);

    public static int Of(IEnumerable<int> places) => places.Aggregate(0, (mask, p) => mask | 1 << p);

    /// <summary>The mask of the places the predicate holds for.</summary>
    public static int Of(Func<int, bool> holds) => Of(Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT).Where(holds));

    public int Turn(int mask, int move)
    {
        var at = move * CHUNK_COUNT * CHUNK_VALUES;
        return _turned[at + (mask & 0xFF)] | _turned[at + CHUNK_VALUES + (mask >> 8 & 0xFF)] | _turned[at + 2 * CHUNK_VALUES + (mask >> 16)];
    }
}
