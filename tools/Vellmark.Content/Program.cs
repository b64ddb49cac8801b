/*
 * Builds a command line from the discovered content commands, then parses and runs it.
 */
using System.CommandLine;
using Vellmark.Content;
using Vellmark.Shared;

var root = new RootCommand("Builds and checks the game's content.") { ToolOptions.Content };
foreach (var command in Plugins.All<IContentCommand>())
    root.Subcommands.Add(command.Create());

var parsed = root.Parse(args);
if (CommandLineMistake.Tell(parsed))
    return CommandLineMistake.ExitCode;
try
{
    // With the default handler off, exceptions reach the catch below, which prints the message
    // alone and returns 1.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ContentException or IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
