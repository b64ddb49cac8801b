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

    // The beat runs on while the queue is empty, so a note that comes into it waits for the next one.
    protected override void OnUpdate()
    {
        if (coolDown <= 0)
        {
            coolDown = Interval;
            if (messages.TryDequeue(out var text))
                ShowNote(text);
        }
        coolDown = Math.Clamp(coolDown - Time.Delta, 0, 1);
    }
}
