using static QuillCube.Core.Cube.CubeFacet;

namespace QuillCube.Core.Cube;

/// <summary>
/// Static tables that tie facelets to pieces, and small pure functions over faces and turns.
/// </summary>
public static class CubeUtils
{
    /// <summary>The letter of face value v is character v.</summary>
    public const string FACELET_CHAR = "URFDLB";

    /// <summary>The facelets of each corner position, clockwise from the U or D facelet.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<CubeFacet>> CORNER_FACETS = Rows(new[]
    {
        new[] { U9, R1, F3 }, new[] { U7, F1, L3 }, new[] { U1, L1, B3 }, new[] { U3, B1, R3 },
        new[] { D3, F9, R7 }, new[] { D1, L9, F7 }, new[] { D7, B9, L7 }, new[] { D9, R9, B7 },
    });

    /// <summary>The face each facelet of <see cref="CORNER_FACETS"/> belongs to.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<CubeFacetOrientation>> CORNER_ORIENTATIONS = FacesOf(CORNER_FACETS);

    /// <summary>The two facelets of each edge position.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<CubeFacet>> EDGE_FACETS = Rows(new[]
    {
        new[] { U6, R2 }, new[] { U8, F2 }, new[] { U4, L2 }, new[] { U2, B2 },
        new[] { D6, R8 }, new[] { D2, F8 }, new[] { D4, L8 }, new[] { D8, B8 },
        new[] { F6, R4 }, new[] { F4, L6 }, new[] { B6, L4 }, new[] { B4, R6 },
    });

    /// <summary>The face each facelet of <see cref="EDGE_FACETS"/> belongs to.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<CubeFacetOrientation>> EDGE_ORIENTATIONS = FacesOf(EDGE_FACETS);

    /// <summary>Face letter → face.</summary>
    public static readonly IReadOnlyDictionary<char, CubeFacetOrientation> CharToOrientationMap =
        new Dictionary<char, CubeFacetOrientation>
        {
            ['U'] = CubeFacetOrientation.U,
            ['R'] = CubeFacetOrientation.R,
            ['F'] = CubeFacetOrientation.F,
            ['D'] = CubeFacetOrientation.D,
            ['L'] = CubeFacetOrientation.L,
            ['B'] = CubeFacetOrientation.B,
        };

    // The scrambler's move texts, in the order of the solver's move names, paired with their turns.
    static readonly string[] s_wcaMoveTexts =
        { "U", "U2", "U'", "R", "R2", "R'", "F", "F2", "F'", "D", "D2", "D'", "L", "L2", "L'", "B", "B2", "B'" };

    static readonly CubeOperation[] s_wcaMoveOperations =
    {
        CubeOperation.U, CubeOperation.U2, CubeOperation.Ui, CubeOperation.R, CubeOperation.R2, CubeOperation.Ri,
        CubeOperation.F, CubeOperation.F2, CubeOperation.Fi, CubeOperation.D, CubeOperation.D2, CubeOperation.Di,
        CubeOperation.L, CubeOperation.L2, CubeOperation.Li, CubeOperation.B, CubeOperation.B2, CubeOperation.Bi,
    };

    static readonly Lazy<Dictionary<string, CubeOperation>> s_wcaMoveMap = new(() =>
    {
        var map = new Dictionary<string, CubeOperation>(s_wcaMoveTexts.Length, StringComparer.Ordinal);
        for (var i = 0; i < s_wcaMoveTexts.Length; i++)
            map.Add(s_wcaMoveTexts[i], s_wcaMoveOperations[i]);
        return map;
    });

    /// <summary>
    /// The turn named by one of the scrambler's 18 move texts ("U", "U2", "U'" … "B'"). Half turns are the
    /// clockwise half turn. Any other text is a caller error.
    /// </summary>
    /// <exception cref="ArgumentException">The text is not one of the 18 move texts.</exception>
    public static CubeOperation GetOperationWithWcaMoveString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (s_wcaMoveMap.Value.TryGetValue(text, out var operation))
            return operation;
        throw new ArgumentException($"Not a face turn: \"{text}\"", nameof(text));
    }

    /// <summary>True when each of the letters U, R, F, D, L, B occurs exactly nine times; other characters are ignored.</summary>
    public static bool IsCubeStringOrientationCountCorrect(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Span<int> counts = stackalloc int[FACELET_CHAR.Length];
        foreach (var c in text)
        {
            var face = FACELET_CHAR.IndexOf(c);
            if (face >= 0)
                counts[face]++;
        }
        foreach (var count in counts)
        {
            if (count != 9)
                return false;
        }
        return true;
    }

    /// <summary>The turn that undoes <paramref name="operation"/>: variants 0 ↔ 2 and 1 ↔ 3 of the same layer.</summary>
    public static CubeOperation GetInverseOperation(CubeOperation operation)
    {
        var value = (int)operation;
        return (CubeOperation)(value % 4 < 2 ? value + 2 : value - 2);
    }

    /// <summary>The rotation axis of a turn: 0 for R, L, M, r, l, x; 1 for U, D, E, u, d, y; 2 for F, B, S, f, b, z.</summary>
    public static int GetOperationAxis(CubeOperation operation) => (int)operation / 4 % 3;

    static IReadOnlyList<IReadOnlyList<CubeFacet>> Rows(CubeFacet[][] rows) => Array.AsReadOnly<IReadOnlyList<CubeFacet>>(
        Array.ConvertAll(rows, row => (IReadOnlyList<CubeFacet>)Array.AsReadOnly(row)));

    static IReadOnlyList<IReadOnlyList<CubeFacetOrientation>> FacesOf(IReadOnlyList<IReadOnlyList<CubeFacet>> rows)
    {
        var faces = new IReadOnlyList<CubeFacetOrientation>[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = new CubeFacetOrientation[rows[i].Count];
            for (var j = 0; j < row.Length; j++)
                row[j] = (CubeFacetOrientation)((int)rows[i][j] / 9);
            faces[i] = Array.AsReadOnly(row);
        }
        return Array.AsReadOnly(faces);
    }
}
