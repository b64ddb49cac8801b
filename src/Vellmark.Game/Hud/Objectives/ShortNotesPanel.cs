namespace Vellmark.Hud;

/// <summary>Brief notices at the left of the screen, shown one after another.</summary>
public sealed class ShortNotesPanel : SceneSingleton<ShortNotesPanel>
{
    const float Interval = 0.3f;

    readonly Queue<string> messages = new();
    float coolDown;

    public static Node Create() =>
        Widgets.Column(Theme.Unit).Align(Anchor.TopLeft).At(Anchor.TopLeft, Theme.Padding, -216).Named("Notes").With(new ShortNotesPanel());

    public static void ScheduleNote(string text) => InstanceOrNull?.messages.Enqueue(text);

    public void ShowNote(string text) => Node.AddChild(ShortNote.Create(text)).SetAsFirstSibling();

    protected override void OnUpdate()
    {
        coolDown -= Time.Delta;
        if (coolDown > 0 || !messages.TryDequeue(out var text))
            return;
        coolDown = Interval;
        ShowNote(text);
    }
}
