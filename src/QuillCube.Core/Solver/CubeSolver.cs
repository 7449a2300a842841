using System.Collections;
using QuillCube.Core.Cube;
using QuillCube.Core.Diagnostics;

namespace QuillCube.Core.Solver;

/// <summary>
/// The application's solver service: builds the tables in a routine the caller runs over frames, and turns the
/// facelet string of the colour input into a clip of quarter turns. Main thread only: one search serves every solve.
/// </summary>
public static class CubeSolver
{
    /// <summary>Milliseconds a solve may take.</summary>
    public const int SOLVE_TIMEOUT = 10000;

    /// <summary>Most moves (half turns counted as one) a solution may have.</summary>
    public const int SOLVE_MAX_DEPTH = 21;

    static readonly SearchWCA s_search = new();

    /// <summary>A routine for the caller's frame loop: builds every table in its first step, then waits one frame.</summary>
    public static IEnumerator Init()
    {
        Search.Init();
        yield return null;
    }

    /// <summary>
    /// The search's own answer to the last solve, trimmed: its moves with half turns as they came ("R2 U' …"), or
    /// its "Error N"; empty when the last solve needed no search.
    /// </summary>
    public static string LastSolutionText { get; private set; } = "";

    /// <summary>Whether the tables are fully built.</summary>
    public static bool IsInited() => Search.IsInited();

    /// <summary>
    /// Solves synchronously and calls onComplete before returning: the solution as quarter turns, the solved
    /// cube as <see cref="CubeSolutionStatus.AlreadySolved"/>, a cube the solver rejects as an error (logged).
    /// An empty facelet string is logged and gets no answer.
    /// </summary>
    public static void SolveCube(string? facelets, CubeSolutionDelegate? onComplete)
    {
        if (string.IsNullOrEmpty(facelets))
        {
            CoreLog.Error("The facet cube is null or empty!");
            return;
        }
        LastSolutionText = "";
        if (facelets == FacetCube.SOLVED_CUBE_STRING)
        {
            onComplete?.Invoke(null, CubeSolutionStatus.AlreadySolved);
            return;
        }
        var text = s_search.Solution(facelets, SOLVE_MAX_DEPTH, SOLVE_TIMEOUT, 0, 0, null, null).Trim();
        LastSolutionText = text;
        if (text.StartsWith("Error", StringComparison.Ordinal))
        {
            CoreLog.Error("Kociemba solution error: " + text);
            onComplete?.Invoke(null, CubeSolutionStatus.SolutionError);
            return;
        }
        if (text.Length == 0)
        {
            // A solved cube written with other letters than the usual ones.
            onComplete?.Invoke(null, CubeSolutionStatus.AlreadySolved);
            return;
        }
        var clip = new CubeClip();
        clip.Init(CubeClip.ConvertHtmStringToQtmString(text));
        onComplete?.Invoke(clip, CubeSolutionStatus.SolutionFound);
    }
}
