using QuillCube.Core.Cube;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// Which stickers of a tutorial picture show their colour: the centres, every sticker of the pieces the
/// picture is about (named by their home facelets, and followed wherever they are), and every sticker of
/// the shown colour, if any. The rest is drawn grey, so the eye goes to what the step is about.
/// </summary>
public sealed class TutorialLook
{
    const int FACELET_COUNT = 54;

    /// <summary>Every sticker in colour.</summary>
    public static readonly TutorialLook Everything = new([], null, everything: true);

    // s_pieceFacelets[i] = the facelets of the piece that holds facelet i (itself included).
    static readonly CubeFacet[][] s_pieceFacelets = BuildPieceFacelets();

    readonly HashSet<int> _shownPieces;
    readonly CubeFacetOrientation? _shownColour;
    readonly bool _everything;

    /// <param name="pieces">Home facelets of the pieces shown (any facelet of a piece names it).</param>
    /// <param name="colour">A colour shown on every piece, or null.</param>
    public TutorialLook(IEnumerable<CubeFacet> pieces, CubeFacetOrientation? colour) : this(pieces, colour, everything: false)
    {
    }

    TutorialLook(IEnumerable<CubeFacet> pieces, CubeFacetOrientation? colour, bool everything)
    {
        _shownPieces = [.. pieces.Select(facet => ColourSet(new FacetCube(), facet))];
        _shownColour = colour;
        _everything = everything;
    }

    /// <summary>Whether the sticker at <paramref name="facet"/> shows its colour in <paramref name="state"/>.</summary>
    public bool IsShown(FacetCube state, CubeFacet facet)
    {
        if (_everything || s_pieceFacelets[(int)facet].Length == 1)
            return true;
        if (_shownColour is { } colour && state.f[(int)facet] == colour)
            return true;
        return _shownPieces.Contains(ColourSet(state, facet));
    }

    /// <summary>The colours of the piece that holds the facelet, one bit per face: the piece's identity.</summary>
    static int ColourSet(FacetCube state, CubeFacet facet)
    {
        int set = 0;
        foreach (var f in s_pieceFacelets[(int)facet])
            set |= 1 << (int)state.f[(int)f];
        return set;
    }

    static CubeFacet[][] BuildPieceFacelets()
    {
        var pieces = new CubeFacet[FACELET_COUNT][];
        for (int i = 0; i < FACELET_COUNT; i++)
        {
            var cell = CubeFacetGeometry.GetCell((CubeFacet)i);
            pieces[i] = [.. Enumerable.Range(0, FACELET_COUNT)
                .Where(j => CubeFacetGeometry.GetCell((CubeFacet)j) == cell)
                .Select(j => (CubeFacet)j)];
        }
        return pieces;
    }
}
