namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// A turn of the outer one or two layers at a face of the 4×4×4, with what it does to the stickers and to
/// the centre, wing and corner places.
/// </summary>
internal sealed class FourByFourMove
{
    public FourByFourMove(int index, Face face, int width, int direction, int[] stickerSource)
    {
        Index = index;
        Face = face;
        Width = width;
        Direction = direction;
        StickerSource = stickerSource;
        Name = face + (width == 2 ? "w" : string.Empty) + CubePuzzle.DirToStr[direction];
    }

    /// <summary>Position in <see cref="FourByFourGeometry.Moves"/>.</summary>
    public int Index { get; }

    public Face Face { get; }

    /// <summary>1 for the face layer alone, 2 for the wide turn.</summary>
    public int Width { get; }

    public int Direction { get; }

    /// <summary>The name in cube notation: "R", "Uw2", "Lw'" …</summary>
    public string Name { get; }

    /// <summary>After the turn, the sticker at position p shows what the sticker at StickerSource[p] showed.</summary>
    public int[] StickerSource { get; }

    /// <summary>Turns about one axis commute: R, Rw, L and Lw share the axis of R.</summary>
    public int Axis => (int)Face % 3;

    /// <summary>The turned block of layers: one per face and width.</summary>
    public int Block => (int)Face * 2 + Width - 1;

    public bool IsQuarterTurn => Direction != 2;

    /// <summary>Whether the turn keeps every wing in its class: U, D, R, L, F2, B2 and the wide half turns.</summary>
    public bool KeepsWingClasses => !IsQuarterTurn || (Width == 1 && Face is Face.U or Face.D or Face.R or Face.L);

    /// <summary>Where each centre place sends its centre (indices into the centre places).</summary>
    public int[] CentreTarget { get; internal set; } = [];

    /// <summary>Where each wing place sends its wing (indices into the wing places).</summary>
    public int[] WingTarget { get; internal set; } = [];

    /// <summary>Whether the turn permutes the wings oddly (a quarter turn of an inner layer).</summary>
    public bool IsOddOnWings { get; internal set; }

    /// <summary>Whether the turn permutes the corners oddly (a quarter turn of a face layer).</summary>
    public bool IsOddOnCorners { get; internal set; }

    public int Inverse => Index - Direction + (4 - Direction);
}
