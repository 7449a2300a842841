/*
 * Checks that the scrambles of LastLayerTrainerPuzzle leave the first two layers solved and the
 * chosen last-layer case on top. Scrambled makes one scramble for one case and applies it to a
 * plain cube. SolvesUpToTopTurns then tries the algorithm of each case of that step, and only the
 * expected one may finish the step. PLL is checked with the algorithms listed here, OLL with the
 * case table's own, so OLL cases also have their visible shape checked.
 */
using System.Globalization;
using QuillCube.Core.Scramble;
using QuillCube.Core.Training;

namespace QuillCube.Core.Tests.Training;

public class TrainerScrambleTests
{
    // How each case is recognised here, apart from the case table: an algorithm a cuber would use on it (a
    // different one from the table's wherever a common alternative exists), tried after each turn of the top layer.
    static readonly Dictionary<string, string> s_pllChecks = new()
    {
        ["H"] = "R2 U2 R U2 R2 U2 R2 U2 R U2 R2",
        ["Ua"] = "M2 U M U2 M' U M2",
        ["Ub"] = "M2 U' M U2 M' U' M2",
        ["Z"] = "R' U' R U' R U R U' R' U R U R2 U' R'",
        ["Aa"] = "x L2 D2 L' U' L D2 L' U L' x'",
        ["Ab"] = "x L U' L D2 L' U L D2 L2 x'",
        ["E"] = "x' R U' R' D R U R' D' R U R' D R U' R' D' x",
        ["F"] = "R' U' F' R U R' U' R' F R2 U' R' U' R U R' U R",
        ["Ga"] = "R2 U R' U R' U' R U' R2 U' D R' U R D'",
        ["Gb"] = "R' U' R U D' R2 U R' U R U' R U' R2 D",
        ["Gc"] = "R2 U' R U' R U R' U R2 U D' R U' R' D",
        ["Gd"] = "R U R' U' D R2 U' R U' R' U R' U R2 D'",
        ["Ja"] = "R' U L' U2 R U' R' U2 R L",
        ["Jb"] = "R U2 R' U' R U2 L' U R' U' L",
        ["Na"] = "R U R' U R U R' F' R U R' U' R' F R2 U' R' U2 R U' R'",
        ["Nb"] = "R' U R U' R' F' U' F R U R' F R' F' R U' R",
        ["Ra"] = "R U R' F' R U2 R' U2 R' F R U R U2 R'",
        ["Rb"] = "R' U2 R U2 R' F R U R' U' R' F' R2",
        ["T"] = "R U R' U' R' F R2 U' R' U' R U R' F'",
        ["V"] = "R U' R U R' D R D' R U' D R2 U R2 D' R2",
        ["Y"] = "F R U' R' U' R U R' F' R U R' U' R' F R F'",
    };

    // What a cuber sees first on an OLL, apart from any algorithm: the top-colour edges ("none", "adjacent",
    // "opposite", "all") and how many corners show the top colour, for the cases whose shape says it outright.
    public static TheoryData<string, string, int> OllShapes() => new()
    {
        { "1", "none", 0 }, { "2", "none", 0 }, { "3", "none", 1 }, { "4", "none", 1 }, { "17", "none", 2 },
        { "18", "none", 2 }, { "19", "none", 2 }, { "20", "none", 4 },
        { "21", "all", 0 }, { "22", "all", 0 }, { "23", "all", 2 }, { "24", "all", 2 }, { "25", "all", 2 },
        { "26", "all", 1 }, { "27", "all", 1 }, { "28", "adjacent", 4 }, { "57", "opposite", 4 },
        { "51", "opposite", 0 }, { "52", "opposite", 0 }, { "55", "opposite", 0 }, { "56", "opposite", 0 },
        { "33", "opposite", 2 }, { "45", "opposite", 2 }, { "34", "opposite", 2 }, { "46", "opposite", 2 },
        { "31", "adjacent", 2 }, { "32", "adjacent", 2 }, { "43", "adjacent", 2 }, { "44", "adjacent", 2 },
        { "36", "adjacent", 2 }, { "38", "adjacent", 2 }, { "9", "adjacent", 1 }, { "10", "adjacent", 1 },
        { "5", "adjacent", 1 }, { "6", "adjacent", 1 },
        { "47", "adjacent", 0 }, { "48", "adjacent", 0 }, { "49", "adjacent", 0 }, { "50", "adjacent", 0 },
        { "53", "adjacent", 0 }, { "54", "adjacent", 0 },
        { "7", "adjacent", 1 }, { "8", "adjacent", 1 }, { "11", "adjacent", 1 }, { "12", "adjacent", 1 },
        { "13", "opposite", 1 }, { "14", "opposite", 1 },
        { "15", "opposite", 1 }, { "16", "opposite", 1 }, { "29", "adjacent", 2 }, { "30", "adjacent", 2 },
        { "41", "adjacent", 2 }, { "42", "adjacent", 2 },
    };

    /// <summary>
    /// Taking the names from the table gives each case its own test row, and a case added there is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string> PllNames() => [.. LastLayerCases.Pll.Select(c => c.Name)];

    public static TheoryData<string> OllNames() => [.. LastLayerCases.Oll.Select(c => c.Name)];

    [Fact]
    public void CasesAreNamedAsCubersNameThem()
    {
        Assert.Equal(s_pllChecks.Keys.Order(), LastLayerCases.Pll.Select(c => c.Name).Order());
        // Names are sorted by their number, since as text "10" would come before "2".
        Assert.Equal(Enumerable.Range(1, 57).Select(n => n.ToString(CultureInfo.InvariantCulture)), LastLayerCases.Oll.Select(c => c.Name).OrderBy(name => int.Parse(name, CultureInfo.InvariantCulture)));
        // Distinct keeps the order of first appearance, so this checks the order of the groups as
        // well as their names.
        Assert.Equal(["只换棱", "只换角", "角棱都换"], LastLayerCases.Pll.Select(c => c.Group).Distinct());
        Assert.Equal(["H", "Ua", "Ub", "Z"], LastLayerCases.Pll.Where(c => c.Group == "只换棱").Select(c => c.Name));
        Assert.Equal(["Aa", "Ab", "E"], LastLayerCases.Pll.Where(c => c.Group == "只换角").Select(c => c.Name));
        Assert.Equal(["21", "22", "23", "24", "25", "26", "27"], LastLayerCases.Oll.Where(c => c.Group == "十字型").Select(c => c.Name));
        Assert.Equal(["1", "2", "3", "4", "17", "18", "19", "20"], LastLayerCases.Oll.Where(c => c.Group == "点型").Select(c => c.Name));
    }

    [Theory]
    [MemberData(nameof(PllNames))]
    public void PllScrambleLeavesTheFirstTwoLayersAndThatCase(string name)
    {
        // The seed is worked out from the name and so is the same on each run: "T" gives 1 * 31 +
        // 84 = 115.
        var scrambled = Scrambled(LastLayerStep.Pll, name, seed: name.Length * 31 + name[0]);

        Assert.True(FirstTwoLayersSolved(scrambled));
        // The names of all matching checks are collected, so a scramble that a second case's
        // algorithm also solves fails, as does one that none solves.
        Assert.Equal([name], s_pllChecks.Where(check => SolvesUpToTopTurns(scrambled, check.Value, PllDone)).Select(c => c.Key));
    }

    [Theory]
    [MemberData(nameof(OllNames))]
    public void OllScrambleLeavesTheFirstTwoLayersAndThatCase(string name)
    {
        var scrambled = Scrambled(LastLayerStep.Oll, name, seed: int.Parse(name, CultureInfo.InvariantCulture));

        Assert.True(FirstTwoLayersSolved(scrambled));
        // No other case's algorithm orients this last layer, and not already oriented.
        Assert.False(TopOriented(scrambled));
        Assert.Equal([name], OllChecks.Where(check => SolvesUpToTopTurns(scrambled, check.Value, TopOriented)).Select(c => c.Key));
    }

    [Theory]
    [MemberData(nameof(OllShapes))]
    public void OllScrambleShowsItsCasesShape(string name, string edges, int corners)
    {
        var top = Scrambled(LastLayerStep.Oll, name, seed: 3);
        // The scramble has face turns only, so the U centre stays in place and the top colour is
        // the number of Face.U.
        bool Up(int row, int column) => top.GetSticker(Face.U, row, column) == (int)Face.U;

        // The edges go round the top: back, right, front, left. Entries 0 and 2 therefore face
        // each other.
        bool[] edgesUp = [Up(0, 1), Up(1, 2), Up(2, 1), Up(1, 0)];
        // With two edges up, entries 0 and 2 are equal only if the two are opposite: back and
        // front give true and true, right and left give false and false, while back and right give
        // true and false. An odd number can't occur with the first two layers solved, because
        // edges flip in pairs.
        var edgeShape = edgesUp.Count(e => e) switch
        {
            0 => "none",
            4 => "all",
            2 => edgesUp[0] == edgesUp[2] ? "opposite" : "adjacent",
            _ => "impossible",
        };
        Assert.Equal(edges, edgeShape);
        Assert.Equal(corners, new[] { Up(0, 0), Up(0, 2), Up(2, 0), Up(2, 2) }.Count(c => c));
    }

    [Fact]
    public void ScramblesDrawEveryChosenCaseAndOnlyThose()
    {
        // "ja" is written small on purpose of the check: Find has to answer the case named "Ja".
        var chosen = new[] { LastLayerCases.Find(LastLayerStep.Pll, "T")!, LastLayerCases.Find(LastLayerStep.Pll, "ja")!, LastLayerCases.Find(LastLayerStep.Pll, "Jb")! };
        var puzzle = new LastLayerTrainerPuzzle(LastLayerStep.Pll, chosen, improvementWindowMs: 0);
        var random = new Random(5);

        // Each scramble is recognised from its text alone, without asking the puzzle which case it
        // drew. The fixed seed makes the 24 draws repeatable.
        var seen = Enumerable.Range(0, 24).Select(_ => LastLayerRecognition.RecogniseScramble(LastLayerStep.Pll, puzzle.GenerateWcaScramble(random))!.Name).ToHashSet();

        // A set has no order to rely on, so the names are sorted before the comparison.
        Assert.Equal(["Ja", "Jb", "T"], seen.Order());
    }

    [Fact]
    public void TopTurnsAroundTheCaseVaryAndOllPiecesAreShuffled()
    {
        var puzzle = new LastLayerTrainerPuzzle(LastLayerStep.Oll, [LastLayerCases.Find(LastLayerStep.Oll, "45")!], improvementWindowMs: 0);
        var random = new Random(9);

        var cubes = Enumerable.Range(0, 30).Select(_ => puzzle.GetSolvedState().ApplyAlgorithm(puzzle.GenerateWcaScramble(random))).ToArray();

        // The same orientation seen from four sides, with the pieces in many arrangements.
        Assert.Equal(4, cubes.Select(c => OrientationPattern((CubePuzzle.CubeState)c)).Distinct().Count());
        // Cubes with the same pattern can still differ in where their pieces are. More than 20
        // different states among 30 shows that the pieces change too, not just the four top turns.
        Assert.True(cubes.Distinct().Count() > 20);
        Assert.All(cubes, c => Assert.Equal("45", LastLayerRecognition.Recognise(LastLayerStep.Oll, ((CubePuzzle.CubeState)c).ToFaceCube())?.Name));
    }

    /// <summary>
    /// Pairs of name and algorithm, the same form as s_pllChecks, so both steps can be checked in
    /// the same way.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> OllChecks => LastLayerCases.Oll.Select(c => KeyValuePair.Create(c.Name, c.Algorithm));

    static CubePuzzle.CubeState Scrambled(LastLayerStep step, string name, int seed)
    {
        // With a single case to choose from, the puzzle can't draw another, so the scramble must
        // show the one named.
        var puzzle = new LastLayerTrainerPuzzle(step, [LastLayerCases.Find(step, name)!], improvementWindowMs: 0);
        var scramble = puzzle.GenerateWcaScramble(new Random(seed));
        // Only face turns with single spaces between them may occur. Rotations or wide turns would
        // move the centres, and the sticker checks below compare with fixed faces.
        Assert.Matches(@"^([URFDLB]['2]? )*[URFDLB]['2]?$", scramble);
        return (CubePuzzle.CubeState)new CubePuzzle(3).GetSolvedState().ApplyAlgorithm(scramble);
    }

    /// <summary>
    /// Answers whether the algorithm finishes the step after no turn, U, U2 or U' of the top layer,
    /// because a scramble may show its case from any of four sides.
    /// </summary>
    static bool SolvesUpToTopTurns(CubePuzzle.CubeState cube, string algorithm, Func<CubePuzzle.CubeState, bool> done)
    {
        var turned = (Puzzle.PuzzleState)cube;
        // Each round turns the cube itself once more and applies the algorithm to that state, so
        // one try does not carry over into the next.
        for (var before = 0; before < 4; before++, turned = turned.Apply("U"))
        {
            // Rotations such as x and the slice turn M move the centres. The state is normalised
            // first, because the checks behind done compare stickers with fixed faces.
            if (done((CubePuzzle.CubeState)turned.ApplyAlgorithm(InPuzzleNotation(algorithm)).GetNormalized()))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The top layer may still be a turn away from home after a PLL, so all four positions are
    /// tried. The empty text stands for no turn and is not passed to Apply.
    /// </summary>
    static bool PllDone(CubePuzzle.CubeState cube) =>
        new[] { "", "U", "U2", "U'" }.Any(after => (after.Length == 0 ? cube : cube.Apply(after)).IsSolved());

    /// <summary>
    /// The first two layers are checked too: an algorithm that turns the top all yellow but breaks
    /// them has not solved the OLL.
    /// </summary>
    static bool TopOriented(CubePuzzle.CubeState cube) =>
        FirstTwoLayersSolved(cube) && Enumerable.Range(0, 9).All(i => cube.GetSticker(Face.U, i / 3, i % 3) == (int)Face.U);

    /// <summary>
    /// D needs all nine stickers. The sides need only indexes 3 to 8, their two lower rows, since
    /// row 0 belongs to the last layer. The centres are among them, so a cube held another way
    /// fails.
    /// </summary>
    static bool FirstTwoLayersSolved(CubePuzzle.CubeState cube) =>
        Enum.GetValues<Face>().Where(f => f != Face.U).All(face =>
            Enumerable.Range(face == Face.D ? 0 : 3, face == Face.D ? 9 : 6).All(i => cube.GetSticker(face, i / 3, i % 3) == (int)face));

    // Which of the top layer's 21 stickers show the top colour.
    static string OrientationPattern(CubePuzzle.CubeState cube) => string.Concat(
        Enumerable.Range(0, 9).Select(i => cube.GetSticker(Face.U, i / 3, i % 3) == (int)Face.U ? '1' : '0').Concat(
        new[] { Face.F, Face.R, Face.B, Face.L }.SelectMany(face => Enumerable.Range(0, 3).Select(c => cube.GetSticker(face, 0, c) == (int)Face.U ? '1' : '0'))));

    // The cube puzzle names two-layer turns Rw and has no slice turns: M turns as L does, so M is Lw with L undone.
    static string InPuzzleNotation(string algorithm) => string.Join(' ', algorithm.Split(' ').Select(move => move[0] switch
    {
        'M' => $"Lw{move[1..]} L{Inverse(move[1..])}",
        'r' or 'l' or 'f' or 'u' => char.ToUpperInvariant(move[0]) + "w" + move[1..],
        _ => move,
    }));

    /// <summary>
    /// A half turn is its own inverse and keeps its suffix. With it "M'" becomes "Lw' L" and "M2"
    /// becomes "Lw2 L2".
    /// </summary>
    static string Inverse(string suffix) => suffix switch { "" => "'", "'" => "", _ => suffix };
}
