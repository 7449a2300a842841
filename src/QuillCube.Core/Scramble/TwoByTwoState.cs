namespace QuillCube.Core.Scramble;

/// <summary>
/// A 2×2×2 position with the DBL corner held fixed: the rank of the other seven corners' permutation
/// (0–5039) and of their orientations (0–728).
/// </summary>
public readonly record struct TwoByTwoState(int Permutation, int Orientation);
