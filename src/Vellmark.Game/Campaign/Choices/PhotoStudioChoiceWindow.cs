/*
 * Offers three fees that trade money against street cred, and writes the chosen pair over the
 * reward in State.Tactics. Show fills the texts and opens the window through Ask; a press reaches
 * Apply by way of OnChoice, and the callback gets the answer's number once the window has closed.
 * No money is paid here, and closing without an answer leaves the reward as it was.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Asks what the photographer is to pay for the squad's help, and makes that the mission's reward.</summary>
public sealed class PhotoStudioChoiceWindow : ChoiceWindow<PhotoStudioChoiceWindow>
{
    /// <summary>
    /// Apply deconstructs this by position, and both values are int, so swapping them would compile
    /// and exchange money with cred.
    /// </summary>
    sealed record Fee(int Money, int Cred);

    const int LittleMoney = 900;
    const int LotsOfMoneyMoney = 1800;

    /// <summary>
    /// The order fixes the numbers that the callback gets: 1 is 1800 at -2 cred, 2 is 900 at no
    /// change, 3 is free at +1.
    /// </summary>
    static readonly Fee[] Fees = [new(LotsOfMoneyMoney, -2), new(LittleMoney, 0), new(0, 1)];

    readonly Label[] texts = new Label[Fees.Length];
    readonly Action<int>[] creds = new Action<int>[Fees.Length];
    Label message = null!;

    public void Show(VellmarkMapLocations location, Action<int>? callback)
    {
        // Any location other than PhotoStudio gets the snowy message.
        message.Text = TextDatabase.Localize(
            location == VellmarkMapLocations.PhotoStudio ? "PhotoStudio_OwnerMessage" : "PhotoStudioSnowy_OwnerMessage");
        foreach (var (index, fee) in Fees.Index())
        {
            texts[index].Text = fee.Money > 0
                ? TextDatabase.Format("PhotoStudioHelpForMoney", GameUtilities.FormatMoney(fee.Money))
                : TextDatabase.Localize("PhotoStudioHelpForFree");
            creds[index](fee.Cred);
        }
        Ask(callback);
    }

    protected override void Apply(int choice)
    {
        // Answer 3 is index 2, which sets the money to 0 and the cred to 1; a number outside the
        // table writes nothing.
        if (Fees.ElementAtOrDefault(choice - 1) is { } fee)
            (GameManager.State.Tactics.MoneyReward, GameManager.State.Tactics.StreetCred) = fee;
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<PhotoStudioChoiceWindow>(null, window => Column(
    [
        Row(Theme.WideGap,
            Picture(GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, "LindqvistB")).Size(208, 260).Clipped(Theme.Radius),
            Column(Header(Label("PhotoStudioOwner", Theme.Heading)), Label(out window.message, Theme.Body.Sized(28))).Flex())
            .Align(Anchor.TopLeft),
        .. Fees.Select((_, index) => window.Answer(index + 1, out window.texts[index], out window.creds[index])),
    ]), WindowsLayers.Overlay, width: 1080);
}
