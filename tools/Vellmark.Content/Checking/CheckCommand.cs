/*
 * Prints the faults, then what could not be checked, then a count, and exits with 0 only when
 * there are no faults. Gaps change the wording of the count but not the exit code.
 */
using System.CommandLine;

namespace Vellmark.Content;

sealed class CheckCommand : IContentCommand
{
    public Command Create()
    {
        var command = new Command("check", "Loads all content as the game does and reports every fault with its file and line.");
        command.SetAction(result =>
        {
            var content = new ContentFolder(result.GetRequiredValue(ToolOptions.Content));
            var faults = ContentChecks.Run(content);
            faults.ForEach(Console.WriteLine);
            var gaps = ContentChecks.Unchecked(content);
            gaps.ForEach(gap => Console.WriteLine($"Not checked: {gap}."));
            Console.WriteLine(gaps.Count == 0 ? $"Faults: {faults.Count}" : $"Faults: {faults.Count} in what could be checked");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
