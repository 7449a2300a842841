using System.Collections;
using QuillCube.App;
using QuillCube.Core.Solver;
using QuillCube.Engine.Objects;
using QuillCube.Screens.Clip;
using QuillCube.Screens.Coloring;

namespace QuillCube.Scenes;

/// <summary>
/// Opens the clip page on a known cube: paints the colouring cube as <see cref="scramble"/> leaves it, solves it
/// (building the tables under the busy indicator on first use) and hands the solution on as the page does after
/// its video, with no video before it.
/// </summary>
public sealed class ClipSceneStart : Behaviour
{
    public string scramble = "";

    protected override void OnStart() => StartRoutine(Open());

    IEnumerator Open()
    {
        if (Get<UIColoringCubePage>() is not { } page)
            yield break;
        yield return null;
        page.PaintScramble(scramble);
        page.loadingObject?.SetActive(true);
        yield return null;
        if (!CubeSolver.IsInited())
            yield return CubeSolver.Init();
        var facelets = AppManager.instance?.GetCubeColoring()?.GetFacelets() ?? "";
        if (CubeSolver.Solve(facelets) is { Status: CubeSolutionStatus.SolutionFound } answer)
            page.onSolutionFound.Invoke(SolutionClips.InGrip(answer.Moves));
        page.loadingObject?.SetActive(false);
    }
}
