using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The tile of a saved battle: its picture, when it was saved and how the squad stood.</summary>
public static class SaveSlotUIItem
{
    public const float Width = 400;
    public const float Height = 424;
    const float PictureHeight = 207;

    public static Node Create(TacticsLazyLoader slot, Action? clicked)
    {
        var (time, culture) = (slot.HeaderData.Time, TextDatabase.Instance.Culture);
        var names = GameManager.State.Tactics.Cops.Zip(slot.HeaderData.RecordedCops, Name);
        return Column(Theme.Unit,
                Box(Theme.Ink, 0).Height(PictureHeight)
                    .With(Icon("Save", 72, Theme.Line), Picture(slot.LoadScreenshot(), ImageFit.Cover).Fill().Named("Screenshot")).Clipped(4),
                Row(Literal(time.ToString("d", culture), Theme.PaperHeading.Sized(28)), Spacer(),
                    Literal(time.ToString("T", culture), Theme.PaperHeading.Sized(28))),
                Rule(Theme.Ink),
                Grid(2, new Vector2(180, 34), 4, [.. names]))
            .Pad(Theme.Gap).Size(Width, Height).Clickable(clicked, ButtonStyle.OnPaper).NoFocus().With(new CarouselElement());
    }

    static Node Name(Employee cop, CopHealthStates health) => Row(4,
        Icon(health switch { CopHealthStates.Dead => "Skull", CopHealthStates.Injured => "Heart", _ => "Cop" }, 24, Theme.PaperSmall.Color),
        Literal(health == CopHealthStates.Dead ? $"<s>{cop.Surname}</s>" : cop.Surname,
            Theme.PaperBody.Sized(22).In(health == CopHealthStates.Injured ? Theme.Danger : Theme.Ink)).Flex());
}
