using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Tests.Cube3D;

public sealed class SwipeTableTests
{
    // The swipe table: swipe, start face, layer axis, turns for the low, middle and high layer.
    static readonly (string Swipe, char Face, char LayerAxis, string Low, string Middle, string High)[] s_table =
    [
        ("+x", 'U', 'z', "F", "S", "Bi"), ("+x", 'D', 'z', "Fi", "Si", "B"), ("+x", 'F', 'y', "D", "E", "Ui"), ("+x", 'B', 'y', "Di", "Ei", "U"),
        ("-x", 'U', 'z', "Fi", "Si", "B"), ("-x", 'D', 'z', "F", "S", "Bi"), ("-x", 'F', 'y', "Di", "Ei", "U"), ("-x", 'B', 'y', "D", "E", "Ui"),
        ("+y", 'R', 'z', "Fi", "Si", "B"), ("+y", 'L', 'z', "F", "S", "Bi"), ("+y", 'F', 'x', "Li", "Mi", "R"), ("+y", 'B', 'x', "L", "M", "Ri"),
        ("-y", 'R', 'z', "F", "S", "Bi"), ("-y", 'L', 'z', "Fi", "Si", "B"), ("-y", 'F', 'x', "L", "M", "Ri"), ("-y", 'B', 'x', "Li", "Mi", "R"),
        ("+z", 'R', 'y', "D", "E", "Ui"), ("+z", 'L', 'y', "Di", "Ei", "U"), ("+z", 'U', 'x', "Li", "Mi", "R"), ("+z", 'D', 'x', "L", "M", "Ri"),
        ("-z", 'R', 'y', "Di", "Ei", "U"), ("-z", 'L', 'y', "D", "E", "Ui"), ("-z", 'U', 'x', "L", "M", "Ri"), ("-z", 'D', 'x', "Li", "Mi", "R"),
    ];

    public static TheoryData<string, char, float, string> WholeTable()
    {
        var data = new TheoryData<string, char, float, string>();
        foreach (var row in s_table)
        {
            data.Add(row.Swipe, row.Face, -2f, row.Low);
            data.Add(row.Swipe, row.Face, 0f, row.Middle);
            data.Add(row.Swipe, row.Face, 2f, row.High);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WholeTable))]
    public void Each_swipe_turns_the_touched_layer_so_the_sticker_moves_with_the_finger(string swipe, char face, float layer, string expected)
    {
        var row = Array.Find(s_table, r => r.Swipe == swipe && r.Face == face);
        var start = PointOnFace(face, row.LayerAxis, layer);
        var direction = Direction(swipe);

        Assert.Equal(SwipeDecision.Turn, SwipeTable.Decide(start, direction * 1.5f, out var turn));
        Assert.Equal(Enum.Parse<CubeOperation>(expected), turn);

        // Independently of the table: the turn's layer holds the touched block, and turning it a little moves
        // the touched point along the swipe.
        Assert.True(LayerHolds(turn, start), $"{turn} does not move the block at {start}");
        var axis = TurnAngles.GetAxis(turn) switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var nudge = Rotations.AngleAxis(MathF.Sign(TurnAngles.GetEndAngle(turn)) * 1f, axis);
        Assert.True(Vector3.Dot(Vector3.Transform(start, nudge) - start, direction) > 0f, $"{turn} moves {start} against {swipe}");
    }

    [Theory]
    // A press on the front face dragged upwards on the right layer is R.
    [InlineData(2f, 0f, -3f, 0f, 1.5f, 0f, SwipeDecision.Turn, CubeOperation.R)]
    // On the top face to the right: F on the front layer, S in the middle.
    [InlineData(0f, 3f, -2f, 1.5f, 0f, 0f, SwipeDecision.Turn, CubeOperation.F)]
    [InlineData(0f, 3f, 0f, 1.5f, 0f, 0f, SwipeDecision.Turn, CubeOperation.S)]
    // On the edge between U and F, U is tested first.
    [InlineData(0f, 3f, -3f, 1.5f, 0f, 0f, SwipeDecision.Turn, CubeOperation.F)]
    // x is tested before y: a diagonal movement (2, 2, 0) is a +x swipe.
    [InlineData(2f, 0f, -3f, 2f, 2f, 0f, SwipeDecision.Turn, CubeOperation.E)]
    // Along the start face's normal: no turn.
    [InlineData(3f, 0f, 0f, 1.5f, 0f, 0f, SwipeDecision.NoTurn, CubeOperation.R)]
    // Not a full unit yet, or exactly one unit: keep tracking.
    [InlineData(2f, 0f, -3f, 0.5f, -0.9f, 0.2f, SwipeDecision.KeepTracking, CubeOperation.R)]
    [InlineData(2f, 0f, -3f, 1f, -1f, 1f, SwipeDecision.KeepTracking, CubeOperation.R)]
    // The layer bounds are ±0.9, inclusive for the middle.
    [InlineData(0.9f, 0f, -3f, 0f, 1.5f, 0f, SwipeDecision.Turn, CubeOperation.Mi)]
    [InlineData(0.91f, 0f, -3f, 0f, 1.5f, 0f, SwipeDecision.Turn, CubeOperation.R)]
    public void Gesture_cases(float sx, float sy, float sz, float dx, float dy, float dz, SwipeDecision decision, CubeOperation expected)
    {
        Assert.Equal(decision, SwipeTable.Decide(new Vector3(sx, sy, sz), new Vector3(dx, dy, dz), out var turn));
        if (decision == SwipeDecision.Turn)
            Assert.Equal(expected, turn);
    }

    static Vector3 PointOnFace(char face, char layerAxis, float layer)
    {
        var point = face switch
        {
            'U' => new Vector3(0.5f, 3f, 0.5f),
            'D' => new Vector3(0.5f, -3f, 0.5f),
            'R' => new Vector3(3f, 0.5f, 0.5f),
            'L' => new Vector3(-3f, 0.5f, 0.5f),
            'F' => new Vector3(0.5f, 0.5f, -3f),
            _ => new Vector3(0.5f, 0.5f, 3f),
        };
        return layerAxis switch
        {
            'x' => point with { X = layer },
            'y' => point with { Y = layer },
            _ => point with { Z = layer },
        };
    }

    static Vector3 Direction(string swipe)
    {
        var axis = swipe[1] switch { 'x' => Vector3.UnitX, 'y' => Vector3.UnitY, _ => Vector3.UnitZ };
        return swipe[0] == '+' ? axis : -axis;
    }

    // Which blocks a single-layer or slice turn moves: R/L/M by x, U/D/E by y, F/B/S by z (F at −z).
    static bool LayerHolds(CubeOperation turn, Vector3 point)
    {
        var (coordinate, range) = ((int)turn / 4) switch
        {
            0 => (point.X, 1),
            3 => (point.X, -1),
            6 => (point.X, 0),
            1 => (point.Y, 1),
            4 => (point.Y, -1),
            7 => (point.Y, 0),
            2 => (point.Z, -1),
            5 => (point.Z, 1),
            8 => (point.Z, 0),
            _ => (0f, 2),
        };
        return range switch
        {
            1 => coordinate > 0.9f,
            -1 => coordinate < -0.9f,
            0 => MathF.Abs(coordinate) <= 0.9f,
            _ => false,
        };
    }
}
