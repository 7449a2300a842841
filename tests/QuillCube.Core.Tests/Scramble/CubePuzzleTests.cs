/*
 * Checks the cube puzzle model against itself and against two independent solver models. Each test
 * applies an algorithm to a solved 3x3 or 2x2 state, then compares the result with the solved
 * state or with the position that Tools or TwoByTwoSolver reaches by the same turns. A
 * disagreement in turn direction or sticker order shows up as unequal positions.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Scramble;

public class CubePuzzleTests
{
    private static readonly CubePuzzle s_cube = new(3);
    private static readonly CubePuzzle s_twoByTwo = new(2);

    [Theory]
    [InlineData("R R'")]
    [InlineData("U U U U")]
    [InlineData("R U R' U' R U R' U' R U R' U' R U R' U' R U R' U' R U R' U'")]
    public void TurnsThatUndoThemselvesGiveTheSolvedImage(string algorithm)
    {
        Assert.Equal(s_cube.GetSolvedState(), s_cube.GetSolvedState().ApplyAlgorithm(algorithm));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("y2")]
    [InlineData("z' x")]
    public void RotationsAreSolvedOnlyUpToNormalization(string rotation)
    {
        var rotated = s_cube.GetSolvedState().ApplyAlgorithm(rotation);

        // Plain equality sees the stickers in place, so a whole-cube rotation differs from solved
        // until both sides are normalized.
        Assert.NotEqual(s_cube.GetSolvedState(), rotated);
        Assert.True(rotated.EqualsNormalized(s_cube.GetSolvedState()));
        Assert.True(rotated.IsSolved());
    }

    [Theory]
    [InlineData("")]
    [InlineData("R")]
    [InlineData("U F' L2 D B' R2 U'")]
    public void FaceletStringMatchesTheSolversCubeAfterTheSameTurns(string algorithm)
    {
        var turned = (CubePuzzle.CubeState)s_cube.GetSolvedState().ApplyAlgorithm(algorithm);

        Assert.Equal(Tools.FromScramble(algorithm), turned.ToFaceCube());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void TwoByTwoTurnsMatchTheSolversOwnMoves(int move)
    {
        var turned = (CubePuzzle.CubeState)s_twoByTwo.GetSolvedState().ApplyAlgorithm(
            "R U2 F' " + TwoByTwoSolver.moveToString[move]);
        // Seven entries suffice because the solver leaves out the corner that its U, R and F turns
        // never move.
        var cubies = new int[7];
        TwoByTwoSolver.UnpackPerm(0, cubies);
        // Moves 3, 1 and 8 are the solver's numbers for the prefix R U2 F', so both models start
        // the tested move from the same unsolved position.
        foreach (var m in new[] { 3, 1, 8, move })
        {
            TwoByTwoSolver.MoveCubies(cubies, m);
        }

        Assert.Equal(
            new TwoByTwoState(TwoByTwoSolver.PackPerm(cubies), TwoByTwoSolver.PackOrient(cubies)),
            turned.ToTwoByTwoState());
    }
}
