using System.Text;
using QuillCube.Core.Diagnostics;

namespace QuillCube.Core.Cube;

/// <summary>A cube state as 54 facelet colours, each named by the face whose centre has that colour.</summary>
public sealed class FacetCube
{
    public const string SOLVED_CUBE_STRING = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    const int FACELET_COUNT = 54;
    const int FACE_SIZE = 9;
    const int CENTRE_OFFSET = 4;

    /// <summary>Entry i is the face whose centre has the colour of facelet i (indexed by <see cref="CubeFacet"/>).</summary>
    public readonly CubeFacetOrientation[] f = new CubeFacetOrientation[FACELET_COUNT];

    /// <summary>The solved cube.</summary>
    public FacetCube()
    {
        for (var i = 0; i < FACELET_COUNT; i++)
            f[i] = (CubeFacetOrientation)(i / FACE_SIZE);
    }

    /// <summary>
    /// Reads a facelet string of at most 54 face letters; facelets past the end of a shorter text stay U.
    /// </summary>
    /// <exception cref="ArgumentException">The text is longer than 54 characters or holds a character that is no face letter.</exception>
    public FacetCube(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > FACELET_COUNT)
            throw new ArgumentException($"A facelet string has at most {FACELET_COUNT} characters, got {text.Length}", nameof(text));
        for (var i = 0; i < text.Length; i++)
        {
            if (!CubeUtils.CharToOrientationMap.TryGetValue(text[i], out f[i]))
                throw new ArgumentException($"'{text[i]}' at position {i} is not a face letter", nameof(text));
        }
    }

    /// <summary>A copy of 54 facelet colours.</summary>
    /// <exception cref="ArgumentException">The array does not hold exactly 54 entries.</exception>
    public FacetCube(CubeFacetOrientation[] colours)
    {
        ArgumentNullException.ThrowIfNull(colours);
        if (colours.Length != FACELET_COUNT)
            throw new ArgumentException($"A cube has {FACELET_COUNT} facelets, got {colours.Length}", nameof(colours));
        Array.Copy(colours, f, FACELET_COUNT);
    }

    /// <summary>Turns this state by one of the 72 turns.</summary>
    public void Apply(CubeOperation operation) => FacetTurns.Apply(f, new CubeFacetOrientation[FACELET_COUNT], operation);

    /// <summary>Turns this state by a maneuver, turn after turn.</summary>
    public void Apply(IEnumerable<CubeOperation> operations)
    {
        ArgumentNullException.ThrowIfNull(operations);
        var scratch = new CubeFacetOrientation[FACELET_COUNT];
        foreach (var operation in operations)
            FacetTurns.Apply(f, scratch, operation);
    }

    public override bool Equals(object? obj) => obj is FacetCube other && f.AsSpan().SequenceEqual(other.f);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(GetCubeString(f));

    public override string ToString() => GetCubeString(f);

    /// <summary>The 54 face letters without blanks, as the solver reads them.</summary>
    public string ToFacelets() => string.Concat(f.Select(face => CubeUtils.FACELET_CHAR[(int)face]));

    /// <summary>The face letters with a blank after every ninth one: 60 characters for a whole cube.</summary>
    public static string GetCubeString(CubeFacetOrientation[] colours)
    {
        ArgumentNullException.ThrowIfNull(colours);
        var text = new StringBuilder(colours.Length + colours.Length / FACE_SIZE);
        for (var i = 0; i < colours.Length; i++)
        {
            text.Append(CubeUtils.FACELET_CHAR[(int)colours[i]]);
            if (i % FACE_SIZE == FACE_SIZE - 1)
                text.Append(' ');
        }
        return text.ToString();
    }

    /// <summary>
    /// Reorders a 54-character string whose six nine-facelet blocks may come in any order into the face order
    /// U, R, F, D, L, B, picking for each face the first block whose centre is that face's letter.
    /// Null when the length is wrong or some face has no block (that case is logged).
    /// </summary>
    public static string? ConvertedCubeStringInCorrectFaceOrder(string text)
    {
        if (text is null || text.Length != FACELET_COUNT)
            return null;
        var result = new char[FACELET_COUNT];
        for (var face = 0; face < CubeUtils.FACELET_CHAR.Length; face++)
        {
            var letter = CubeUtils.FACELET_CHAR[face];
            var block = FindBlockWithCentre(text, letter);
            if (block < 0)
            {
                CoreLog.Error("Failed to find color face: " + letter);
                return null;
            }
            text.CopyTo(block * FACE_SIZE, result, face * FACE_SIZE, FACE_SIZE);
        }
        return new string(result);
    }

    static int FindBlockWithCentre(string text, char letter)
    {
        for (var block = 0; block < FACELET_COUNT / FACE_SIZE; block++)
        {
            if (text[block * FACE_SIZE + CENTRE_OFFSET] == letter)
                return block;
        }
        return -1;
    }
}
