namespace Vellmark.Ui;

/// <summary>Calls back in the first frame after the language has changed.</summary>
public sealed class LanguageChangedEvent(Action onLanguageChange) : Component
{
    SystemLanguage language;

    protected override void OnCreate() => language = TextDatabase.Instance.CurrentLanguage;

    protected override void OnUpdate()
    {
        if (language == TextDatabase.Instance.CurrentLanguage)
            return;
        language = TextDatabase.Instance.CurrentLanguage;
        onLanguageChange();
    }
}
