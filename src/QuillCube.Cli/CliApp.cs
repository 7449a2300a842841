/*
 * Runs one command line from start to exit code. Run wraps the caller's reader and writer, passes
 * the arguments to RunCommand and flushes the output before it returns. RunCommand answers
 * --version and tool help itself; otherwise it looks the first word up in CommandTable and runs
 * that command with the remaining arguments. A wrong command line ends in Fail, directly or
 * through a UsageException, while a StreamFaultException passes through RunCommand and is caught
 * in Run.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using QuillCube.Cli.Commands;
using QuillCube.Cli.Streams;

namespace QuillCube.Cli;

/// <summary>
/// The tool's entry: picks the command, shows help, and turns a wrong command line or a failed standard stream
/// into one error line. Every command reads and writes through <see cref="ToolInput"/> and <see cref="ToolOutput"/>.
/// </summary>
public static class CliApp
{
    public const string TOOL = "quillcube";

    public static int Run(IReadOnlyList<string> args, CliContext context)
    {
        // The copy replaces only In and Out, so Error stays the caller's own writer and can still
        // report a fault of the other two.
        var tool = context with { In = new ToolInput(context.In), Out = new ToolOutput(context.Out) };
        try
        {
            var exitCode = RunCommand(args, tool);
            // Flushing inside the try lets a stream fault raised by the last output replace the
            // command's exit code with STREAM_FAULT.
            tool.Out.Flush();
            return exitCode;
        }
        catch (StreamFaultException e)
        {
            context.Error.WriteLine($"{Who(args)}: {e.Message}");
            return ExitCodes.STREAM_FAULT;
        }
    }

    static int RunCommand(IReadOnlyList<string> args, CliContext context)
    {
        if (args.Count == 0)
            return Fail(context, TOOL, $"no command given (see {TOOL} --help)");
        if (args[0] == "--version")
        {
            context.Out.WriteLine($"{TOOL} {Version}");
            return ExitCodes.OK;
        }
        if (IsHelp(args[0]))
        {
            context.Out.Write(ToolHelp());
            return ExitCodes.OK;
        }
        var command = CommandTable.Find(args[0]);
        if (command is null)
            return Fail(context, TOOL, $"unknown command \"{args[0]}\" (see {TOOL} --help)");
        var rest = args.Skip(1).ToArray();
        // Help is looked for before the command parses anything, so it wins wherever it stands,
        // even after an otherwise wrong option.
        if (rest.Any(IsHelp))
        {
            context.Out.Write(command.Help);
            return ExitCodes.OK;
        }
        try
        {
            return command.Run(rest, context);
        }
        catch (UsageException e)
        {
            return Fail(context, $"{TOOL} {command.Name}", $"{e.Message} (see {TOOL} {command.Name} --help)");
        }
    }

    /// <summary>The version of the build, set once for the app and the tool in the shared build settings.</summary>
    public static string Version =>
        typeof(CliApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";

    static bool IsHelp(string arg) => arg is "--help" or "-h";

    /// <summary>
    /// Looks the command up again because Run never learns which one was chosen; an absent or
    /// unknown command leaves just the tool's name.
    /// </summary>
    static string Who(IReadOnlyList<string> args) =>
        args.Count > 0 && CommandTable.Find(args[0]) is { } command ? $"{TOOL} {command.Name}" : TOOL;

    static int Fail(CliContext context, string who, string message)
    {
        context.Error.WriteLine($"{who}: {message}");
        return ExitCodes.USAGE;
    }

    static string ToolHelp()
    {
        var text = new StringBuilder();
        text.AppendLine($"{TOOL} — the 3×3×3 cube on the command line (魔方命令行工具)");
        text.AppendLine();
        text.AppendLine($"usage: {TOOL} COMMAND [ARGUMENTS]    {TOOL} --version");
        text.AppendLine();
        text.AppendLine("commands:");
        // Names are padded to ten columns, so "records" gets three blanks; a name of ten letters
        // or more would touch its summary.
        foreach (var command in CommandTable.All)
            text.AppendLine(CultureInfo.InvariantCulture, $"  {command.Name,-10}{command.Summary}");
        text.AppendLine();
        text.AppendLine($"\"{TOOL} COMMAND --help\" explains a command. A facelet string has 54 letters U R F D L B, nine per");
        text.AppendLine("face in the order U, R, F, D, L, B; each letter names the face whose centre has that colour.");
        text.AppendLine(ExitCodes.HelpLine($"{ExitCodes.OK} done, {ExitCodes.USAGE} wrong command line, {ExitCodes.ANSWER_ERROR} some answer was an error, {ExitCodes.FILE_FAULT} a file could not be read or written"));
        text.AppendLine("A fault of standard input or output is one line on standard error; a closed standard input is an empty one.");
        return text.ToString();
    }
}
