using QuillCube.Core.Solver;

namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The 4×4×4 reduction solver: U and D centres, the other centres with the wing parity, wing classes with the
/// E-slice wings and the centres' arrangement, then the pairing of every edge with the centres solved and the
/// permutation parity fixed, and last the 3×3×3 that is left, by the two-phase search. The turns are the 36
/// face and wide turns of <see cref="FourByFourGeometry"/>; the tables are shared, the scratch space is the
/// solver's own (one solve at a time).
/// </summary>
internal sealed class FourByFourSolver
{
    private const int THREE_BY_THREE_MAX_LENGTH = 21;
    private const int THREE_BY_THREE_TIMEOUT_MS = 60000;
    private const string ERROR_PREFIX = "Error";


    // A 3×3×3 sticker row or column and the 4×4×4 one it is read from: the inner two rows show the same.
    private static readonly int[] s_reducedRows = [0, 1, 3];

    private readonly FourByFourTables _tables = FourByFourTables.Instance;
    private readonly ReductionStage[] _stages;
    private readonly SearchWCA _threeByThree = new();
    private readonly CubePuzzle _reducedCube = new(3);
    private readonly int _improvementWindowMs;

    public FourByFourSolver(int improvementWindowMs)
    {
        _improvementWindowMs = improvementWindowMs;
        _stages = [new UdCentreStage(_tables), new LrCentreStage(_tables), new WingClassStage(_tables), new ESliceStage(_tables), new PairingStage(_tables)];
    }

    /// <summary>The turns, by name, that solve the cube given by its 96 sticker colours (faces R, U, F, L, D, B).</summary>
    public List<string> Solve(int[] facelets)
    {
        var solution = new List<string>();
        foreach (var stage in _stages)
        {
            facelets = Append(solution, facelets, stage.Solve(facelets));
        }

        var reduced = ToReducedFacelets(facelets);
        var text = _threeByThree.Solution(reduced, THREE_BY_THREE_MAX_LENGTH, THREE_BY_THREE_TIMEOUT_MS, _improvementWindowMs, 0).Trim();
        if (text.StartsWith(ERROR_PREFIX, StringComparison.Ordinal))
        {
            throw new InvalidOperationException(text + " while solving the reduced cube " + reduced);
        }

        solution.AddRange(AlgorithmBuilder.SplitAlgorithm(text));
        return solution;
    }

    private int[] Append(List<string> solution, int[] facelets, int[] moves)
    {
        foreach (var move in moves)
        {
            var turn = _tables.Geometry.Moves[move];
            facelets = FourByFourGeometry.Apply(facelets, turn);
            solution.Add(turn.Name);
        }

        return facelets;
    }

    private string ToReducedFacelets(int[] facelets)
    {
        var image = ArrayExtension.New<int>(6, 3, 3);
        for (var face = 0; face < 6; face++)
        {
            for (var row = 0; row < 3; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    image[face][row][column] = facelets[face * 16 + s_reducedRows[row] * 4 + s_reducedRows[column]];
                }
            }
        }

        return new CubePuzzle.CubeState(_reducedCube, image).ToFaceCube();
    }
}
