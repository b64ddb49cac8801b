using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>
/// One row of the options: a value picked with its arrows, or with left and right while the row is selected. It wraps round.
/// </summary>
public sealed class OptionsList : Selectable, ISubmitHandler
{
    const float SlideSeconds = 0.1f;
    const float SlideDistance = 48;
    const float ReleasedBelow = 0.25f;

    /// <summary>The value of a locked row is grey; an unlocked one is white.</summary>
    public static readonly Color LockedColor = new(0.5f, 0.5f, 0.5f, 1);

    readonly List<Func<string>> items = [];
    Label value = null!;
    Button[] arrows = [];
    float slide;
    bool sidewaysHeld;

    public event Action? ValueChanged;

    public int Count => items.Count;
    public string CurrentItem => Count > 0 ? items[CurrentIndex]() : "";

    public int CurrentIndex
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Count - 1));
            this.value.Text = CurrentItem;
        }
    }

    public bool IsLocked
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, this.value.Color) = (value, value ? LockedColor : Color.White);
            Array.ForEach(arrows, arrow => arrow.Interactable = !value);
        }
    }

    /// <summary>A row whose entries are the texts of the given ids.</summary>
    public static Node Build(out OptionsList list, string captionId, params string[] entryIds)
    {
        list = new OptionsList();
        list.items.AddRange(entryIds.Select(id => (Func<string>)(() => TextDatabase.Localize(id))));
        var row = Row(Theme.Unit,
            Label(captionId).Flex().As(out Label caption),
            Arrow("ArrowLeft", list.PreviousItem).Named("Previous"),
            Stack(Label(out list.value, Theme.Number.Sized(28).In(Theme.Accent).Centered).Fill()).Size(260, 48),
            Arrow("ArrowRight", list.NextItem).Named("Next"));
        list.arrows = [.. row.GetAllInChildren<Button>()];
        var style = ButtonStyle.Normal with { Border = Theme.InkRaised };
        return row.Pad(new Insets(Theme.Padding, 0, Theme.Unit, 0)).Height(Theme.ControlHeight).Named(captionId)
            .Control(list, null, style, caption);
    }

    /// <summary>Replaces the entries with texts that are shown as they are.</summary>
    public void SetItems(IEnumerable<string> texts)
    {
        items.Clear();
        items.AddRange(texts.Select(text => (Func<string>)(() => text)));
    }

    public void NextItem() => Step(1);

    public void PreviousItem() => Step(-1);

    public void OnSubmit() => NextItem();

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Up or MoveDirection.Down)
        {
            base.OnMove(direction);
        }
        else if (!sidewaysHeld)
        {
            // One step a push: the values wrap round, so repeating would throw a volume from silence to full.
            sidewaysHeld = true;
            Step(direction == MoveDirection.Left ? -1 : 1);
        }
    }

    protected override void OnUpdate()
    {
        sidewaysHeld &= MathF.Abs(InputManager.GetAxisRaw(InputActions.Horizontal)) >= ReleasedBelow;
        slide = Mathf.MoveTowards(slide, 0, Time.RealDelta / SlideSeconds);
        value.RectTransform.AnchoredPosition = new Vector2(slide * SlideDistance, 0);
        value.Alpha = 1 - MathF.Abs(slide);
    }

    static Node Arrow(string icon, Action step) =>
        IconButton(icon, step, 48, ButtonStyle.Quiet).NoFocus().Set<ButtonClickSound>(sound => sound.ClickSound = null);

    void Step(int direction)
    {
        if (IsLocked || Count < 2 || slide != 0)
            return;
        (CurrentIndex, slide) = ((CurrentIndex + direction + Count) % Count, direction);
        ValueChanged?.Invoke();
        UiSounds.Play("Click");
    }
}
