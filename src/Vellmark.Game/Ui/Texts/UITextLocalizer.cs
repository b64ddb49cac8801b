namespace Vellmark.Ui;

/// <summary>Keeps a label showing the text of an id in the current language.</summary>
public sealed class UITextLocalizer : Component
{
    public Label Text { get => field ??= Node.Require<Label>(); set; }

    /// <summary>Null once the text was set directly.</summary>
    public string? TextId { get; set; }

    public void Localize()
    {
        if (!string.IsNullOrEmpty(TextId))
            Text.Text = TextDatabase.Localize(TextId, true);
    }

    public void SetId(string? id)
    {
        if (id == TextId)
            return;
        TextId = id;
        Localize();
    }

    public string? GetID() => TextId;

    public void OverrideText(string text) => (TextId, Text.Text) = (null, text);

    public void CopyFromOther(UITextLocalizer other, Label newText)
    {
        (Text, TextId) = (newText, other.TextId);
        Localize();
    }

    protected override void OnEnable() => Localize();
}
