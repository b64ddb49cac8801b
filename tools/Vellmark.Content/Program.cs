using System.CommandLine;
using Vellmark.Content;

var root = new RootCommand("Builds and checks the game's content.") { ToolOptions.Content };
foreach (var command in Plugins.All<IContentCommand>())
    root.Subcommands.Add(command.Create());

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ContentException or IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
