namespace QuillCube.Core.Solver;

/// <summary>How a solve request ended.</summary>
public enum CubeSolutionStatus
{
    SolutionFound = 0,
    AlreadySolved = 1,
    SolutionError = 2,
}
