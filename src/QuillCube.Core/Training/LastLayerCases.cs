/*
 * Holds the fixed catalogue of last-layer cases that recognition, drawing and scrambling all work
 * from. Both lists are built once, when the class is first used: each entry goes through a small
 * factory into the LastLayerCase constructor, which undoes its algorithm on a solved cube to get
 * the facelets. An algorithm that doesn't parse or that leaves the centres turned throws there, so
 * one bad entry makes the whole class fail to initialise, not just its own case. Of picks the list
 * for a step, and Find searches that list by name.
 */
namespace QuillCube.Core.Training;

/// <summary>
/// The 21 PLL and 57 OLL cases, grouped as cubers group them: a PLL by which pieces it moves, an OLL by the shape
/// its top-colour stickers make. Each is made from a widely taught algorithm that solves it.
/// </summary>
public static class LastLayerCases
{
    /// <summary>
    /// Corners stay home relative to each other; Ua, for example, cycles three edges.
    /// </summary>
    public const string EDGES_ONLY = "只换棱";
    /// <summary>
    /// The edges stay home: Aa and Ab cycle three corners, E swaps two pairs of them.
    /// </summary>
    public const string CORNERS_ONLY = "只换角";
    /// <summary>
    /// A single swap of two corners can only occur together with an odd edge permutation, so cases
    /// such as T, which swaps two corners and two edges, belong here.
    /// </summary>
    public const string CORNERS_AND_EDGES = "角棱都换";

    /// <summary>
    /// Rotations inside an algorithm must cancel out, as x with x' in Aa or y with y' in V, or the
    /// constructor rejects the entry. List order matters beyond display: recognition returns the
    /// first entry that matches.
    /// </summary>
    public static readonly IReadOnlyList<LastLayerCase> Pll =
    [
        P("H", EDGES_ONLY, "M2 U M2 U2 M2 U M2"),
        P("Ua", EDGES_ONLY, "R U' R U R U R U' R' U' R2"),
        P("Ub", EDGES_ONLY, "R2 U R U R' U' R' U' R' U R'"),
        P("Z", EDGES_ONLY, "M' U M2 U M2 U M' U2 M2"),
        P("Aa", CORNERS_ONLY, "x R' U R' D2 R U' R' D2 R2 x'"),
        P("Ab", CORNERS_ONLY, "x R2 D2 R U R' D2 R U' R x'"),
        P("E", CORNERS_ONLY, "x' R U' R' D R U R' D' R U R' D R U' R' D' x"),
        P("F", CORNERS_AND_EDGES, "R' U' F' R U R' U' R' F R2 U' R' U' R U R' U R"),
        P("Ga", CORNERS_AND_EDGES, "R2 U R' U R' U' R U' R2 U' D R' U R D'"),
        P("Gb", CORNERS_AND_EDGES, "R' U' R U D' R2 U R' U R U' R U' R2 D"),
        P("Gc", CORNERS_AND_EDGES, "R2 U' R U' R U R' U R2 U D' R U' R' D"),
        P("Gd", CORNERS_AND_EDGES, "R U R' U' D R2 U' R U' R' U R' U R2 D'"),
        P("Ja", CORNERS_AND_EDGES, "x R2 F R F' R U2 r' U r U2 x'"),
        P("Jb", CORNERS_AND_EDGES, "R U R' F' R U R' U' R' F R2 U' R'"),
        P("Na", CORNERS_AND_EDGES, "R U R' U R U R' F' R U R' U' R' F R2 U' R' U2 R U' R'"),
        P("Nb", CORNERS_AND_EDGES, "R' U R U' R' F' U' F R U R' F R' F' R U' R"),
        P("Ra", CORNERS_AND_EDGES, "R U' R' U' R U R D R' U' R D' R' U2 R'"),
        P("Rb", CORNERS_AND_EDGES, "R2 F R U R U' R' F' R U2 R' U2 R"),
        P("T", CORNERS_AND_EDGES, "R U R' U' R' F R2 U' R' U' R U R' F'"),
        P("V", CORNERS_AND_EDGES, "R' U R' U' y R' F' R2 U' R' U R' F R F y'"),
        P("Y", CORNERS_AND_EDGES, "F R U' R' U' R U R' F' R U R' U' R' F R F'"),
    ];

    /// <summary>
    /// Entries follow their groups, not their numbers, so 21 comes first and an index is not a case
    /// number. Only the orientation an algorithm solves matters; it may move pieces about, since
    /// recognition ignores places and the trainer shuffles them. Undoing reverses the turns and
    /// inverts each: 27, R U R' U R U2 R', is built by playing R U2 R' U' R U' R', which is the
    /// algorithm listed for 26.
    /// </summary>
    public static readonly IReadOnlyList<LastLayerCase> Oll =
    [
        O(21, "十字型", "R U2 R' U' R U R' U' R U' R'"),
        O(22, "十字型", "R U2 R2 U' R2 U' R2 U2 R"),
        O(23, "十字型", "R2 D' R U2 R' D R U2 R"),
        O(24, "十字型", "r U R' U' r' F R F'"),
        O(25, "十字型", "F' r U R' U' r' F R"),
        O(26, "十字型", "R U2 R' U' R U' R'"),
        O(27, "十字型", "R U R' U R U2 R'"),
        O(1, "点型", "R U2 R2 F R F' U2 R' F R F'"),
        O(2, "点型", "F R U R' U' F' f R U R' U' f'"),
        O(3, "点型", "f R U R' U' f' U' F R U R' U' F'"),
        O(4, "点型", "f R U R' U' f' U F R U R' U' F'"),
        O(17, "点型", "R U R' U R' F R F' U2 R' F R F'"),
        O(18, "点型", "r U R' U R U2 r2 U' R U' R' U2 r"),
        O(19, "点型", "r' R U R U R' U' M' R' F R F'"),
        O(20, "点型", "r U R' U' M2 U R U' R' U' M'"),
        O(28, "角已复原", "r U R' U' M U R U' R'"),
        O(57, "角已复原", "R U R' U' M' U R U' r'"),
        O(51, "一字型", "F U R U' R' U R U' R' F'"),
        O(52, "一字型", "R U R' U R U' B U' B' R'"),
        O(55, "一字型", "R' F R U R U' R2 F' R2 U' R' U R U R'"),
        O(56, "一字型", "r' U' r U' R' U R U' R' U R r' U r"),
        O(31, "P 型", "R' U' F U R U' R' F' R"),
        O(32, "P 型", "L U F' U' L' U L F L'"),
        O(43, "P 型", "F' U' L' U L F"),
        O(44, "P 型", "F U R U' R' F'"),
        O(36, "W 型", "L' U' L U' L' U L U L F' L' F"),
        O(38, "W 型", "R U R' U R U' R' U' R' F R F'"),
        O(33, "T 型", "R U R' U' R' F R F'"),
        O(45, "T 型", "F R U R' U' F'"),
        O(34, "C 型", "R U R2 U' R' F R U R U' F'"),
        O(46, "C 型", "R' U' R' F R F' U R"),
        O(9, "鱼型", "R U R' U' R' F R2 U R' U' F'"),
        O(10, "鱼型", "R U R' U R' F R F' R U2 R'"),
        O(35, "鱼型", "R U2 R2 F R F' R U2 R'"),
        O(37, "鱼型", "F R' F' R U R U' R'"),
        O(7, "闪电型", "r U R' U R U2 r'"),
        O(8, "闪电型", "l' U' L U' L' U2 l"),
        O(11, "闪电型", "r U R' U R' F R F' R U2 r'"),
        O(12, "闪电型", "M' R' U' R U' R' U2 R U' R r'"),
        O(39, "闪电型", "L F' L' U' L U F U' L'"),
        O(40, "闪电型", "R' F R U R' U' F' U R"),
        O(13, "骑士型", "F U R U' R2 F' R U R U' R'"),
        O(14, "骑士型", "R' F R U R' F' R F U' F'"),
        O(15, "骑士型", "l' U' l L' U' L U l' U l"),
        O(16, "骑士型", "r U r' R U R' U' r U' r'"),
        O(5, "方块型", "l' U2 L U L' U l"),
        O(6, "方块型", "r U2 R' U' R U' r'"),
        O(47, "小 L 型", "R' U' R' F R F' R' F R F' U R"),
        O(48, "小 L 型", "F R U R' U' R U R' U' F'"),
        O(49, "小 L 型", "r U' r2 U r2 U r2 U' r"),
        O(50, "小 L 型", "r' U r2 U' r2 U' r2 U r'"),
        O(53, "小 L 型", "l' U2 L U L' U' L U L' U l"),
        O(54, "小 L 型", "r U2 R' U' R U R' U' R U' r'"),
        O(29, "怪异型", "R U R' U' R U' R' F' U' F R U R'"),
        O(30, "怪异型", "F R' F R2 U' R' U' R U R' F2"),
        O(41, "怪异型", "R U R' U R U2 R' F R U R' U' F'"),
        O(42, "怪异型", "R' U' R U' R' U2 R F R U R' U' F'"),
    ];

    /// <summary>The cases of a step, grouped, in the order a chooser shows them.</summary>
    public static IReadOnlyList<LastLayerCase> Of(LastLayerStep step) => step == LastLayerStep.Pll ? Pll : Oll;

    /// <summary>The case of this name ("T", "ja", "21"; letters in any case), or null.</summary>
    public static LastLayerCase? Find(LastLayerStep step, string name) =>
        Of(step).FirstOrDefault(c => string.Equals(c.Name, name.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The step set here makes Draw show every sticker in its colour and makes recognition compare
    /// them all.
    /// </summary>
    static LastLayerCase P(string name, string group, string algorithm) => new(LastLayerStep.Pll, name, group, algorithm);

    /// <summary>
    /// The number becomes plain invariant digits, so Find matches "1" but not "01".
    /// </summary>
    static LastLayerCase O(int number, string group, string algorithm) =>
        new(LastLayerStep.Oll, number.ToString(System.Globalization.CultureInfo.InvariantCulture), group, algorithm);
}
