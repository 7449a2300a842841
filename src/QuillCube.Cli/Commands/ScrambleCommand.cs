using QuillCube.Core.Scramble;

namespace QuillCube.Cli.Commands;

/// <summary>"scramble": WCA random-state scrambles of the 3×3×3 or the 2×2×2, one per line.</summary>
public sealed class ScrambleCommand : ICliCommand
{
    const string PUZZLE = "--puzzle";
    const string COUNT = "--count";
    const int THREE_BY_THREE = 333;
    const int TWO_BY_TWO = 222;
    const int MAX_COUNT = 100_000;

    public string Name => "scramble";

    public string Summary => "print random-state scrambles (打乱公式)";

    public string Help => $"""
        usage: {CliApp.TOOL} scramble [{PUZZLE} {THREE_BY_THREE}|{TWO_BY_TWO}] [{COUNT} N]

        Prints N (default 1, at most {MAX_COUNT}) WCA random-state scrambles, one per line, move names separated by
        single blanks.
          {THREE_BY_THREE} (default)  a uniformly random cube, made by the inverse of a two-phase solution of at most {ThreeByThreeCubePuzzle.THREE_BY_THREE_MAX_SCRAMBLE_LENGTH}
                         moves; each scramble spends {ThreeByThreeCubePuzzle.THREE_BY_THREE_TIME_MIN} ms looking for a shorter one, and the first also
                         builds the solver's tables.
          {TWO_BY_TWO}            exactly {TwoByTwoCubePuzzle.TwoByTwoMinScrambleLength} U, R and F turns: of all scrambles of that length, the easiest to
                         turn by hand.
        Each scramble is printed as soon as it is made.
        {ExitCodes.HelpLine($"{ExitCodes.OK} done, {ExitCodes.USAGE} wrong command line")}

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        var reader = new ArgumentReader(args, PUZZLE, COUNT);
        var puzzle = reader.OneOf(PUZZLE, THREE_BY_THREE, THREE_BY_THREE, TWO_BY_TWO);
        var count = reader.Int(COUNT, 1, 1, MAX_COUNT);
        reader.RejectPositional();

        Func<string> nextScramble = puzzle == THREE_BY_THREE
            ? WCAScramble.instance.GetScrambleString
            : TwoByTwoScrambles();
        for (var i = 0; i < count; i++)
            context.Out.WriteLine(nextScramble());
        return ExitCodes.OK;
    }

    // The app's scramble service only ever scrambles the 3×3×3, so the 2×2×2 puzzle is used directly.
    static Func<string> TwoByTwoScrambles()
    {
        var puzzle = new TwoByTwoCubePuzzle();
        var random = new Random();
        return () => puzzle.GenerateWcaScramble(random);
    }
}
