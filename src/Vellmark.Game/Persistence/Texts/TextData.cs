namespace Vellmark.Persistence;

/// <summary>One text, in each of the table's languages.</summary>
public sealed class TextData : BaseData
{
    /// <summary>In the order of <see cref="TextDatabase.Languages"/>; empty where there is no translation.</summary>
    public string[] Texts { get; set; } = [];

    protected override void LoadFromJson(SheetRow row) =>
        Texts = [.. TextDatabase.Instance.Languages.Select(language => CleanupText(row.Text(language.ToString())))];
}
