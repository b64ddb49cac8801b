namespace Vellmark.Campaign;

public sealed class CreditsData : BaseData
{
    public CreditsFormats Format;
    public string Text = "";

    /// <summary>A line that needs translating gives a text id; any other, such as a name, stands as it is.</summary>
    public string LocalizedText => TextDatabase.HasLocalization(Text) ? TextDatabase.Localize(Text) : Text;

    protected override void LoadFromJson(SheetRow row)
    {
        row.TryGetEnum("type", out Format);
        Text = CleanupText(row.Text("text"));
    }
}
