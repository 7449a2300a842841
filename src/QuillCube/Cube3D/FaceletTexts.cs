using QuillCube.Core.Cube;

namespace QuillCube.Cube3D;

/// <summary>Reads what a player may type or paste in place of painting: a scramble, or a facelet string.</summary>
public static class FaceletTexts
{
    const int FACELET_COUNT = 54;
    const int CENTER_OFFSET = 4;

    /// <summary>
    /// The cube a scramble leaves when a cuber applies it to a solved cube held as WCA scrambles are made (white up,
    /// green in front): face turns, wide turns (Rw, 3Rw), slices and rotations as <see cref="WcaMoves"/> reads them.
    /// False for an empty text, or with the first piece that is no such turn.
    /// </summary>
    public static bool TryReadScramble(string? text, out string facelets, out string badMove)
    {
        facelets = "";
        if (!WcaMoves.TryParse(text, out var turns, out badMove))
            return false;
        facelets = CubeGrip.Wca.ScrambleFacelets(turns);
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
}
