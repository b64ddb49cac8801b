namespace Vellmark.Campaign;

/// <summary>A set of guest cops, and the word that unlocks it. The word is a cheat code, not a secret.</summary>
public sealed class InfluencerData : BaseData
{
    const int Slots = 7;

    public string Password = "";

    /// <summary>The cop for each replacement slot; empty where the usual cop stays.</summary>
    public string[] ReplacementIds = [];

    protected override void LoadFromJson(SheetRow row)
    {
        Password = row.Text("pass");
        ReplacementIds = [.. Enumerable.Range(1, Slots).Select(slot => row.Text($"cop{slot}").Trim())];
    }
}
