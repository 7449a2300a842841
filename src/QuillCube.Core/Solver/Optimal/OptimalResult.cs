namespace QuillCube.Core.Solver.Optimal;

/// <summary>
/// The outcome of an optimal search: the shortest solution found (face turns, half turns as one move), whether no
/// shorter one exists (proven), the length up to which every sequence was searched, the time and nodes it took.
/// <see cref="Error"/> is the solver's "Error N" for a cube no real cube can be; then there is no solution.
/// </summary>
public sealed record OptimalResult(string Moves, int Length, bool Proven, int SearchedLength, TimeSpan Elapsed, long Nodes, string? Error = null);
