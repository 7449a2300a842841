using System.Text;
using QuillCube.Cli;

Console.OutputEncoding = Encoding.UTF8;
return CliApp.Run(args, new CliContext(Console.In, Console.Out, Console.Error));
