using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The tile of a saved battle: its picture, when it was saved and how the squad stood.</summary>
public static class SaveSlotUIItem
{
    public const float Width = 400;
    public const float Height = 464;
    const float PictureHeight = 207;

    /// <summary>The name of the line that says where and on which turn the battle was saved.</summary>
    public const string PlaceAndTurn = "PlaceAndTurn";

    public static Node Create(TacticsLazyLoader slot, Action? clicked)
    {
        var (time, culture) = (slot.HeaderData.Time, TextDatabase.Instance.Culture);
        var names = GameManager.State.Tactics.Cops.Zip(slot.HeaderData.RecordedCops, Name);
        var tile = Column(Theme.Unit,
                Box(Theme.Ink, 0).Height(PictureHeight)
                    .With(Icon("Save", 72, Theme.Line), Picture(slot.LoadScreenshot(), ImageFit.Cover).Fill().Named("Screenshot")).Clipped(4),
                Label(out var placeAndTurn, Theme.PaperSmall).Named(PlaceAndTurn),
                Row(Literal(time.ToString("d", culture), Theme.PaperHeading.Sized(28)), Spacer(),
                    Literal(time.ToString("T", culture), Theme.PaperHeading.Sized(28))),
                Rule(Theme.Ink),
                Grid(2, new Vector2(180, 34), 4, [.. names]))
            .Pad(Theme.Gap).Size(Width, Height).Clickable(clicked, ButtonStyle.OnPaper).NoFocus().With(new CarouselElement());
        // The header holds no turn, so the battle itself is read, away from the frame; the place shows meanwhile.
        var place = PlaceName();
        placeAndTurn.Text = place;
        slot.ReadTurn(turn =>
        {
            if (turn is not null && placeAndTurn.IsAlive())
                placeAndTurn.Text = string.Join(" · ", ((string[])[place, $"{TextDatabase.Localize("TacticsTurn")} {turn}"]).Where(part => part.Length > 0));
        });
        return tile;
    }

    /// <summary>The mission's place, whose battle every slot of the window holds.</summary>
    static string PlaceName()
    {
        var id = $"{GameManager.State.Tactics.Location}_LOCATION";
        return TextDatabase.HasLocalization(id) ? TextDatabase.Localize(id) : "";
    }

    static Node Name(Employee cop, CopHealthStates health) => Row(4,
        Icon(health switch { CopHealthStates.Dead => "Skull", CopHealthStates.Injured => "Heart", _ => "Cop" }, 24, Theme.PaperSmall.Color),
        Literal(health == CopHealthStates.Dead ? $"<s>{cop.Surname}</s>" : cop.Surname,
            Theme.PaperBody.Sized(22).In(health == CopHealthStates.Injured ? Theme.Danger : Theme.Ink)).Flex());
}
