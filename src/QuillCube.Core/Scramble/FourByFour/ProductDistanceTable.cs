/*
 * Packs one value per coordinate into a mixed-radix index, the first coordinate most significant,
 * and fills a byte per index in the constructor; the indexers then only read. The search runs
 * outward from the goals, so its depths are distances to a goal provided the turns include their
 * inverses. The constructor, indexers and Decode must agree on the digit order.
 */
namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Distances over the product of a few small coordinates, by breadth-first search over the given turns from
/// the goal values; one byte per combination, <see cref="MaskDistanceTable.UNREACHED"/> where none.
/// </summary>
internal sealed class ProductDistanceTable
{
    private readonly SmallCoordinate[] _coordinates;
    private readonly byte[] _distance;

    public ProductDistanceTable(SmallCoordinate[] coordinates, IReadOnlyList<int> moves, Func<int[], bool> isGoal)
    {
        _coordinates = coordinates;
        var size = coordinates.Aggregate(1, (product, c) => product * c.Count);
        _distance = new byte[size];
        Array.Fill(_distance, MaskDistanceTable.UNREACHED);
        var values = new int[coordinates.Length];
        var frontier = new List<int>();
        for (var index = 0; index < size; index++)
        {
            Decode(index, values);
            if (isGoal(values))
            {
                _distance[index] = 0;
                frontier.Add(index);
            }
        }

        // Level by level, the first visit gives the shortest distance; depths must stay below 255,
        // which marks unreached entries.
        for (byte depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<int>();
            foreach (var index in frontier)
            {
                Decode(index, values);
                foreach (var move in moves)
                {
                    // Re-encodes the turned values digit by digit: with counts 4 and 3, values (2,
                    // 1) give 2 * 3 + 1 = 7.
                    var turned = 0;
                    for (var c = 0; c < coordinates.Length; c++)
                    {
                        turned = turned * coordinates[c].Count + coordinates[c].Turn(values[c], move);
                    }

                    if (_distance[turned] == MaskDistanceTable.UNREACHED)
                    {
                        _distance[turned] = depth;
                        next.Add(turned);
                    }
                }
            }

            frontier = next;
        }
    }

    public long Bytes => _distance.Length;

    /// <summary>The distance of the combination whose values are a, b (and c).</summary>
    public int this[int a, int b] => _distance[a * _coordinates[1].Count + b];

    /// <summary>
    /// The argument count must equal the coordinate count, or the index addresses another
    /// combination.
    /// </summary>
    public int this[int a, int b, int c] => _distance[(a * _coordinates[1].Count + b) * _coordinates[2].Count + c];

    public int this[int a, int b, int c, int d] =>
        _distance[((a * _coordinates[1].Count + b) * _coordinates[2].Count + c) * _coordinates[3].Count + d];

    /// <summary>
    /// Peels digits from the last coordinate back: with counts 4 and 3, index 7 gives 7 % 3 = 1,
    /// then 7 / 3 = 2.
    /// </summary>
    private void Decode(int index, int[] values)
    {
        for (var c = _coordinates.Length - 1; c >= 0; c--)
        {
            values[c] = index % _coordinates[c].Count;
            index /= _coordinates[c].Count;
        }
    }
}
