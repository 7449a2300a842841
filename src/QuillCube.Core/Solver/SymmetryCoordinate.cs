namespace QuillCube.Core.Solver;

/// <summary>The three coordinates that are reduced by symmetry.</summary>
enum SymmetryCoordinate
{
    Flip,
    Twist,
    Permutation,
}
