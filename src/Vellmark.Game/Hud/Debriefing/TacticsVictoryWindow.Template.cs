/*
 * Lays out the dialog at a mission's end and fills it from the mission and the battle. Build
 * creates the controls and ties the buttons to the window's handlers. ShowResult picks sound,
 * picture and heading; InitializeHordeMode or InitializeMainGame fills the row of figures, both
 * starting from ShowCommonFigures; ShowChoices decides which buttons appear. Success, horde mode
 * and the location steer these choices.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

public sealed partial class TacticsVictoryWindow
{
    const float BannerHeight = 400;

    Image banner = null!;
    Label heading = null!, missionTitle = null!;
    Node figures = null!, mapButton = null!, continueButton = null!;
    Button loadButton = null!, restartButton = null!;

    /// <summary>Hours and minutes.</summary>
    public static string FormatTime(float seconds) => $"{(int)(seconds / 3600):00}:{(int)(seconds / 60) % 60:00}";

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsVictoryWindow>(null, window => Column(Theme.Padding,
        Stack(
            Picture(out window.banner, ImageFit.Cover).Fill(),
            Stack().Gradient(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.9f)).Height(200).Across(Anchor.Bottom),
            Row(Label(out window.heading, Theme.Display.Sized(72)), Label(out window.missionTitle, Theme.Heading.RightAligned).Flex())
                .Across(Anchor.Bottom, 4, Theme.WideGap)).Height(BannerHeight).Clipped(Theme.Radius),
        Row().Ref(out window.figures),
        Buttons(
            PrimaryButton("UiContinue", window.Close).Ref(out window.continueButton),
            Button("Retry", window.TryAgain, icon: "Retry").As(out window.restartButton),
            Button("ResultLoad", window.Load, icon: "Save").As(out window.loadButton),
            Button("ResultToMap", window.GoToMap, icon: "Exit").Ref(out window.mapButton)).Align(Anchor.Center)), width: 1280);

    static Node Figure(string captionId, string icon, object value) => Card(
        Row(12, Icon(icon, 36, Theme.Accent), Literal($"{value}", Theme.Number.Sized(44))).Align(Anchor.Center),
        Label(captionId, Theme.Caption.Centered)).Flex();

    /// <summary>
    /// Horde mode offers continue and retry. A won campaign mission offers continue, retry and
    /// load, but at the bank continue alone. A lost one offers retry, load and the map, but at the
    /// bank no map.
    /// </summary>
    void ShowChoices()
    {
        var won = Mission.IsSuccessfull;
        var horde = Mission.IsHordeMode;
        var bank = Mission.Location == VellmarkMapLocations.Bank;
        CanvasGroup.Interactable = true;
        continueButton.Active = won || horde;
        mapButton.Active = !won && !bank && !horde;
        restartButton.Node.Active = !won || !bank || horde;
        // Reads continueButton.Active as just set: with nothing to continue to, retry becomes the
        // primary button.
        restartButton.Node.Require<ControlLook>().Style = continueButton.Active ? ButtonStyle.Normal : ButtonStyle.Primary;
        // Loading follows the retry button set above, except in horde mode, where it is hidden.
        loadButton.Node.Active = !horde && restartButton.Node.Active;
        // Without a saved slot the button can still be seen but not pressed.
        loadButton.Interactable = GameSaveManager.GameSave.TacticsSlots.Count > 0;
    }

    void ShowResult()
    {
        // The order of the arms matters: horde mode comes before success and location, the Mall
        // and Mines must precede the general victory, and the bomb arm is reached only by a
        // mission that was not won.
        var (sound, picture) = Mission switch
        {
            { IsHordeMode: true } => ("TacticsVictory", "HordeResults"),
            { IsSuccessfull: true, Location: VellmarkMapLocations.Mall } => ("TacticsExplosion", "MallExplosion"),
            { IsSuccessfull: true, Location: VellmarkMapLocations.Mines } => ("TacticsExplosion", "MinesExplosion"),
            { IsSuccessfull: true } => ("TacticsVictory", "Victory"),
            _ when battle.Battleground.ExplodedBombs > 0 => ("TacticsExplosion", "ConstructionSiteExplosion"),
            _ => ("TacticsDefeat", "Defeat"),
        };
        var (headingId, color) = Mission.IsHordeMode ? ("ResultHorde", Theme.PaperColor)
            : Mission.IsSuccessfull ? ("ResultVictory", Theme.Accent) : ("ResultDefeat", Theme.Danger);
        SoundEffectManager.PlaySound(sound, isUI: false);
        banner.Sprite = GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, picture);
        (heading.Text, heading.Color) = (TextDatabase.Localize(headingId), color);
        missionTitle.Text = Mission is HordeModeMission horde
            ? TextDatabase.Format("HordeTurnsHeld", horde.TurnCount) : Tactics.Location.GetTitle();
    }

    /// <summary>The horde's figures; the turns held also go to the leaderboard.</summary>
    void InitializeHordeMode(HordeModeMission horde)
    {
        // Must come first, because it empties the row before adding its three figures.
        ShowCommonFigures();
        figures.With(Figure("ResultWaves", "Shield", horde.WaveCount));
        LeaderboardsManager.UploadScore(Leaderboards.HordeTurnsSurvived, horde.TurnCount);
    }

    /// <summary>A campaign mission's figures, with its contracts and valuables.</summary>
    void InitializeMainGame()
    {
        ShowCommonFigures();
        Log.Info($"Finished game in: {Tactics.Time}");
        var accepted = Mission.Objectives.NumAcceptedContracts();
        var completed = Mission.Objectives.NumCompletedContracts();
        // One flag per thing worth taking: each loot box counts, a lootable only if it has a
        // valuable. With two boxes, one of them collected, and two lootables, of which one has a
        // valuable and is looted, the figure reads 2/3.
        bool[] looted =
        [
            .. battle.Battleground.LootBoxes.Select(box => box.IsCollected),
            .. battle.Battleground.Lootables.Where(lootable => lootable.HasValuable).Select(lootable => lootable.IsLooted),
        ];
        // A dash sets a mission without accepted contracts apart from one where none was
        // completed, which reads 0/2 for two accepted.
        figures.With(
            Figure("ResultContracts", "Star", accepted == 0 ? "-" : $"{completed}/{accepted}"),
            Figure("ResultValuables", "Money", $"{looted.Count(taken => taken)}/{looted.Length}"));
    }

    void ShowCommonFigures()
    {
        var enemies = battle.PhaseController.EnemyPhase;
        // Clears the figures of an earlier showing, as the calls below only add.
        figures.DestroyChildren();
        figures.With(
            Figure("ResultArrested", "Lock", enemies.EnemiesArrested),
            Figure("ResultKilled", "Skull", enemies.EnemiesKilled),
            Figure("ResultTime", "Clock", FormatTime(Tactics.Time)));
    }
}
