namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Distances, by breadth-first search over the given turns, from every reachable set of places to the
/// nearest goal set; one byte per set of as many places as the goals have (<see cref="UNREACHED"/> where none),
/// numbered by <see cref="MaskRank"/>.
/// </summary>
internal sealed class MaskDistanceTable
{
    public const byte UNREACHED = byte.MaxValue;

    private readonly byte[] _distance;

    public MaskDistanceTable(PlaceMask mover, IReadOnlyList<int> moves, IReadOnlyList<int> goals)
    {
        _distance = new byte[MaskRank.Count(System.Numerics.BitOperations.PopCount((uint)goals[0]))];
        Array.Fill(_distance, UNREACHED);
        var frontier = new List<int>();
        foreach (var goal in goals)
        {
            _distance[MaskRank.Of(goal)] = 0;
            frontier.Add(goal);
        }

        for (byte depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<int>();
            foreach (var mask in frontier)
            {
                foreach (var move in moves)
                {
                    var turned = mover.Turn(mask, move);
                    var rank = MaskRank.Of(turned);
                    if (_distance[rank] == UNREACHED)
                    {
                        _distance[rank] = depth;
                        next.Add(turned);
                    }
                }
            }

            frontier = next;
        }
    }

    public long Bytes => _distance.Length;

    public int this[int mask] => _distance[MaskRank.Of(mask)];
}
