namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Sets of the 24 centre or wing places as bit masks, moved by the turns a byte at a time through tables:
/// bit p of the mask stands for place p, and a turn sends it to the bit of the place it turns to.
/// </summary>
internal sealed class PlaceMask
{
    private const int CHUNK_BITS = 8;
    private const int CHUNK_COUNT = FourByFourGeometry.PLACE_COUNT / CHUNK_BITS;

    // [move][chunk][byte] → the bits that byte of the mask becomes.
    private readonly int[][][] _turned;

    public PlaceMask(IReadOnlyList<int[]> targetsByMove)
    {
        _turned = new int[targetsByMove.Count][][];
        for (var m = 0; m < targetsByMove.Count; m++)
        {
            _turned[m] = new int[CHUNK_COUNT][];
            for (var chunk = 0; chunk < CHUNK_COUNT; chunk++)
            {
                _turned[m][chunk] = new int[1 << CHUNK_BITS];
                for (var value = 0; value < 1 << CHUNK_BITS; value++)
                {
                    var bits = 0;
                    for (var b = 0; b < CHUNK_BITS; b++)
                    {
                        if ((value >> b & 1) != 0)
                        {
                            bits |= 1 << targetsByMove[m][chunk * CHUNK_BITS + b];
                        }
                    }

                    _turned[m][chunk][value] = bits;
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
        var turned = _turned[move];
        return turned[0][mask & 0xFF] | turned[1][mask >> 8 & 0xFF] | turned[2][mask >> 16];
    }
}
