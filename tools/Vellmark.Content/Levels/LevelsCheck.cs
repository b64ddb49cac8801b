namespace Vellmark.Content;

/// <summary>The kit and every level read cleanly, can be played through, and have what their scripts look for.</summary>
sealed class LevelsCheck : IContentCheck
{
    public string Subject => "content/data/MissionDatabase.yaml";

    public IEnumerable<ContentFault> Check(ContentFolder content) =>
        KitTemplates.Kit.Faults.Concat(content.Files("levels", "*.yaml").SelectMany(CheckAlone));

    // A level that cannot be read hides none of the others' faults.
    static IReadOnlyList<ContentFault> CheckAlone(AssetFile file)
    {
        try
        {
            return Check(file);
        }
        catch (ContentException error)
        {
            return error.Faults;
        }
    }

    public static List<ContentFault> Check(AssetFile file)
    {
        // A level that is no YAML seems to lack its size, its cops and more; only the reason is told.
        try
        {
            Yaml.Read(file, root => root);
        }
        catch (ContentException error) when (error.IsUnreadable)
        {
            return [.. error.Faults];
        }
        var level = LevelLoader.Read(file);
        var faults = LevelAudit.Run(level);
        try
        {
            LevelLoader.BuildBattle(level);
        }
        catch (ContentException error)
        {
            faults.AddRange(error.Faults);
        }

        if (!Enum.TryParse<VellmarkMapLocations>(file.Name, out var location) || MissionDatabase.Instance[location] is not { } mission)
            return faults;
        var groups = mission.Contracts.Where(contract => contract.IsActive)
            .Select(contract => ((Contracts)contract.Index, contract.MaxCops));
        foreach (var (group, sent) in groups.Prepend((Contracts.Default, mission.MaxCops)))
        {
            if (level.StartData.CopDataList.Count(cop => cop.SlotGroup == group) is var cells && cells < sent)
                faults.Add(new ContentFault(file.Source, 1, $"The briefing sends up to {sent} cops to {group}, and {cells} have a cell."));
        }
        return faults;
    }
}
