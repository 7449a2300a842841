using QuillCube.Core.Cube;

namespace QuillCube.Screens.Clip;

/// <summary>Clips of solutions as the player makes them: the solver's face turns written for the WCA grip the cube is shown in.</summary>
public static class SolutionClips
{
    /// <summary>A clip of the solver's moves ("D2", "F'" …, half turns as one move) in the grip's turns, half turns kept whole.</summary>
    public static CubeClip InGrip(IEnumerable<string> solverMoves)
    {
        var clip = new CubeClip();
        clip.Init(string.Join(' ', solverMoves.Select(CubeGrip.Wca.ToGrip)));
        return clip;
    }
}
