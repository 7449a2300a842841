/*
 * Checks what a caller of CubeSolver sees: the callback with clip and status, the text of the last
 * solution, and the error log. The tests hand Answer to the solver and then read the recorded
 * answers, so a missing or repeated callback fails as well as a wrong one. xUnit makes a new
 * instance for each test, which keeps the list free of earlier answers.
 */
using System.Collections;
using QuillCube.Core.Cube;
using QuillCube.Core.Diagnostics;
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;
using static QuillCube.Core.Cube.CubeFacet;

namespace QuillCube.Core.Tests.Solver;

/// <summary>
/// Classes in one collection do not run in parallel with each other, which matters here because
/// LastSolutionText is static.
/// </summary>
[Collection(CoreLogCollection.NAME)]
public class CubeSolverTests
{
    readonly List<(CubeClip? Clip, CubeSolutionStatus Status)> _answers = [];

    void Answer(CubeClip? clip, CubeSolutionStatus status) => _answers.Add((clip, status));

    [Fact]
    public void InitBuildsTheTablesInItsFirstStepAndEndsAfterOneFrame()
    {
        // The tables are process-wide and other tests have built them by now: the routine runs in a fresh copy.
        using var fresh = new FreshCoreLibrary();
        // Asks the fresh copy by reflection; a direct call would read the flag of the library the
        // other tests share.
        bool IsInited() => (bool)fresh.CallStatic(typeof(CubeSolver), nameof(CubeSolver.IsInited))!;
        var routine = (IEnumerator)fresh.CallStatic(typeof(CubeSolver), nameof(CubeSolver.Init))!;

        Assert.False(IsInited());
        // The first step does the whole build and yields once; the second finds nothing left to
        // do.
        Assert.True(routine.MoveNext());
        Assert.True(IsInited());
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void SolvedCubeIsAlreadySolvedWithoutAClip()
    {
        CubeSolver.SolveCube(FacetCube.SOLVED_CUBE_STRING, Answer);

        Assert.Equal((null, CubeSolutionStatus.AlreadySolved), Assert.Single(_answers));
        Assert.Equal("", CubeSolver.LastSolutionText);
    }

    [Fact]
    public void ValidCubeGetsAClipOfQuarterTurnsThatSolvesIt()
    {
        var cube = CubeFixtures.RandomCubes(1, 42)[0];

        CubeSolver.SolveCube(cube, Answer);

        var (clip, status) = Assert.Single(_answers);
        Assert.Equal(CubeSolutionStatus.SolutionFound, status);
        Assert.NotNull(clip);
        // Operations are numbered four to a layer with the half turn at remainder 1, so an even
        // number below 24 is a quarter turn of one of the six faces.
        Assert.All(clip.Operations, op => Assert.True((int)op < 24 && (int)op % 2 == 0, op.ToString()));
        var turns = string.Join(' ', clip.Operations.Select(op => op.ToString().Replace('i', '\'')));
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, FaceletModel.Apply(cube, turns));
        // The search's own answer, half turns as they came, is kept for the caller's log.
        Assert.Equal(CubeClip.ConvertHtmStringToQtmString(CubeSolver.LastSolutionText), clip.Maneuver);
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, FaceletModel.Apply(cube, CubeSolver.LastSolutionText));
    }

    [Fact]
    public void ImpossibleCubeIsAnErrorAndLogged()
    {
        using var log = new CoreLogCapture();
        // U9, R1 and F3 are the three stickers of one corner. Cycling them twists it in place and
        // leaves the colour counts right, so only the twist check can refuse the cube.
        var twisted = CubeFixtures.Cycle(CubeFixtures.RandomCubes(1, 1)[0], U9, R1, F3);

        CubeSolver.SolveCube(twisted, Answer);

        Assert.Equal((null, CubeSolutionStatus.SolutionError), Assert.Single(_answers));
        Assert.Equal((CoreLogLevel.Error, "Kociemba solution error: Error 5"), Assert.Single(log.Lines));
        Assert.Equal("Error 5", CubeSolver.LastSolutionText);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyFaceletsAreLoggedAndNotAnswered(string? facelets)
    {
        using var log = new CoreLogCapture();

        CubeSolver.SolveCube(facelets, Answer);

        // No status is sent for missing input, so a caller that waits for the callback would get
        // none.
        Assert.Empty(_answers);
        Assert.Equal((CoreLogLevel.Error, "The facet cube is null or empty!"), Assert.Single(log.Lines));
    }

    [Fact]
    public void MissingCallbackOnlySuppressesTheAnswer()
    {
        using var log = new CoreLogCapture();

        CubeSolver.SolveCube(CubeFixtures.RandomCubes(1, 2)[0], null);
        CubeSolver.SolveCube(CubeFixtures.Cycle(CubeFixtures.RandomCubes(1, 1)[0], U9, R1, F3), null);

        // The cube is solved (or refused) as with a callback: only the error of the impossible cube is logged.
        Assert.Equal((CoreLogLevel.Error, "Kociemba solution error: Error 5"), Assert.Single(log.Lines));
    }
}
