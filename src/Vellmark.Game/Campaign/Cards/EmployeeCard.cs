/*
 * Draws one cop from a snapshot of the Employee's state. Build creates the widgets and stores them
 * in the card's fields, Initialize binds the cop, and CheckForChanges copies the present state
 * into the widgets. Nothing here listens to the Employee, so whoever changes a cop has to call
 * CheckForChanges again. ResourceCard embeds this card and refreshes it through its own
 * CheckForChanges.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A cop's face, surname and level, marked when the cop is tired, injured or dead.</summary>
public sealed class EmployeeCard : UiComponent
{
    const float PlateHeight = 32;
    const float BadgeSize = 32;

    public static readonly Vector2 CardSize = new(128, 168);

    /// <summary>
    /// Both backgrounds are public because ResourceCard recolours them when the cop carries
    /// nothing.
    /// </summary>
    public Image NameBackground = null!;
    public Image LevelBackground = null!;

    Label surnameText = null!, levelText = null!;
    Image portrait = null!;
    Node deadIcon = null!, injuredIcon = null!, tiredIcon = null!;

    /// <summary>
    /// Null until Initialize; ResourceCard takes a null here to mean that the card is the sniper's.
    /// </summary>
    public Employee? Employee { get; private set; }

    public static Node Build(out EmployeeCard card)
    {
        // The instance has to exist before the tree, since the builders below write their widgets
        // straight into its fields.
        var own = card = new EmployeeCard();
        var node = Stack(
            Picture(out own.portrait, ImageFit.Cover).Fill(new Insets(0, 0, 0, PlateHeight / 2)),
            Stack(Label(out own.surnameText, Theme.Heading.Sized(22).Centered).Fill((4, 0))).Background(Theme.Ink, 0).As(out own.NameBackground)
                .Across(Anchor.Bottom).Height(PlateHeight),
            Stack(Label(out own.levelText, Theme.Number.Sized(22).Centered)).Background(Theme.Ink, 4).As(out own.LevelBackground)
                .Size(BadgeSize).At(Anchor.TopLeft, 4, -4),
            Column(4,
                Badge("Heart", Theme.Danger).Ref(out own.injuredIcon),
                Badge("Clock", Theme.Ink).Ref(out own.tiredIcon)).At(Anchor.TopRight, -4, -4),
            Icon("Skull", 64).Hidden().Ref(out own.deadIcon));
        (own.surnameText.Wrap, own.surnameText.MinScale, own.surnameText.VerticalAlign) = (false, 0.7f, 0.5f);
        return node.Size(CardSize.X, CardSize.Y).Gradient(Color.Hex(0x6F8DB3), Theme.InkLight, Theme.Radius).Clipped(Theme.Radius)
            .Named(nameof(EmployeeCard)).With(own);
    }

    /// <summary>A small icon on a coloured disc, hidden at first.</summary>
    public static Node Badge(string icon, Color color) => Disc(color, BadgeSize).With(Icon(icon, 22)).Hidden();

    public void Initialize(Employee employee)
    {
        Employee = employee;
        CheckForChanges();
    }

    /// <summary>Shows the square portrait in place of the cut-out.</summary>
    public void UpdatePortrait() => portrait.Sprite = Employee?.Portrait;

    /// <summary>Shows the cop's state as it is now.</summary>
    public void CheckForChanges()
    {
        if (Employee is not { } cop)
            return;
        surnameText.Text = cop.Surname;
        levelText.Text = $"{cop.Stats.Level}";
        // Each refresh brings the cut-out back, so UpdatePortrait has to be called after this
        // method to have a lasting effect.
        portrait.Sprite = cop.PortraitShadow;
        // Death outranks injury: a cop who is both gets the skull and no heart.
        if (cop.IsDead)
            TurnDead();
        else if (cop.Injured)
            TurnInjured();
        else
            TurnHealthy();
        // Tiredness is set apart from the three looks, so an injured cop can show both badges
        // while a dead one shows neither.
        tiredIcon.Active = cop is { Stats.IsTired: true, IsDead: false };
    }

    /// <summary>
    /// This and the two methods below change the tint, the grey and the dead and injured marks; the
    /// tired badge is left to CheckForChanges.
    /// </summary>
    public void TurnDead() => ShowLook(Color.White, isDead: true, isInjured: false);

    public void TurnInjured() => ShowLook(EmployeeDatabase.Instance.PortraitColorInjured, isDead: false, isInjured: true);

    public void TurnHealthy() => ShowLook(Color.White, isDead: false, isInjured: false);

    // A dead cop's face is grey under a white tint; the skull is the card's dead mark.
    void ShowLook(Color tint, bool isDead, bool isInjured) =>
        (portrait.Color, portrait.Grayscale, deadIcon.Active, injuredIcon.Active) = (tint, isDead, isDead, isInjured);
}
