namespace Vellmark.Content;

/// <summary>
/// The cops that battles muster by id exist, and so do the texts and pictures that the battle looks up by an enum's name.
/// </summary>
sealed class BattleCheck : IContentCheck
{
    public string Subject => "content/data/TacticsDatabase.yaml";

    public IEnumerable<ContentFault> Check(ContentFolder content) =>
    [
        .. MissingCops().Select(message => new ContentFault($"content/data/{nameof(EmployeeDatabase)}.yaml", 1, message)),
        .. MissingPictures().Select(name => new ContentFault($"content/data/{nameof(TacticsDatabase)}.yaml", 1, $"{name} has no picture.")),
        .. MissingTexts().Select(id => new ContentFault("content/texts/en/items.yaml", 1, $"There is no text '{id}'.")),
    ];

    static IEnumerable<string> MissingCops()
    {
        var cops = EmployeeDatabase.Instance;
        string[] ids = [.. StartingSquads.FirstMissionIds, .. StartingSquads.DemoIds, StartingSquads.BackupId];
        foreach (var id in ids.Where(id => !cops.ContainsId(id)))
            yield return $"A battle musters the cop '{id}', who has no record.";
        // A table with exactly HordeCandidates records passes.
        if (cops.Items.Length < StartingSquads.HordeCandidates)
            yield return $"Horde mode draws from the first {StartingSquads.HordeCandidates} cops, and there are fewer.";
    }

    /// <summary>
    /// Walking the enums means that a newly added action or marker is reported until it has a
    /// picture.
    /// </summary>
    static IEnumerable<string> MissingPictures() =>
    [
        .. from action in Enum.GetValues<TacticsActions>()
           where TacticsDatabase.Instance.GetActionIcon(action) is null
           select $"The action {action}",
        .. from marker in Enum.GetValues<OverlayMarkers>()
           where TacticsDatabase.Instance.GetMarker(marker) is null
           select $"The marker {marker}",
    ];

    /// <summary>
    /// The ids are built from the member's name, so renaming an item in code calls for renaming
    /// both its texts.
    /// </summary>
    static IEnumerable<string> MissingTexts() =>
        from item in Enum.GetValues<TacticsItems>()
        where item != TacticsItems.None
        from id in (string[])[$"{item}_ItemName", $"{item}_ItemDescription"]
        where !TextDatabase.Instance.ContainsId(id)
        select id;
}
