using System.CommandLine;

namespace Vellmark.Content;

sealed class CheckCommand : IContentCommand
{
    public Command Create()
    {
        var command = new Command("check", "Loads all content as the game does and reports every fault with its file and line.");
        command.SetAction(result =>
        {
            var faults = ContentChecks.Run(new ContentFolder(result.GetRequiredValue(ToolOptions.Content)));
            faults.ForEach(Console.WriteLine);
            Console.WriteLine($"Faults: {faults.Count}");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
