namespace Vellmark.Campaign;

public sealed class CreditsData : BaseData
{
    public CreditsFormats Format;
    public string Text = "";

    protected override void LoadFromJson(SheetRow row)
    {
        row.TryGetEnum("type", out Format);
        Text = CleanupText(row.Text("text"));
    }
}
