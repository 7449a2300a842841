/*
 * Answers each cube with one line on standard output, using either the quick search or, with the
 * optimal flag, the search for the fewest turns. Run and RunOptimal differ only in the function
 * they hand to AnswerEach, which does the reading, numbering, printing and error reporting for
 * both. Cubes feeds it lazily from the arguments and standard input, so an answer is written
 * before the next line is read. The search objects are created once per run and shared by its
 * cubes.
 */
using QuillCube.Core.Platform;
using QuillCube.Core.Solver;
using QuillCube.Core.Solver.Optimal;

namespace QuillCube.Cli.Commands;

/// <summary>"solve": one solution line per facelet string, with the app's solve settings by default.</summary>
public sealed class SolveCommand : ICliCommand
{
    const string MAX_DEPTH = "--max-depth";
    const string BUDGET_MS = "--budget-ms";
    const string IMPROVE_MS = "--improve-ms";
    const string OPTIMAL = "--optimal";
    const string MAX_SECONDS = "--max-seconds";
    const string DATA_DIR = "--data-dir";
    const int DEFAULT_SECONDS = 60;
    const string STANDARD_INPUT = "-";

    public string Name => "solve";

    public string Summary => "solve cubes given as facelet strings (还原魔方)";

    public string Help => $"""
        usage: {CliApp.TOOL} solve [OPTIONS] FACELETS...
               {CliApp.TOOL} solve [OPTIONS] -        (one facelet string per line on standard input)

        Prints one line per cube: the solution as face turns ("R", "U2", "F'" …) separated by single blanks, an
        empty line for a solved cube, or the solver's "Error N" answer (explained on standard error).
        输出每个魔方的还原步骤；已还原的魔方输出空行；无法还原时输出 "Error N"。

        options (the app's own settings by default):
          {MAX_DEPTH} N    most turns a solution may have, 0–{Search.MAX_LENGTH} (default {CubeSolver.SOLVE_MAX_DEPTH})
          {BUDGET_MS} N    milliseconds allowed to find a first solution (default {CubeSolver.SOLVE_TIMEOUT})
          {IMPROVE_MS} N   milliseconds from the start during which shorter solutions are sought (default 0: the first one)
          {OPTIMAL}        the fewest turns instead (half turns count one): each line is the solution, a tab, and
                       "proven" when no shorter one exists, else "not proven, none shorter than N+1" (最短解)
          {MAX_SECONDS} N  seconds an optimal search may take per cube, 1–3600 (default {DEFAULT_SECONDS}); the shortest
                       found by then is printed. The search's tables (about 115 MB) are built on first use, which
                       takes a few seconds, and kept in the app's data folder for the next time
          {DATA_DIR} DIR   keep them in DIR instead (else QUILLCUBE_DATA_DIR, else QuillCube in the system's
                       application-data folder, as the app finds its folder)

        answers "Error N": 1 malformed facelets, 2 an edge missing, 3 an edge flipped, 4 a corner missing,
        5 a corner twisted, 6 two pieces exchanged, 7 nothing within the move limit, 8 out of time.
        A cube is 54 letters; blanks around them are ignored. On standard input a line ends at "\n" (one "\r" before
        it is dropped), and a line with any other control character answers "Error 1".
        {ExitCodes.HelpLine($"{ExitCodes.OK} every cube solved, {ExitCodes.USAGE} wrong command line, {ExitCodes.ANSWER_ERROR} some answer was an error")}

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        var reader = new ArgumentReader(args, [MAX_DEPTH, BUDGET_MS, IMPROVE_MS, MAX_SECONDS, DATA_DIR], [OPTIMAL]);
        // Chosen before the quick search's settings are read, as the two modes take different
        // options.
        if (reader.Flag(OPTIMAL))
            return RunOptimal(reader, context);
        // Without the optimal flag these two would have no effect, so they are refused rather than
        // silently ignored.
        if (reader.Text(MAX_SECONDS) is not null || reader.Text(DATA_DIR) is not null)
            throw new UsageException($"{MAX_SECONDS} and {DATA_DIR} go with {OPTIMAL}");
        var maxDepth = reader.Int(MAX_DEPTH, CubeSolver.SOLVE_MAX_DEPTH, 0, Search.MAX_LENGTH);
        var budgetMs = reader.Int(BUDGET_MS, CubeSolver.SOLVE_TIMEOUT, 0, int.MaxValue);
        var improveMs = reader.Int(IMPROVE_MS, 0, 0, int.MaxValue);
        // Captured by the lambda below, so one search object serves all the cubes in turn.
        var search = new SearchWCA();
        return AnswerEach(reader, context, facelets => search.Solve(facelets, maxDepth, budgetMs, improveMs, 0).ToString());
    }

    int RunOptimal(ArgumentReader reader, CliContext context)
    {
        // The limit applies to each cube separately, so a run over many cubes can last many times
        // as long.
        var limit = TimeSpan.FromSeconds(reader.Int(MAX_SECONDS, DEFAULT_SECONDS, 1, 3600));
        OptimalSearch? search = null;
        return AnswerEach(reader, context, facelets =>
        {
            // Loaded or built at the first well-formed cube, because AnswerEach does not call this
            // function for malformed text. Later cubes reuse the object. The work happens before
            // Solve is called, so it does not use up the cube's time limit.
            search ??= new OptimalSearch(OptimalTables.LoadOrBuild(reader.Text(DATA_DIR) ?? AppDataFolder.Find(),
                new TableProgress(context.Error), CancellationToken.None));
            var result = search.Solve(facelets, limit, CancellationToken.None);
            // The ?? binds more loosely than +, so an error is returned alone, with no tab or
            // verdict after it. An unproven result with SearchedLength 15 reads "not proven, none
            // shorter than 16".
            return result.Error ?? result.Moves + "\t" + (result.Proven ? "proven" : $"not proven, none shorter than {result.SearchedLength + 1}");
        });
    }

    // Writes one answer line per cube given, in order: "Error 1" for malformed facelets, else what solve makes of
    // them; every "Error" answer is also explained on standard error.
    static int AnswerEach(ArgumentReader reader, CliContext context, Func<string, string> solve)
    {
        // Refused outright, instead of waiting on standard input that the user did not ask for
        // with "-".
        if (reader.Positional.Count == 0)
            throw new UsageException($"give facelet strings, or {STANDARD_INPUT} to read them from standard input");
        var cubeNumber = 0;
        var anyError = false;
        foreach (var text in Cubes(reader.Positional, context.In))
        {
            // Counts from 1 across arguments and input lines together, malformed ones included, so
            // the number in a message matches the output line.
            cubeNumber++;
            var answer = FaceletInput.TryRead(text, out var facelets) ? solve(facelets) : FaceletInput.MALFORMED_ANSWER;
            context.Out.WriteLine(answer);
            // The answer's text is the only sign of failure, so a solve function must start its
            // errors with "Error". The empty answer for a solved cube does not match.
            if (answer.StartsWith("Error", StringComparison.Ordinal))
            {
                anyError = true;
                context.Error.WriteLine($"{CliApp.TOOL} solve: cube {cubeNumber}: {answer}: {SolverMessages.Error(answer)}");
            }
        }
        // An error does not stop the run: later cubes are still answered, and a single failure
        // decides the exit code.
        return anyError ? ExitCodes.ANSWER_ERROR : ExitCodes.OK;
    }

    // Tells standard error how the first table build goes, a line per tenth.
    sealed class TableProgress(TextWriter error) : IProgress<double>
    {
        /// <summary>
        /// Starts at a value no tenth from 0 to 10 has, so the first report, even of 0, prints a
        /// line.
        /// </summary>
        int _tenths = -1;

        public void Report(double value)
        {
            // Truncates, so 0.37 gives 3 and prints "30%"; 0.39 after it prints nothing.
            var tenths = (int)(value * 10);
            if (tenths == _tenths)
                return;
            _tenths = tenths;
            error.WriteLine($"{CliApp.TOOL} solve: optimal search tables {tenths * 10}% (正在生成最短解的表)");
        }
    }

    // The arguments in order, "-" standing for every line of standard input (each line one cube, so line n of the
    // output answers line n of the input).
    static IEnumerable<string> Cubes(IReadOnlyList<string> args, TextReader input)
    {
        // Arguments and "-" can be mixed: for "A - B" the input lines come between A and B.
        foreach (var arg in args)
        {
            if (arg != STANDARD_INPUT)
            {
                yield return arg;
                continue;
            }
            // An empty line is passed on as a cube of its own; skipping it would shift the answers
            // against the input lines.
            while (input.ReadLine() is { } line)
                yield return line;
        }
    }
}
