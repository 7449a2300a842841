namespace QuillCube.Core.Solver;

/// <summary>Why the search gave no solution; the number is the N of its "Error N" answer.</summary>
public enum SolverFault
{
    None = 0,
    /// <summary>Fewer than 54 facelets, a facelet that names no centre, or a face without exactly nine.</summary>
    MalformedFacelets = 1,
    /// <summary>An edge's colours are no edge's.</summary>
    MissingEdge = 2,
    FlippedEdge = 3,
    /// <summary>A corner's colours are no corner's.</summary>
    MissingCorner = 4,
    TwistedCorner = 5,
    /// <summary>Two pieces are exchanged: the permutations' parities differ.</summary>
    ExchangedPieces = 6,
    /// <summary>No solution within the length limit.</summary>
    NoSolutionWithinDepth = 7,
    /// <summary>The budget ran out before a first solution.</summary>
    OutOfTime = 8,
    /// <summary>A first- or last-move restriction that is not one of the 18 move names.</summary>
    BadAxisRestriction = 9,
}
