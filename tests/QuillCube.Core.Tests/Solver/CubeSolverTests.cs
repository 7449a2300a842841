/*
 * Checks the solver's public entry points and what callers see for each kind of input. SolveCube
 * reports a clip and a status through a callback, while Solve returns an answer object; several
 * tests run both on one cube to keep them consistent. The tests also fix which failures reach the
 * log and which reach the callback.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Diagnostics;
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;
using static QuillCube.Core.Cube.CubeFacet;

namespace QuillCube.Core.Tests.Solver;

public class CubeSolverTests
{
    /// <summary>
    /// Collects each callback. The list starts empty for each test, so Assert.Single proves that
    /// the callback ran exactly once, and before SolveCube returned.
    /// </summary>
    readonly List<(CubeClip? Clip, CubeSolutionStatus Status)> _answers = [];

    void Answer(CubeClip? clip, CubeSolutionStatus status) => _answers.Add((clip, status));

    [Fact]
    public void InitBuildsTheTablesInItsFirstStepAndEndsAfterOneFrame()
    {
        // The tables are the process's, shared by every test: whoever builds them first, they are there after step one.
        var routine = CubeSolver.Init();

        // The first step stops at the routine's one yield with the tables ready; the second runs
        // to the end and returns false.
        Assert.True(routine.MoveNext());
        Assert.True(CubeSolver.IsInited());
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void SolvedCubeIsAlreadySolvedWithoutAClip()
    {
        CubeSolver.SolveCube(FacetCube.SOLVED_CUBE_STRING, Answer);

        Assert.Equal((null, CubeSolutionStatus.AlreadySolved), Assert.Single(_answers));
        Assert.Same(SolverAnswer.Solved, CubeSolver.Solve(FacetCube.SOLVED_CUBE_STRING));
    }

    [Fact]
    public void ValidCubeGetsAClipOfQuarterTurnsThatSolvesIt()
    {
        var cube = CubeFixtures.RandomCubes(1, 42)[0];

        CubeSolver.SolveCube(cube, Answer);

        var (clip, status) = Assert.Single(_answers);
        Assert.Equal(CubeSolutionStatus.SolutionFound, status);
        Assert.NotNull(clip);
        // Clip operations are quarter turns, so a half turn found by the search has to appear as
        // two operations.
        Assert.All(clip.Operations, op => Assert.True((int)op < 24 && (int)op % 2 == 0, op.ToString()));
        // Operation names mark an inverse with "i"; the facelet model reads an apostrophe, so "Ri"
        // becomes "R'".
        var turns = string.Join(' ', clip.Operations.Select(op => op.ToString().Replace('i', '\'')));
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, FaceletModel.Apply(cube, turns));
        // The answer itself keeps the half turns as the search made them.
        var answer = CubeSolver.Solve(cube)!;
        Assert.Equal(CubeSolutionStatus.SolutionFound, answer.Status);
        // Converting the answer's half turns to quarter turns must give the clip's maneuver, which
        // ties the two results together.
        Assert.Equal(CubeClip.ConvertHtmStringToQtmString(string.Join(' ', answer.Moves)), clip.Maneuver);
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, FaceletModel.Apply(cube, string.Join(' ', answer.Moves)));
    }

    [Fact]
    public void ImpossibleCubeIsAnErrorAndLogged()
    {
        using var log = new CoreLogCapture();
        // U9, R1 and F3 are the three stickers of one corner. Cycling them twists it in place,
        // which no sequence of turns can do.
        var twisted = CubeFixtures.Cycle(CubeFixtures.RandomCubes(1, 1)[0], U9, R1, F3);

        CubeSolver.SolveCube(twisted, Answer);
        var answer = CubeSolver.Solve(twisted)!;

        Assert.Equal((null, CubeSolutionStatus.SolutionError), Assert.Single(_answers));
        Assert.All(log.Lines, line => Assert.Equal((CoreLogLevel.Error, "Kociemba solution error: Error 5"), line));
        // SolveCube and Solve each log the failure once.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal((SolverFault.TwistedCorner, CubeSolutionStatus.SolutionError, "Error 5"), (answer.Fault, answer.Status, answer.ToString()));
        Assert.Empty(answer.Moves);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyFaceletsAreLoggedAndNotAnswered(string? facelets)
    {
        using var log = new CoreLogCapture();

        CubeSolver.SolveCube(facelets, Answer);

        Assert.Empty(_answers);
        Assert.Equal((CoreLogLevel.Error, "The facet cube is null or empty!"), Assert.Single(log.Lines));
        // Called after the log check, so the single line above is SolveCube's own.
        Assert.Null(CubeSolver.Solve(facelets));
    }

    [Fact]
    public void MissingCallbackOnlySuppressesTheAnswer()
    {
        using var log = new CoreLogCapture();

        // The valid cube comes first and must log nothing, or the single-entry check below would
        // fail.
        CubeSolver.SolveCube(CubeFixtures.RandomCubes(1, 2)[0], null);
        CubeSolver.SolveCube(CubeFixtures.Cycle(CubeFixtures.RandomCubes(1, 1)[0], U9, R1, F3), null);

        // The cube is solved (or refused) as with a callback: only the error of the impossible cube is logged.
        Assert.Equal((CoreLogLevel.Error, "Kociemba solution error: Error 5"), Assert.Single(log.Lines));
    }
}
