namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The cube seen from another side: turned as a whole and recoloured so that every colour is again at home on
/// the solved cube (the same position, its faces named anew), with the turns of that view mapped to the turns of
/// the cube as it was. A stage whose goal favours one axis can so be searched about each axis; a solution in the
/// view, mapped back, solves the cube itself.
/// </summary>
internal sealed class CubeView
{
    private readonly int[] _stickerSource;
    private readonly int[] _recolour;

    private CubeView(int[] stickerSource, int[] recolour, int[] toOriginal)
    {
        _stickerSource = stickerSource;
        _recolour = recolour;
        ToOriginal = toOriginal;
    }

    /// <summary>The cube as it is.</summary>
    public static CubeView Itself { get; } = new(
        [.. Enumerable.Range(0, FourByFourGeometry.STICKER_COUNT)], [.. Enumerable.Range(0, 6)],
        [.. Enumerable.Range(0, FourByFourGeometry.Instance.Moves.Length)]);

    /// <summary>For each turn of the view, the turn of the cube as it was.</summary>
    public int[] ToOriginal { get; }

    /// <summary>The cube seen after a quarter turn of the whole cube about the face (its wide turn and the opposite one's the other way).</summary>
    public static CubeView About(Face face)
    {
        var g = FourByFourGeometry.Instance;
        var wide = g.Moves.Single(m => m.Face == face && m.Width == 2 && m.Direction == 1).StickerSource;
        var opposite = g.Moves.Single(m => m.Face == face.OppositeFace() && m.Width == 2 && m.Direction == 3).StickerSource;
        var source = wide.Select(s => opposite[s]).ToArray();
        var back = new int[source.Length];
        for (var p = 0; p < source.Length; p++)
        {
            back[source[p]] = p;
        }

        var recolour = new int[6];
        for (var p = 0; p < source.Length; p++)
        {
            recolour[(int)FourByFourGeometry.FaceOf(source[p])] = (int)FourByFourGeometry.FaceOf(p);
        }

        // The view's turn of the same stickers as an original turn m: its source is m's, read through the rotation.
        var toOriginal = new int[g.Moves.Length];
        foreach (var move in g.Moves)
        {
            var seen = move.StickerSource.Select((_, p) => back[move.StickerSource[source[p]]]).ToArray();
            toOriginal[g.Moves.Single(m => m.StickerSource.SequenceEqual(seen)).Index] = move.Index;
        }

        return new CubeView(source, recolour, toOriginal);
    }

    /// <summary>The cube's stickers in this view.</summary>
    public int[] Show(int[] facelets) => [.. _stickerSource.Select(s => _recolour[facelets[s]])];
}
