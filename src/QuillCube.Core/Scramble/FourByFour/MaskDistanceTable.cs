namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Distances, by breadth-first search over the given turns, from every reachable set of places to the
/// nearest goal set; one byte per set of as many places as the goals have (<see cref="UNREACHED"/> where none),
/// numbered by <see cref="MaskRank"/>. With a parity, each set is paired with a bit that the turns it names
/// flip, and the goals are the goal sets with the bit clear.
/// </summary>
internal sealed class MaskDistanceTable
{
    public const byte UNREACHED = byte.MaxValue;

    // A frontier entry keeps the parity bit above the 24 bits of the mask.
    private const int PARITY_BIT = 1 << FourByFourGeometry.PLACE_COUNT;
    private const int MASK_BITS = PARITY_BIT - 1;

    private readonly byte[] _distance;
    private readonly int _parities;

    public MaskDistanceTable(PlaceMask mover, IReadOnlyList<int> moves, IReadOnlyList<int> goals, Func<int, bool>? flipsParity = null)
    {
        _parities = flipsParity == null ? 1 : 2;
        _distance = new byte[MaskRank.Count(System.Numerics.BitOperations.PopCount((uint)goals[0])) * _parities];
        Array.Fill(_distance, UNREACHED);
        var frontier = new List<int>();
        foreach (var goal in goals)
        {
            _distance[Index(goal)] = 0;
            frontier.Add(goal);
        }

        var flips = moves.Select(m => flipsParity?.Invoke(m) == true ? PARITY_BIT : 0).ToArray();
        for (byte depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<int>();
            foreach (var entry in frontier)
            {
                for (var i = 0; i < moves.Count; i++)
                {
                    var turned = mover.Turn(entry & MASK_BITS, moves[i]) | ((entry ^ flips[i]) & PARITY_BIT);
                    var index = Index(turned);
                    if (_distance[index] == UNREACHED)
                    {
                        _distance[index] = depth;
                        next.Add(turned);
                    }
                }
            }

            frontier = next;
        }
    }

    public long Bytes => _distance.Length;

    public int this[int mask] => _distance[MaskRank.Of(mask)];

    /// <summary>The distance of the set with the parity bit (0 or 1), for a table with a parity.</summary>
    public int this[int mask, int parity] => _distance[MaskRank.Of(mask) * 2 + parity];

    private int Index(int entry) => _parities == 1 ? MaskRank.Of(entry) : MaskRank.Of(entry & MASK_BITS) * 2 + (entry >> FourByFourGeometry.PLACE_COUNT);
}
