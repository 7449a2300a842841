namespace QuillCube.Cli.Commands;

/// <summary>One command of the tool, such as "solve".</summary>
public interface ICliCommand
{
    /// <summary>The word that selects the command.</summary>
    string Name { get; }

    /// <summary>One line for the tool's command list.</summary>
    string Summary { get; }

    /// <summary>The text of "quillcube NAME --help".</summary>
    string Help { get; }

    /// <summary>Runs the command with the arguments after its name; throws <see cref="UsageException"/> for wrong ones.</summary>
    int Run(IReadOnlyList<string> args, CliContext context);
}
