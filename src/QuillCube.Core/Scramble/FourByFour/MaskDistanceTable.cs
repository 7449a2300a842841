namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Distances, by breadth-first search over the given turns, from every reachable set of places to the
/// nearest goal set; indexed by the set's bit mask (one byte each, <see cref="UNREACHED"/> where none).
/// </summary>
internal sealed class MaskDistanceTable
{
    public const byte UNREACHED = byte.MaxValue;

    private readonly byte[] _distance = new byte[PlaceMask.MASK_COUNT];

    public MaskDistanceTable(PlaceMask mover, IReadOnlyList<int> moves, IEnumerable<int> goals)
    {
        Array.Fill(_distance, UNREACHED);
        var frontier = new List<int>();
        foreach (var goal in goals)
        {
            _distance[goal] = 0;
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
                    if (_distance[turned] == UNREACHED)
                    {
                        _distance[turned] = depth;
                        next.Add(turned);
                    }
                }
            }

            ReachedCount += frontier.Count;
            frontier = next;
        }
    }

    public int ReachedCount { get; }

    public long Bytes => _distance.Length;

    public int this[int mask] => _distance[mask];
}
