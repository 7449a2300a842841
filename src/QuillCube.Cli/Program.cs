/*
 * Sets UTF-8 output, stops if standard output is closed, and otherwise returns the exit code of
 * CliApp.Run.
 */
using System.Text;
using QuillCube.Cli;
using QuillCube.Cli.Streams;

Console.OutputEncoding = Encoding.UTF8;
if (StandardStreams.OutputClosed)
{
    Console.Error.WriteLine($"{CliApp.TOOL}: cannot write standard output: it is closed");
    return ExitCodes.STREAM_FAULT;
}
return CliApp.Run(args, new CliContext(StandardStreams.OpenInput(), StandardStreams.OpenOutput(), Console.Error));
