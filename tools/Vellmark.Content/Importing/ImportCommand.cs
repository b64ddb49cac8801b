/*
 * Runs a planned import of data tables from the command line and turns its outcome into an exit
 * code. Run reads the plan, narrows it to the chosen positions, starts the fetch and steps a world
 * until the plan is done. RowFile receives the rows and writes them to the table's file.
 */
using System.CommandLine;
using System.Reflection;

namespace Vellmark.Content;

public sealed class ImportCommand : IContentCommand
{
    const string PlanFile = nameof(SheetDataConnector) + DataAssetManager.AssetExtension;
    const int PollMilliseconds = 5;

    public Command Create()
    {
        var only = new Option<int[]>("--only")
        {
            Description = "Positions in the plan to import, from 0.",
            AllowMultipleArgumentsPerToken = true,
            CustomParser = argument => ToolOptions.WholeNumbers(argument, "a position", 0),
        };
        var description = $"Fetches the tables planned in data/{PlanFile}. "
            + $"The password is read from {SheetDataConnector.PasswordVariable}.";
        var command = new Command("import", description) { only };
        command.SetAction(result =>
            Run(new ContentFolder(result.GetRequiredValue(ToolOptions.Content)), result.GetValue(only) ?? [], Console.Out) ? 0 : 1);
        return command;
    }

    /// <summary>True when every chosen sheet arrived and was written.</summary>
    public static bool Run(ContentFolder content, int[] only, TextWriter output)
    {
        using var world = new World();
        // Attached before the plan is read, so that messages from reading it reach the output too.
        world.Log.Written += entry => output.WriteLine(entry.Message);
        var plan = content.Files("data", PlanFile).Select(DataAssetManager.Read<SheetDataConnector>).FirstOrDefault();
        if (plan is null or { WebServiceUrl: "" })
        {
            Log.Error($"Name the web service and the sheets in data/{PlanFile} first.");
            return false;
        }

        // No positions means the whole plan; 0 and 2 keep the first and third loaders.
        plan.Loaders = [.. plan.Loaders.Where((_, position) => only.Length == 0 || only.Contains(position))];
        plan.GetAllData(null, entry => entry.AssetType is { } type
            ? new RowFile(Path.Combine(content.Root, "data", type.Name + DataAssetManager.AssetExtension),
                [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name)])
            : null);
        // The fetch advances with the world's frames, so this loop has to keep stepping them.
        for (; !plan.IsDone; Thread.Sleep(PollMilliseconds))
            world.StepFrames();
        if (!plan.HadFailure)
            output.WriteLine(plan.CurrentStatus);
        // Counts logged errors instead of asking the plan, because RowFile reports a failed write
        // only through the log.
        return world.Log.ErrorCount == 0;
    }
}
