namespace QuillCube.Core.Scramble.Clock;

/// <summary>
/// The four pins as bits of a mask, named as seen from the side that faces the solver: UL, UR, DL, DR.
/// A pin at row r, column c (0 or 1) sits between the dials of rows r, r + 1 and columns c, c + 1.
/// </summary>
internal static class ClockPins
{
    public const int UL = 1;
    public const int UR = 2;
    public const int DL = 4;
    public const int DR = 8;
    public const int ALL = UL | UR | DL | DR;
    public const int COUNT = 4;

    /// <summary>The pin settings of the notation's turns, in scramble order: one pin, two pins on a side, all.</summary>
    public static readonly IReadOnlyList<(string Name, int Mask)> Settings =
    [
        ("UR", UR), ("DR", DR), ("DL", DL), ("UL", UL),
        ("U", UL | UR), ("R", UR | DR), ("D", DL | DR), ("L", UL | DL), ("ALL", ALL),
    ];

    /// <summary>The single pins in the order a scramble names the ones it leaves up.</summary>
    public static readonly IReadOnlyList<(string Name, int Mask)> Singles = [("UR", UR), ("DR", DR), ("DL", DL), ("UL", UL)];

    public static int Row(int pin) => pin / 2;

    public static int Column(int pin) => pin % 2;

    /// <summary>The same pins seen from the other side: left and right change places.</summary>
    public static int Mirrored(int mask) =>
        (mask & UL) << 1 | (mask & UR) >> 1 | (mask & DL) << 1 | (mask & DR) >> 1;
}
