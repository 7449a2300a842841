namespace QuillCube.Core.Solver.Optimal;

/// <summary>How far a running optimal search is: no solution is shorter than <see cref="SearchedLength"/> + 1, and the best found so far has <see cref="BestLength"/> moves.</summary>
public readonly record struct OptimalProgress(int SearchedLength, int BestLength);
