/*
 * Turns the command line into a run of scrambles for one event and prints each as soon as it is
 * made. Run reads the options, settles on one puzzle and one random source, then loops: generate,
 * print, and optionally draw the picture. TrainerFor replaces the event's own puzzle when cases
 * are named, and WritePicture replays the printed text on a solved puzzle. A stopwatch shared by
 * the loop's passes feeds a single time estimate, which WarnIfSlow turns into a warning on
 * standard error. Bad arguments end in a UsageException, while a failed picture ends the loop with
 * its own exit code.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Scramble.Variants;
using QuillCube.Core.Training;

namespace QuillCube.Cli.Commands;

/// <summary>"scramble": WCA scrambles of any event, one per line, with a picture of each if asked; "--list" names the events.</summary>
public sealed class ScrambleCommand : ICliCommand
{
    const string PUZZLE = "--puzzle";
    const string COUNT = "--count";
    const string SEED = "--seed";
    const string SVG = "--svg";
    const string LIST = "--list";
    const string CUBES = "--cubes";
    const string CASE = "--case";
    const string DEFAULT_EVENT = "333";
    const int MAX_COUNT = 100_000;
    /// <summary>
    /// Compared with the estimated time still to come, not with the time already spent.
    /// </summary>
    static readonly TimeSpan s_slowWarning = TimeSpan.FromSeconds(10);
    static readonly TimeSpan s_estimateTime = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Counted from the second scramble, so a fast event is measured over scrambles 2 to 21. The
    /// estimate comes earlier once s_estimateTime has passed.
    /// </summary>
    const int ESTIMATE_SCRAMBLES = 20;

    public string Name => "scramble";

    public string Summary => "print WCA scrambles of every event (打乱公式)";

    public string Help => $"""
        usage: {CliApp.TOOL} scramble [{PUZZLE} EVENT] [{COUNT} N] [{SEED} S] [{SVG} DIR] [{CUBES} C] [{CASE} NAMES]
               {CliApp.TOOL} scramble {LIST}

        Prints N (default 1, at most {MAX_COUNT}) WCA scrambles of the event (default {DEFAULT_EVENT}), one per line,
        moves separated by single blanks; a Megaminx or multi-blind scramble takes several lines and is followed by
        an empty line. {SEED} S (a whole number from {int.MinValue} to {int.MaxValue}) draws the same scrambles again on
        every run with the same S (the 3×3×3 events draw the same cubes, but which solution their {ThreeByThreeCubePuzzle.THREE_BY_THREE_TIME_MIN} ms search finds may
        differ). {CUBES} C sets the cubes of a multi-blind attempt ({MultiBlindPuzzle.MIN_CUBES}–{MultiBlindPuzzle.MAX_CUBES}, default
        {MultiBlindPuzzle.DEFAULT_CUBES}); its scramble is one numbered line a cube. The trainers pll and oll leave the first two layers solved and
        the last layer in a case drawn from all of theirs, or from {CASE} NAMES (PLL letters such as T or Ja, OLL numbers 1–57,
        commas between). {SVG} DIR also writes a picture of each scrambled puzzle to DIR/EVENT-n.svg (n from 1).
        {LIST} prints the events with their Chinese names. Events:
        {string.Join('\n', ScrambleEvents.All.Select(e => $"  {e.Id,-7}{e.ChineseName}"))}
        Each scramble is printed as soon as it is made (and its picture written); when the scrambles asked for will
        take longer than {s_slowWarning.TotalSeconds:0} s, a warning on standard error says about how long.
        {ExitCodes.HelpLine($"{ExitCodes.OK} done, {ExitCodes.USAGE} wrong command line, {ExitCodes.FILE_FAULT} a picture could not be written")}

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        var reader = new ArgumentReader(args, [PUZZLE, COUNT, SEED, SVG, CUBES, CASE], [LIST]);
        var id = reader.OneOf(PUZZLE, DEFAULT_EVENT, ScrambleEvents.All.Select(e => e.Id).ToArray());
        var count = reader.Int(COUNT, 1, 1, MAX_COUNT);
        // Null means no seed was given, which keeps an explicit "--seed 0" distinct from an
        // unseeded run.
        var seed = reader.Text(SEED) == null ? (int?)null : reader.Int(SEED, 0, int.MinValue, int.MaxValue);
        var svgDirectory = reader.Text(SVG);
        var cubes = reader.Int(CUBES, MultiBlindPuzzle.DEFAULT_CUBES, MultiBlindPuzzle.MIN_CUBES, MultiBlindPuzzle.MAX_CUBES);
        var caseNames = reader.Text(CASE);
        reader.RejectPositional();
        if (reader.Flag(LIST))
        {
            foreach (var e in ScrambleEvents.All)
                context.Out.WriteLine($"{e.Id}\t{e.ChineseName}");
            return ExitCodes.OK;
        }

        // Done before the first scramble, so a directory that cannot be made is reported before
        // any scramble is printed.
        if (svgDirectory != null)
            CreateDirectory(svgDirectory);

        // The id was limited to those in ScrambleEvents.All when it was read, hence no null check.
        var scrambleEvent = ScrambleEvents.Find(id)!;
        // With case names the trainer is built here and the cube count plays no part.
        var puzzle = caseNames == null ? scrambleEvent.Create(cubes) : TrainerFor(scrambleEvent, caseNames);
        // One generator serves the whole run: scramble n depends on the seed and on what the
        // earlier ones drew. Creating it inside the loop with the same seed would start each
        // scramble from the same draws.
        var random = seed is { } s ? new Random(s) : new Random();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool estimated = false;
        for (var n = 1; n <= count; n++)
        {
            // The first scramble may build the event's tables; the next ones, for up to a second, show what each
            // of the rest costs.
            if (n == 2)
                clock.Restart();
            var scramble = puzzle.GenerateWcaScramble(random);
            // Checked after scramble n is made, when the restarted clock covers scrambles 2 to n,
            // that is n - 1 of them. It fires at most once, at n = 21 or at the first scramble
            // that ends a second or more after the restart. A short, quick run never gets here.
            if (n >= 2 && !estimated && (n == ESTIMATE_SCRAMBLES + 1 || clock.Elapsed >= s_estimateTime))
            {
                estimated = true;
                // For example, with 1000 asked for and 0.4 s on the clock at n = 21, each costs
                // 0.02 s and 979 are left: about 20 s, so a warning appears.
                WarnIfSlow(context, id, count, count - n, clock.Elapsed / (n - 1));
            }
            context.Out.WriteLine(scramble);
            // A scramble of several lines needs the empty line to show where it ends; one-line
            // scrambles follow each other directly.
            if (scramble.Contains('\n'))
                context.Out.WriteLine();
            if (svgDirectory == null)
                continue;
            var picture = Path.Combine(svgDirectory, $"{id}-{n}.svg");
            try
            {
                WritePicture(puzzle, scramble, picture);
            }
            catch (IOException exception)
            {
                // OutputFile.Write turns refused access and disallowed names into IOException, so
                // those land here too. Scrambles already printed stay, including the one whose
                // picture failed, and the rest are not made.
                context.Error.WriteLine($"{CliApp.TOOL} scramble: cannot write {picture}: {exception.Message}");
                return ExitCodes.FILE_FAULT;
            }
        }
        return ExitCodes.OK;
    }

    /// <summary>
    /// Builds a trainer limited to the named cases. Names are trimmed and empty ones dropped, so
    /// "T, ,Ja" gives two cases, while "," gives none and is refused. A name given twice is listed
    /// twice.
    /// </summary>
    static LastLayerTrainerPuzzle TrainerFor(ScrambleEvent scrambleEvent, string caseNames)
    {
        if (scrambleEvent.Trainer is not { } step)
            throw new UsageException($"{CASE}: only the trainers pll and oll have cases, not {scrambleEvent.Id}");
        var cases = new List<LastLayerCase>();
        foreach (var name in caseNames.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // The first unknown name stops the command, and the message lists the valid names for
            // this trainer.
            cases.Add(LastLayerCases.Find(step, name) ?? throw new UsageException(
                $"{CASE}: {scrambleEvent.Id} has no case \"{name}\"; its cases are {string.Join(", ", LastLayerCases.Of(step).Select(c => c.Name))}"));
        }
        if (cases.Count == 0)
            throw new UsageException($"{CASE}: name at least one case");
        return new LastLayerTrainerPuzzle(step, cases);
    }

    static void WarnIfSlow(CliContext context, string id, int count, int left, TimeSpan each)
    {
        // Only the scrambles still to be made count. Exactly ten seconds gives no warning, because
        // the comparison is strict.
        var rest = each * left;
        if (rest > s_slowWarning)
            context.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{CliApp.TOOL} scramble: warning: {count} scrambles of {id} will take about {Duration(rest)} ({each.TotalSeconds:0.00} s each)"));
    }

    /// <summary>
    /// Switches to minutes from two minutes up, rounded to whole units: 119 s stays "119 s", 170 s
    /// becomes "3 min".
    /// </summary>
    static string Duration(TimeSpan time) => time.TotalMinutes >= 2
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{time.TotalMinutes:0} min")
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{time.TotalSeconds:0} s");

    /// <summary>
    /// A directory that already exists is accepted. The listed failures become a usage error naming
    /// the option; other exceptions pass through.
    /// </summary>
    static void CreateDirectory(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"{SVG}: cannot create the directory \"{path}\": {e.Message}");
        }
    }

    // The picture shows the scramble applied to the solved puzzle, so it also proves the text parses back.
    static void WritePicture(Puzzle puzzle, string scramble, string path)
    {
        // The cast requires the puzzle's state to implement IDrawablePuzzleState, so an event
        // added to the list needs that for its pictures.
        var state = (IDrawablePuzzleState)puzzle.GetSolvedState().ApplyAlgorithm(scramble);
        OutputFile.Write(path, SvgWriter.Write(state.Draw()));
    }
}
