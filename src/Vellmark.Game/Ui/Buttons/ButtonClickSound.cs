namespace Vellmark.Ui;

/// <summary>Gives a control its click, and a tick when the pointer or the selection reaches it.</summary>
public sealed class ButtonClickSound : Component, ISelectHandler, IPointerEnterHandler
{
    long tickedFrame = -1;

    public string? ClickSound { get; set; } = "Click";
    public string? SelectSound { get; set; } = "Select";

    bool IsNoFocus => Node.Get<NoFocusButton>() is not null;

    public void OnSelect()
    {
        if (!IsNoFocus)
            Tick();
    }

    public void OnPointerEnter(PointerEvent pointer) => Tick();

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += () => UiSounds.Play(ClickSound);

    // Hovering may select too; that is one tick, not two.
    void Tick()
    {
        if (tickedFrame != Time.Frame && Node.Get<Selectable>() is { IsInteractable: true })
            UiSounds.Play(SelectSound);
        tickedFrame = Time.Frame;
    }
}
