/*
 * Draws one chosen level to a picture and prints the faults found in it. Create declares the
 * arguments and the action, which finds the level's file by name, then loads, draws and checks it
 * inside a world. The exit code tells a mistyped level name, a level with faults and a clean run
 * apart.
 */
using System.CommandLine;
using Vellmark.Shared;

namespace Vellmark.Content;

sealed class PlanCommand : IContentCommand
{
    public Command Create()
    {
        var name = new Argument<string>("level") { Description = "The level's name, such as PhotoStudio." };
        var output = new Argument<string>("picture") { Description = "The PNG file to write." };
        var part = new Option<string?>("--area") { Description = "Only these cells, such as 40,20:90,60." };
        // Rejects bad text during parsing, which lets the action below use the parsed area without
        // a null check.
        part.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var text }] && Place.Parse(text, default) is null)
                result.AddError($"'{text}' is no area: an area is a cell, such as 40,20, or two corners, such as 40,20:90,60.");
        });
        var command = new Command("plan", "Draws a level from above, with coordinates, and lists its faults.") { name, output, part };
        command.SetAction(result =>
        {
            var content = new ContentFolder(result.GetRequiredValue(ToolOptions.Content));
            // Keyed without regard to case, so "photostudio" finds PhotoStudio.
            var levels = content.Files("levels", "*.yaml").ToDictionary(file => file.Name, StringComparer.OrdinalIgnoreCase);
            var area = result.GetValue(part) is { } text ? Place.Parse(text, default)!.Area : (GridBounds?)null;
            if (!levels.TryGetValue(result.GetRequiredValue(name), out var file))
            {
                var known = levels.Keys.Order().ToList();
                Console.Error.WriteLine($"'{result.GetRequiredValue(name)}' is no level: a level is one of "
                    + $"{string.Join(", ", known.SkipLast(1))} or {known.LastOrDefault()}. See --help.");
                return CommandLineMistake.ExitCode;
            }

            return ContentChecks.InWorld(content, () =>
            {
                var level = LevelLoader.Read(file);
                // Without an area, the playable part is drawn. Saving comes before the checks, so
                // a level that loads but has faults still leaves a picture to look at.
                new LevelPlan(level, area ?? level.Layout.Playable).Save(result.GetRequiredValue(output));
                // The level's check does not include the kit's own faults, so they are put in
                // front.
                List<ContentFault> faults = [.. KitTemplates.Kit.Faults, .. LevelsCheck.Check(file)];
                faults.ForEach(Console.WriteLine);
                return faults.Count == 0 ? 0 : 1;
            });
        });
        return command;
    }
}
