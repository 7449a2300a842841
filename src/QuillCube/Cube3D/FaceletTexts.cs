using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Cube3D;

/// <summary>Reads what a player may type or paste in place of painting: a scramble, or a facelet string.</summary>
public static class FaceletTexts
{
    const int FACELET_COUNT = 54;
    const int CENTER_OFFSET = 4;

    /// <summary>
    /// The cube a scramble leaves when applied to the solved cube: turns U R F D L B, each alone, with "'" or with
    /// "2", separated by blanks. False for an empty text, or with the first piece that is no such turn.
    /// </summary>
    public static bool TryReadScramble(string? text, out string facelets, out string badMove)
    {
        facelets = "";
        badMove = "";
        var pieces = (text ?? "").Replace('’', '\'').Replace('′', '\'').Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 0)
            return false;
        foreach (var piece in pieces)
        {
            if (!IsFaceTurn(piece))
            {
                badMove = piece;
                return false;
            }
        }
        facelets = Tools.FromScramble(string.Join(' ', pieces));
        return true;
    }

    /// <summary>
    /// A facelet string in the solver's order: 54 letters U, R, F, D, L, B (blanks around it ignored, lower case
    /// accepted) whose centres are the six faces in order. The colour counts are not checked here.
    /// </summary>
    public static bool TryReadFacelets(string? text, out string facelets)
    {
        facelets = (text ?? "").Trim().ToUpperInvariant();
        if (facelets.Length != FACELET_COUNT)
            return false;
        foreach (var c in facelets)
        {
            if (CubeUtils.FACELET_CHAR.IndexOf(c) < 0)
                return false;
        }
        for (int face = 0; face < CubeUtils.FACELET_CHAR.Length; face++)
        {
            if (facelets[face * 9 + CENTER_OFFSET] != CubeUtils.FACELET_CHAR[face])
                return false;
        }
        return true;
    }

    static bool IsFaceTurn(string piece) =>
        piece.Length is 1 or 2
        && CubeUtils.FACELET_CHAR.Contains(piece[0], StringComparison.Ordinal)
        && (piece.Length == 1 || piece[1] is '\'' or '2');
}
