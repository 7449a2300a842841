namespace QuillCube.Core.Cube;

/// <summary>
/// How the player holds the cube against the solver's frame of faces: which face of the solver's frame is where
/// in the player's hands. Names places in the player's words, writes turns as the player makes them, and applies
/// a scramble made in this grip.
/// </summary>
public sealed class CubeGrip
{
    static readonly string[] s_placeWords = ["上面", "右面", "前面", "下面", "左面", "后面"];

    // Front and back first, then right and left, then up and down: "前面和上面之间的棱块".
    static readonly int[] s_wordOrder = [0, 1, 2, 0, 1, 2];

    /// <summary>The solver's frame itself (U up, F front).</summary>
    public static readonly CubeGrip AsWritten = new([], "URFDLB");

    /// <summary>
    /// The WCA scrambling grip, white (the solver's D) on top and green (its B) in front: the solver's frame turned
    /// by x2.
    /// </summary>
    public static readonly CubeGrip Wca = new([CubeOperation.x2], "DRBULF");

    readonly CubeOperation[] _intoGrip;
    // Letter at solver face v = the letter of the place that face takes in the grip (an involution for x2).
    readonly string _placeOfFace;

    CubeGrip(CubeOperation[] intoGrip, string placeOfFace)
    {
        _intoGrip = intoGrip;
        _placeOfFace = placeOfFace;
    }

    /// <summary>Where a face of the solver's frame is in the player's hands.</summary>
    public CubeFacetOrientation PlaceOf(CubeFacetOrientation face) => CubeUtils.CharToOrientationMap[_placeOfFace[(int)face]];

    /// <summary>The place of a piece in words, as the player holds the cube: "前面和上面之间的棱块".</summary>
    public string PlaceWords(CubePiece piece)
    {
        var places = piece.Faces.Select(PlaceOf).OrderBy(place => -s_wordOrder[(int)place]).Select(place => s_placeWords[(int)place]).ToArray();
        return piece.IsCorner ? $"{places[0]}、{places[1]}和{places[2]}之间的角块" : $"{places[0]}和{places[1]}之间的棱块";
    }

    /// <summary>What a fix asks of the player, in words, as the player holds the cube.</summary>
    public string FixWords(PaintingFix fix)
    {
        ArgumentNullException.ThrowIfNull(fix);
        var places = fix.Pieces.Select(PlaceWords).ToArray();
        return fix.Kind switch
        {
            PaintingFixKind.FlipEdge => $"把{places[0]}翻过来：它的两个颜色对调",
            PaintingFixKind.TwistCorner => $"把{places[0]}转一下：它的三个颜色各挪一格",
            _ => $"把{places[0]}和{places[1]}的颜色对调",
        };
    }

    /// <summary>Face turns of the solver's frame ("D2 F' …") written as the player makes them in this grip.</summary>
    public string ToGrip(string maneuver)
    {
        ArgumentNullException.ThrowIfNull(maneuver);
        var text = maneuver.ToCharArray();
        for (var i = 0; i < text.Length; i++)
        {
            var face = CubeUtils.FACELET_CHAR.IndexOf(text[i]);
            if (face >= 0)
                text[i] = _placeOfFace[face];
        }
        return new string(text);
    }

    /// <summary>
    /// The facelet string (solver's frame) of a cube held in this grip, solved, then turned by these turns; the cube
    /// is then turned whole so its centres are back home, as a painting keeps them.
    /// </summary>
    public string ScrambleFacelets(IEnumerable<CubeOperation> turns)
    {
        var cube = new FacetCube();
        cube.Apply(_intoGrip);
        cube.Apply(turns);
        return WithCentresHome(cube);
    }

    /// <summary>The facelet string of a cube turned whole so each centre is on its own face (a real cube's centres are).</summary>
    /// <exception cref="ArgumentException">No whole-cube turn brings the centres home (they are not a real cube's).</exception>
    public static string WithCentresHome(FacetCube cube)
    {
        ArgumentNullException.ThrowIfNull(cube);
        foreach (var rotation in s_wholeTurns)
        {
            var turned = new FacetCube(cube.f);
            turned.Apply(rotation);
            if (CentresHome(turned))
                return turned.ToString().Replace(" ", "", StringComparison.Ordinal);
        }
        throw new ArgumentException("no whole-cube turn brings the centres home", nameof(cube));
    }

    static bool CentresHome(FacetCube cube)
    {
        for (var face = 0; face < 6; face++)
        {
            if ((int)cube.f[face * 9 + 4] != face)
                return false;
        }
        return true;
    }

    // The 24 orientations of the cube: each face brought up, then the cube spun about the vertical.
    static readonly CubeOperation[][] s_wholeTurns =
        (from up in new CubeOperation?[] { null, CubeOperation.x, CubeOperation.x2, CubeOperation.xi, CubeOperation.z, CubeOperation.zi }
         from spin in new CubeOperation?[] { null, CubeOperation.y, CubeOperation.y2, CubeOperation.yi }
         select new[] { up, spin }.OfType<CubeOperation>().ToArray()).ToArray();
}
