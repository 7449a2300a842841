using System.Globalization;

namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// One move of the Square-1: the slash (the right half turned 180°), or a turn of the top layer by
/// <see cref="Top"/> and the bottom layer by <see cref="Bottom"/> twelfths, each clockwise as seen looking at
/// that layer's face, kept in −5 … 6.
/// </summary>
public readonly record struct SquareOneMove
{
    public const int TWELFTHS = 12;

    private SquareOneMove(int top, int bottom, bool isSlash)
    {
        Top = top;
        Bottom = bottom;
        IsSlash = isSlash;
    }

    public static SquareOneMove Slash { get; } = new(0, 0, true);

    public int Top { get; }

    public int Bottom { get; }

    public bool IsSlash { get; }

    /// <summary>A turn that does nothing.</summary>
    public bool IsIdentity => !IsSlash && Top == 0 && Bottom == 0;

    /// <summary>The turn by these twelfths, each brought into −5 … 6.</summary>
    public static SquareOneMove Turn(int top, int bottom) => new(Normalize(top), Normalize(bottom), false);

    /// <summary>The move that undoes this one: the slash itself, or the turn back.</summary>
    public SquareOneMove Inverse() => IsSlash ? this : Turn(-Top, -Bottom);

    /// <summary>"/" or "(x,y)".</summary>
    public override string ToString() =>
        IsSlash ? "/" : string.Create(CultureInfo.InvariantCulture, $"({Top},{Bottom})");

    private static int Normalize(int twelfths)
    {
        var turn = (twelfths % TWELFTHS + TWELFTHS) % TWELFTHS;
        return turn > TWELFTHS / 2 ? turn - TWELFTHS : turn;
    }
}
