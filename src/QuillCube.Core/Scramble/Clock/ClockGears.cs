namespace QuillCube.Core.Scramble.Clock;

/// <summary>
/// Which dials turn together: a pin pushed towards the front couples the four front dials around it, a pin
/// pushed towards the back the four back dials around it, and each corner wheel shows on both sides.
/// </summary>
internal static class ClockGears
{
    private const int SIDE = 3;

    /// <summary>The dials (0–8 front, 9–17 back) that turn with a wheel next to the given pins.</summary>
    /// <param name="pinsUpTowardsFront">The pins pushed towards the front, the others towards the back.</param>
    /// <param name="turnedPins">The pins the turned wheel is next to (named from the front).</param>
    public static IEnumerable<int> TurningDials(int pinsUpTowardsFront, int turnedPins)
    {
        var parent = Enumerable.Range(0, 2 * ClockState.DIALS_PER_SIDE).ToArray();
        for (var pin = 0; pin < ClockPins.COUNT; pin++)
        {
            var row = ClockPins.Row(pin);
            var column = ClockPins.Column(pin);
            var towardsFront = (pinsUpTowardsFront & 1 << pin) != 0;
            for (var i = 0; i < 2; i++)
            {
                for (var j = 0; j < 2; j++)
                {
                    var coupled = towardsFront
                        ? FrontDial(row + i, column + j)
                        : BackDial(row + i, 1 - column + j);
                    var first = towardsFront ? FrontDial(row, column) : BackDial(row, 1 - column);
                    Union(parent, first, coupled);
                }
            }
        }

        foreach (var row in new[] { 0, SIDE - 1 })
        {
            foreach (var column in new[] { 0, SIDE - 1 })
            {
                Union(parent, FrontDial(row, column), BackDial(row, SIDE - 1 - column));
            }
        }

        var firstPin = System.Numerics.BitOperations.TrailingZeroCount(turnedPins);
        var wheel = FrontDial(2 * ClockPins.Row(firstPin), 2 * ClockPins.Column(firstPin));
        var root = Find(parent, wheel);
        return Enumerable.Range(0, parent.Length).Where(dial => Find(parent, dial) == root).ToArray();
    }

    private static int FrontDial(int row, int column) => row * SIDE + column;

    // A back dial as seen from the back; the one behind front (row, column) is back (row, 2 − column).
    private static int BackDial(int row, int column) => ClockState.DIALS_PER_SIDE + row * SIDE + column;

    private static int Find(int[] parent, int node)
    {
        while (parent[node] != node)
        {
            node = parent[node];
        }

        return node;
    }

    private static void Union(int[] parent, int a, int b) => parent[Find(parent, a)] = Find(parent, b);
}
