namespace QuillCube.Core.Scramble.Variants;

/// <summary>
/// A uniformly drawn whole-cube orientation written as wide turns (Rw, 3Uw' …), the way blindfolded scrambles
/// end so that the solver cannot rely on holding the cube as it was scrambled. Each of the 24 orientations is
/// reached by a shortest sequence of turns about the R, U and F axes (at most two).
/// </summary>
internal static class WideTurnOrientation
{
    // The face each whole-cube rotation turns with: x with R, y with U, z with F.
    private static readonly Face[] s_rotationFaces = [Face.R, Face.U, Face.F];

    private static readonly (Face Face, int Direction)[][] s_orientations = BuildOrientations();

    /// <summary>The number of distinct orientations of a cube.</summary>
    public const int ORIENTATION_COUNT = 24;

    /// <summary>One orientation drawn uniformly, as its sequence of turns (empty for the identity).</summary>
    public static IReadOnlyList<(Face Face, int Direction)> Draw(Random r) => s_orientations[r.Next(ORIENTATION_COUNT)];

    /// <summary>The text of an orientation with turns of the given number of layers ("Rw" for 2, "3Rw" for 3).</summary>
    public static string ToText(IReadOnlyList<(Face Face, int Direction)> orientation, int layers)
    {
        var prefix = layers == 2 ? string.Empty : layers.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join(' ', orientation.Select(turn => prefix + turn.Face + "w" + CubePuzzle.DirToStr[turn.Direction]));
    }

    /// <summary>The scramble followed by the orientation turns, with the state they lead to.</summary>
    public static PuzzleStateAndGenerator Append(PuzzleStateAndGenerator scramble, string orientationText)
    {
        if (orientationText.Length == 0)
        {
            return scramble;
        }

        var generator = scramble.Generator.Length == 0 ? orientationText : scramble.Generator + " " + orientationText;
        return new PuzzleStateAndGenerator(scramble.State.ApplyAlgorithm(orientationText), generator);
    }

    // Breadth-first over the rotations of a 3×3×3 (whose rotations have names), so every orientation gets
    // a shortest sequence, the first found in the order x, x2, x', y, … z'.
    private static (Face Face, int Direction)[][] BuildOrientations()
    {
        var cube = new CubePuzzle(3);
        var solved = cube.GetSolvedState();
        var sequences = new Dictionary<Puzzle.PuzzleState, (Face, int)[]> { [solved] = [] };
        var frontier = new List<Puzzle.PuzzleState> { solved };
        while (frontier.Count > 0)
        {
            var next = new List<Puzzle.PuzzleState>();
            foreach (var state in frontier)
            {
                foreach (var face in s_rotationFaces)
                {
                    for (var dir = 1; dir <= 3; dir++)
                    {
                        var rotated = state.Apply(CubePuzzle.FaceRotationsByName[face] + CubePuzzle.DirToStr[dir]);
                        if (!sequences.ContainsKey(rotated))
                        {
                            sequences.Add(rotated, [.. sequences[state], (face, dir)]);
                            next.Add(rotated);
                        }
                    }
                }
            }

            frontier = next;
        }

        if (sequences.Count != ORIENTATION_COUNT)
        {
            throw new InvalidOperationException("The whole-cube turns do not reach every orientation");
        }
        return [.. sequences.Values];
    }
}
