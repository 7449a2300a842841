/*
 * Maps event ids to factories for their puzzles. A caller looks an event up with Find, which
 * compares ids exactly, case included, and then calls Create on the result to get a puzzle. Find
 * returns the first match, so a second entry with the same id would never be found.
 */
using QuillCube.Core.Scramble.Clock;
using QuillCube.Core.Scramble.FourByFour;
using QuillCube.Core.Scramble.Megaminx;
using QuillCube.Core.Scramble.Pyraminx;
using QuillCube.Core.Scramble.Skewb;
using QuillCube.Core.Scramble.SquareOne;
using QuillCube.Core.Scramble.Variants;
using QuillCube.Core.Training;

namespace QuillCube.Core.Scramble.Events;

/// <summary>Every event with scrambles, in the WCA's order of puzzles, then the variants of the cubes, then the last-layer trainers.</summary>
public static class ScrambleEvents
{
    /// <summary>
    /// The lambdas put off construction: building this list makes no puzzle, and each Create call
    /// runs a factory anew. Only 333mbf has a second factory, so Create(5) gives it five cubes,
    /// while on 333 the count is ignored. A trainer names its step twice, for the puzzle and for
    /// Trainer, and the two must agree.
    /// </summary>
    public static readonly IReadOnlyList<ScrambleEvent> All =
    [
        new("222", "二阶", () => new TwoByTwoCubePuzzle()),
        new("333", "三阶", () => new ThreeByThreeCubePuzzle()),
        new("444", "四阶", () => new FourByFourCubePuzzle()),
        new("555", "五阶", () => new CubePuzzle(5)),
        new("666", "六阶", () => new CubePuzzle(6)),
        new("777", "七阶", () => new CubePuzzle(7)),
        new("pyram", "金字塔", () => new PyraminxPuzzle()),
        new("skewb", "斜转", () => new SkewbPuzzle()),
        new("sq1", "SQ-1", () => new SquareOnePuzzle()),
        new("clock", "魔表", () => new ClockPuzzle()),
        new("minx", "五魔方", () => new MegaminxPuzzle()),
        new("333bf", "三阶盲拧", () => new ThreeByThreeBlindfoldedPuzzle()),
        new("333fm", "三阶最少步", () => new ThreeByThreeFewestMovesPuzzle()),
        new("333oh", "三阶单手", () => new ThreeByThreeOneHandedPuzzle()),
        new("444bf", "四阶盲拧", () => new BigCubeBlindfoldedPuzzle(4)),
        new("555bf", "五阶盲拧", () => new BigCubeBlindfoldedPuzzle(5)),
        new("333mbf", "三阶多盲", () => new MultiBlindPuzzle(MultiBlindPuzzle.DEFAULT_CUBES), cubes => new MultiBlindPuzzle(cubes)),
        new("pll", "PLL 训练", () => new LastLayerTrainerPuzzle(LastLayerStep.Pll)) { Trainer = LastLayerStep.Pll },
        new("oll", "OLL 训练", () => new LastLayerTrainerPuzzle(LastLayerStep.Oll)) { Trainer = LastLayerStep.Oll },
    ];

    /// <summary>The event with this id, or null.</summary>
    public static ScrambleEvent? Find(string id) => All.FirstOrDefault(e => e.Id == id);

    /// <summary>The event every record belonged to before records knew their event.</summary>
    public const string DEFAULT_ID = "333";
}
