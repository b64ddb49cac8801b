namespace Vellmark.Ui;

/// <summary>The build's version in the corner of the main menu, in the menu's language.</summary>
public sealed class VersionNumberObject : Component
{
    protected override void OnCreate()
    {
        Show();
        Node.Add(new LanguageChangedEvent(Show));
    }

    void Show() => Node.Require<Label>().Text = TextDatabase.Format("MenuVersion", BuildInfo.Instance.VersionNumber);
}
