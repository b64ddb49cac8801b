/*
 * Offers three ways to split a sum, and takes the town's part from State.Money only when an answer
 * is pressed. Show stores the sum, opens the window through Ask and fills the answers from the
 * table for the current difficulty. OnChoice in the base class then calls Apply and closes the
 * window, and the callback gets the answer's number. If it closes without an answer, the squad
 * keeps the whole sum and no cred or achievement follows.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Asks how much of the money from seized goods goes back to the town.</summary>
public sealed class MoneyShareWindow : ChoiceWindow<MoneyShareWindow>
{
    /// <summary>
    /// Percentage is the part given away, and also the number put into the answer's text.
    /// </summary>
    sealed record Share(string TextId, int Percentage, int Cred, Achievements? Achievement = null);

    const int Share1PercentageNormal = 25;
    const int Share1PercentageHard = 50;
    const int Share2PercentageNormal = 50;
    const int Share2PercentageHard = 85;
    const int Share3CredNormal = -2;
    const int Share3CredHard = -3;

    /// <summary>
    /// Normal.Length also sizes the arrays below and the row of buttons, so Hard must have as many
    /// entries; building both with Shares ensures that.
    /// </summary>
    static readonly Share[] Normal = Shares(Share1PercentageNormal, Share2PercentageNormal, Share3CredNormal);
    static readonly Share[] Hard = Shares(Share1PercentageHard, Share2PercentageHard, Share3CredHard);

    readonly Label[] texts = new Label[Normal.Length];
    readonly Action<int>[] creds = new Action<int>[Normal.Length];
    Label moneyAmountText = null!;
    int moneyAmount;

    static Share[] Offered => GameManager.State.Difficulty == GameDifficulties.Hard ? Hard : Normal;

    /// <param name="moneyAmount">Already in the squad's account.</param>
    public void Show(int moneyAmount, Action<int>? callback)
    {
        this.moneyAmount = moneyAmount;
        Ask(callback);
        moneyAmountText.Text = GameUtilities.FormatMoney(moneyAmount);
        foreach (var (index, share) in Offered.Index())
        {
            texts[index].Text = TextDatabase.Format(share.TextId, share.Percentage);
            creds[index](share.Cred);
        }
    }

    protected override void Apply(int choice)
    {
        // Answers count from 1, so answer 1 is index 0. A number outside the table gives null and
        // changes nothing.
        if (Offered.ElementAtOrDefault(choice - 1) is not { } share)
            return;
        // With 500 at 25 percent, 125 goes and 375 stays. Halves round to the even number: 25
        // percent of 50 is 12.5, which takes 12.
        GameManager.State.Money -= (int)MathF.Round(moneyAmount * (float)share.Percentage / 100);
        // Assigned, not added. A share with no cred leaves the value that was there.
        if (share.Cred != 0)
            GameManager.State.MoneyShareStreetCredChange = share.Cred;
        if (share.Achievement is { } achievement)
            AchievementsManager.UnlockAchievement(achievement);
    }

    static Share[] Shares(int fair, int generous, int greedCred) =>
    [
        new("MoneyShare1", fair, 0),
        new("MoneyShare2", generous, 1, Achievements.SharedMost),
        new("MoneyShare3", 0, greedCred, Achievements.SharedNothing),
    ];

    /// <summary>
    /// Only the number of answers is taken from Normal here; Show fills in texts and cred, because
    /// the difficulty is read at that time.
    /// </summary>
    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<MoneyShareWindow>("MoneyShareTitle", window => Column(
    [
        Row(Icon("Money", 64, Theme.Success), Label(out window.moneyAmountText, Theme.Number.Sized(64))).Align(Anchor.Center),
        Label("MoneyShareMessage"),
        .. Normal.Select((_, index) => window.Answer(index + 1, out window.texts[index], out window.creds[index])),
    ]), WindowsLayers.OverlayTop, width: 960);
}
