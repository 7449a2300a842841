namespace QuillCube.Core.Cube;

/// <summary>
/// A cube being painted by the player: the colour of each of the 54 facelets, named by the face whose centre has
/// it, or none while a sticker is unpainted. The six centres keep their own colours. Holds the one count of each
/// colour and tells its observers of every change.
/// </summary>
public sealed class PaintedCube
{
    public const int FACELET_COUNT = 54;
    public const int COLOR_COUNT = 6;

    /// <summary>Non-centre stickers of each colour on a real cube.</summary>
    public const int STICKERS_PER_COLOR = 8;

    /// <summary>The letter an unpainted facelet has in <see cref="ToFacelets"/>.</summary>
    public const char UNPAINTED = '\0';

    readonly CubeFacetOrientation?[] _colors = new CubeFacetOrientation?[FACELET_COUNT];
    readonly int[] _painted = new int[COLOR_COUNT];

    /// <summary>A cube with every sticker but the centres unpainted.</summary>
    public PaintedCube()
    {
        for (var face = 0; face < COLOR_COUNT; face++)
            _colors[face * 9 + 4] = (CubeFacetOrientation)face;
    }

    /// <summary>Raised for each facelet whose colour changed.</summary>
    public event Action<CubeFacet>? FaceletChanged;

    /// <summary>Raised once after each change of one or more facelets, when the counts are up to date.</summary>
    public event Action? Changed;

    /// <summary>The colour of a facelet, or null while it is unpainted.</summary>
    public CubeFacetOrientation? this[CubeFacet facet] => _colors[(int)facet];

    public static bool IsCentre(CubeFacet facet) => (int)facet % 9 == 4;

    /// <summary>How many stickers are still to be painted in a colour: 8 less those painted in it.</summary>
    public int Remaining(CubeFacetOrientation color) => STICKERS_PER_COLOR - _painted[(int)color];

    /// <summary>Every colour is used up: every sticker is painted.</summary>
    public bool IsComplete => _painted.All(count => count == STICKERS_PER_COLOR);

    /// <summary>
    /// Paints a facelet (null: unpainted again). A centre keeps its colour and refuses: false. Painting a facelet
    /// its own colour changes nothing.
    /// </summary>
    public bool Paint(CubeFacet facet, CubeFacetOrientation? color)
    {
        if (IsCentre(facet))
            return false;
        if (Set(facet, color))
            Changed?.Invoke();
        return true;
    }

    /// <summary>Every sticker but the centres unpainted.</summary>
    public void Clear() => PaintAll("");

    /// <summary>
    /// Paints every sticker but the centres as a facelet string says (U R F D L B, the solver's order); a letter that
    /// names no face, or a string too short to reach a sticker, leaves it unpainted.
    /// </summary>
    public void PaintAll(string facelets)
    {
        ArgumentNullException.ThrowIfNull(facelets);
        var changed = false;
        for (var i = 0; i < FACELET_COUNT; i++)
        {
            if (IsCentre((CubeFacet)i))
                continue;
            var face = i < facelets.Length ? CubeUtils.FACELET_CHAR.IndexOf(facelets[i]) : -1;
            changed |= Set((CubeFacet)i, face < 0 ? null : (CubeFacetOrientation)face);
        }
        if (changed)
            Changed?.Invoke();
    }

    /// <summary>The painting as a facelet string, <see cref="UNPAINTED"/> at each unpainted sticker: the solver's input.</summary>
    public string ToFacelets() =>
        string.Create(FACELET_COUNT, _colors, static (text, colors) =>
        {
            for (var i = 0; i < text.Length; i++)
                text[i] = colors[i] is { } face ? CubeUtils.FACELET_CHAR[(int)face] : UNPAINTED;
        });

    /// <summary>What makes the painting impossible, if anything: the pieces to blame or the fix to offer.</summary>
    public PaintingVerdict Check() => PaintingCheck.Check(ToFacelets());

    bool Set(CubeFacet facet, CubeFacetOrientation? color)
    {
        var old = _colors[(int)facet];
        if (old == color)
            return false;
        if (old is { } was)
            _painted[(int)was]--;
        if (color is { } now)
            _painted[(int)now]++;
        _colors[(int)facet] = color;
        FaceletChanged?.Invoke(facet);
        return true;
    }
}
