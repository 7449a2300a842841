/*
 * Holds the one instance of each command that both the help list and the lookup use; Find matches
 * names exactly, case included, and returns null for an unknown word.
 */
namespace QuillCube.Cli.Commands;

/// <summary>The tool's commands, in the order "quillcube --help" lists them.</summary>
public static class CommandTable
{
    public static readonly IReadOnlyList<ICliCommand> All =
    [
        new SolveCommand(),
        new VerifyCommand(),
        new ScrambleCommand(),
        new BenchCommand(),
        new RecordsCommand(),
    ];

    public static ICliCommand? Find(string name)
    {
        foreach (var command in All)
        {
            if (command.Name == name)
                return command;
        }
        return null;
    }
}
