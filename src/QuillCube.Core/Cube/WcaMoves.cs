namespace QuillCube.Core.Cube;

/// <summary>
/// Reads turns as WCA scrambles and solutions write them: face turns (R), wide turns (Rw, r, 3Rw), slices (M E S)
/// and rotations (x y z), each alone, with "'" (counter-clockwise), "2" (half) or "2'" behind it, blanks between.
/// </summary>
public static class WcaMoves
{
    const string FACES = "RUFLDB";
    const string SLICES = "MES";
    const string ROTATIONS = "xyz";
    const string WIDE = "rufldb";

    /// <summary>The turns of a text; false for an empty text, or with the first piece that is no turn.</summary>
    public static bool TryParse(string? text, out List<CubeOperation> operations, out string badMove)
    {
        operations = [];
        badMove = "";
        var pieces = (text ?? "").Replace('’', '\'').Replace('′', '\'').Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        foreach (var piece in pieces)
        {
            if (TryParseMove(piece) is not { } operation)
            {
                badMove = piece;
                return false;
            }
            operations.Add(operation);
        }
        return operations.Count > 0;
    }

    static CubeOperation? TryParseMove(string piece)
    {
        var at = 0;
        var layers = 0;
        if (char.IsAsciiDigit(piece[0]))
        {
            layers = piece[0] - '0';
            at = 1;
        }
        if (at >= piece.Length)
            return null;
        var letter = piece[at++];
        var wide = at < piece.Length && piece[at] == 'w';
        if (wide)
            at++;
        if (!TryVariant(piece.AsSpan(at), out var variant))
            return null;

        var face = FACES.IndexOf(letter);
        if (face >= 0)
        {
            // A number counts the layers of a wide turn: on this cube 2Rw is Rw and 3Rw the whole cube.
            var depth = layers == 0 ? (wide ? 2 : 1) : layers;
            if (depth is < 1 or > 3 || (depth > 1 && !wide))
                return null;
            return depth switch
            {
                3 => Rotation(face, variant),
                2 => (CubeOperation)((9 + face) * 4 + variant),
                _ => (CubeOperation)(face * 4 + variant),
            };
        }
        if (layers != 0 || wide)
            return null;
        int layer;
        if (SLICES.IndexOf(letter) is var slice and >= 0)
            layer = 6 + slice;
        else if (ROTATIONS.IndexOf(letter) is var rotation and >= 0)
            layer = 15 + rotation;
        else if (WIDE.IndexOf(letter) is var wideFace and >= 0)
            layer = 9 + wideFace;
        else
            return null;
        return (CubeOperation)(layer * 4 + variant);
    }

    // The whole cube turned as a face: x as R, x' as L, y as U, y' as D, z as F, z' as B.
    static CubeOperation Rotation(int face, int variant)
    {
        var axis = face % 3;
        var inverted = face >= 3;
        var rotationVariant = inverted ? (variant + 2) % 4 : variant;
        return (CubeOperation)((15 + axis) * 4 + rotationVariant);
    }

    static bool TryVariant(ReadOnlySpan<char> suffix, out int variant)
    {
        variant = suffix switch
        {
            "" => 0,
            "2" => 1,
            "'" => 2,
            "2'" or "'2" => 3,
            _ => -1,
        };
        return variant >= 0;
    }
}
