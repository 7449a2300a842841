using System.Collections;
using QuillCube.Core.Cube;
using QuillCube.Core.Diagnostics;

namespace QuillCube.Core.Solver;

/// <summary>
/// The application's solver service: builds the tables in a routine the caller runs over frames, and answers the
/// facelet string of the colour input. Each solve has a search of its own (a few kilobytes of scratch space over
/// the shared tables), so hosts side by side never share one.
/// </summary>
public static class CubeSolver
{
    /// <summary>Milliseconds a solve may take.</summary>
    public const int SOLVE_TIMEOUT = 10000;

    /// <summary>Most moves (half turns counted as one) a solution may have.</summary>
    public const int SOLVE_MAX_DEPTH = 21;

    /// <summary>A routine for the caller's frame loop: builds every table in its first step, then waits one frame.</summary>
    public static IEnumerator Init()
    {
        Search.Init();
        yield return null;
    }

    /// <summary>Whether the tables are fully built.</summary>
    public static bool IsInited() => Search.IsInited();

    /// <summary>
    /// The answer for a cube: its solution (at most <see cref="SOLVE_MAX_DEPTH"/> moves, the first found), no moves
    /// for the solved cube (no search then), or the fault the search met (logged). An empty facelet string is
    /// logged and gets no answer (null).
    /// </summary>
    public static SolverAnswer? Solve(string? facelets)
    {
        if (string.IsNullOrEmpty(facelets))
        {
            CoreLog.Error("The facet cube is null or empty!");
            return null;
        }
        if (facelets == FacetCube.SOLVED_CUBE_STRING)
            return SolverAnswer.Solved;
        var answer = new SearchWCA().Solve(facelets, SOLVE_MAX_DEPTH, SOLVE_TIMEOUT, 0, 0, null, null);
        if (answer.IsFault)
            CoreLog.Error("Kociemba solution error: " + answer);
        return answer;
    }

    /// <summary>
    /// Solves synchronously and calls onComplete before returning: the solution as quarter turns, the solved
    /// cube as <see cref="CubeSolutionStatus.AlreadySolved"/>, a cube the solver rejects as an error (logged).
    /// An empty facelet string is logged and gets no answer.
    /// </summary>
    public static void SolveCube(string? facelets, CubeSolutionDelegate? onComplete)
    {
        if (Solve(facelets) is not { } answer)
            return;
        onComplete?.Invoke(answer.Status == CubeSolutionStatus.SolutionFound ? QuarterTurnClip(answer) : null, answer.Status);
    }

    static CubeClip QuarterTurnClip(SolverAnswer answer)
    {
        var clip = new CubeClip();
        clip.Init(CubeClip.ConvertHtmStringToQtmString(answer.ToString()));
        return clip;
    }
}
