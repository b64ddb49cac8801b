/*
 * Cures one injured cop by spending a big medkit or paying the vet. Show fills in the patient, the
 * stock, the money and the price, decides which button responds, and only then opens the window.
 * The buttons lead to UseMedkit and UseVet, which check the conditions again at the click, take
 * their payment and end in Cure. Both count on Show having set the patient first.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Cures a cop's injury, with one of the squad's big medkits or at the vet's.</summary>
public sealed class HealingWindow : BaseWindowSingleton<HealingWindow>
{
    const TacticsItems MedKit = TacticsItems.MedKitBig;
    const float Width = 1080;

    Label money = null!, medKits = null!, vetButtonText = null!, message = null!;
    EmployeeCard card = null!;
    Button medkitButton = null!, vetButton = null!;
    Employee cop = null!;

    /// <summary>
    /// Worked out anew at each read from the base price and the shop's adjustment, so the label,
    /// the button state and the payment share one rule.
    /// </summary>
    public static int Price => State.Shop.GetAdjustedPrice(GameParametersDatabase.Instance.HealPrice);

    /// <summary>The big medkits in the storage and on all the cops.</summary>
    public static int MedKitCount =>
        State.Inventory.Items.Count(kind => kind == MedKit) + State.Employees.Employees.Sum(cop => cop.Items.GetItemCount(MedKit));

    static GameState State => GameManager.State;

    // The buttons still take clicks while the window fades.
    bool CanHeal => CompletelyOpen && cop.Injured;

    public void Show(Employee patient, Action? onClose)
    {
        cop = patient;
        card.Initialize(cop);
        message.Text = TextDatabase.Format("HealingMessage", cop.Surname);
        (medKits.Text, medkitButton.Interactable) = ($"{MedKitCount}", MedKitCount > 0);
        (money.Text, vetButton.Interactable) = (GameUtilities.FormatMoney(State.Money), State.Money >= Price);
        vetButtonText.Text = $"{TextDatabase.Localize("VetButton")} ({GameUtilities.FormatMoney(Price)})";
        OpenWithCallback(onClose);
    }

    public void UseMedkit()
    {
        // The order matters: CanHeal comes first so that a refused click takes nothing, then the
        // storage is tried before the cops' own kits. Exists stops at the first cop whose Remove
        // succeeds, so one cure does not go on to strip the rest of the squad.
        if (CanHeal && (State.Inventory.Items.Remove(MedKit) || State.Employees.Employees.Exists(other => other.Items.Remove(MedKit))))
            Cure();
    }

    public void UseVet()
    {
        // Having exactly the price is enough, which agrees with the >= that Show uses for the
        // button.
        if (!CanHeal || State.Money < Price)
            return;
        State.SpendMoney(Price);
        Cure();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<HealingWindow>("HealingTitle", window => Column(Theme.Padding,
        Row(Theme.WideGap, EmployeeCard.Build(out window.card).Blocking().With(new EmployeeCardTooltipActivator(window.card)),
            Label(out window.message).Flex()),
        Row(Theme.Padding,
            Choice(MedKit.GetBigImage(toBuy: true), "HealingMedkitNote", "HealingMedkitsOwned", out window.medKits,
                Button("MedkitButton", window.UseMedkit).As(out window.medkitButton)),
            Choice(UiArt.Load("Vet"), "HealingVetNote", "ShopBudget", out window.money,
                Button(out window.vetButtonText, window.UseVet).Named("VetButton").As(out window.vetButton))).StretchChildren(),
        Buttons(BackButton(window.Close))), WindowsLayers.Affairs, Width);

    static Node Choice(Sprite? picture, string noteId, string meansId, out Label means, Node button) => Card(
        Row(Picture(picture).Size(128), Label(noteId, Theme.Small).Flex()),
        Spacer(),
        Row(Label(meansId, Theme.Caption).Flex(), Label(out means, Theme.Number)),
        button).Pad(Theme.Padding).Flex();

    void Cure()
    {
        // Clearing the injury also turns CanHeal false, so another click can neither charge nor
        // use a kit again.
        cop.Injured = false;
        Close();
    }
}
