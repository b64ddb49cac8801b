/*
 * Adds a change of street cred to the campaign, clamped to between -10 and 10, and animates the
 * marker from the old value to the new. Show lists the sources and leaves closing to the player,
 * while ShowSpecificChange shows just the sum and closes itself; both end in Begin. Begin stores
 * the result first, then starts Count for the marker and, with sources, Reveal for the lines.
 * OnClose clears the changes already counted, so a later window in the same debriefing does not
 * add them again.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>Applies a change of the squad's street cred to the campaign, and shows it on a scale.</summary>
public sealed class TacticsStreetCredWindow : BaseWindowSingleton<TacticsStreetCredWindow>
{
    const int Limit = 10;
    const float Pause = 1;
    const float ChangeDuration = 1;
    const float LineInterval = 0.5f;
    const float LineHeight = 64;
    const float EmblemTurnRate = 5;
    const float ScaleLength = 680;

    Node ranking = null!, pointsRoot = null!, lines = null!;
    Label points = null!;
    Button closeButton = null!;
    float currentPoints, currentAngle;

    static GameState Campaign => GameManager.State;
    static TacticsState Tactics => Campaign.Tactics;
    /// <summary>
    /// Turns the emblem upside down below zero; zero itself counts as upright.
    /// </summary>
    float TargetAngle => currentPoints < 0 ? 180 : 0;

    /// <summary>The mission's contracts and its dead civilians, line by line. The player closes it.</summary>
    public static void Show(Action? callback)
    {
        var sources = Sources().ToList();
        var lookout = Tactics.KilledTheLookoutGuyWithoutReason ? GameParametersDatabase.Instance.StreetCredGainKillingCivilians : 0;
        Instance.Begin(Tactics.Objectives.Sum(objective => objective.StreetCredChange) + lookout, sources, callback);
    }

    /// <summary>The mission's own change and that of a money share. It closes by itself.</summary>
    /// <remarks>In the shop, what a briefing has promised is not due yet.</remarks>
    public static void ShowSpecificChange(Action? callback) =>
        Instance.Begin((Tactics.IsFinished ? Tactics.StreetCred : 0) + Campaign.MoneyShareStreetCredChange, sources: null, callback);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Covers a share of the remaining angle per frame: at 1/60 s it is 5/60, so 180 becomes
        // 165 on the way to 0. With the clamp, a frame of 0.2 s or more lands on the target
        // instead of overshooting.
        ranking.Rolled(currentAngle = Mathf.Lerp(currentAngle, TargetAngle, Mathf.Clamp01(EmblemTurnRate * Time.Delta)));
    }

    protected override void OnClose()
    {
        lines.DestroyChildren();
        Campaign.MoneyShareStreetCredChange = 0;
        // Only a finished mission's own change has been counted; what a briefing promised stays due until the mission ends.
        if (Tactics.IsFinished)
        {
            Tactics.StreetCred = 0;
            Tactics.KilledTheLookoutGuyWithoutReason = false;
        }
        DoAchievements();
    }

    static void DoAchievements()
    {
        if (Math.Abs(Campaign.StreetCred) == Limit)
            AchievementsManager.UnlockAchievement(Campaign.StreetCred < 0 ? Achievements.LowestStreetCred : Achievements.HighestStreetCred);
        XBoxOneStatsManager.UpdateStats();
    }

    static IEnumerable<(string TextId, int Change)> Sources()
    {
        // Contracts with the same outcome share one line: two completed for +1 and +2 give a
        // single +3. Undecided ones are left out.
        foreach (var outcome in Tactics.Objectives.Where(objective => objective is { IsContract: true, IsDecided: true })
            .GroupBy(contract => contract.State).OrderBy(outcome => outcome.Key))
        {
            var textId = outcome.Key == ObjectiveStates.Successful ? "ContractsCompleted" : "ContractsFailed";
            yield return (textId, outcome.Sum(contract => contract.StreetCredChange));
        }
        if (Tactics.Objectives.GetObjective(ObjectiveTypes.Optional) is { IsFailed: true } optional)
            yield return ("CiviliansKilled", optional.StreetCredChange);
        // Has a line of its own under the same text as the failed optional objective, so both may
        // appear.
        if (Tactics.KilledTheLookoutGuyWithoutReason)
            yield return ("CiviliansKilled", GameParametersDatabase.Instance.StreetCredGainKillingCivilians);
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsStreetCredWindow>("CredWindowTitle", window => Column(Theme.Padding,
        Stack(Icon("StreetCred", 144, Theme.Accent).Ref(out window.ranking)).Height(144),
        Stack(
            Stack().Gradient(Theme.Danger, Theme.Squad, Theme.Unit, horizontal: true).Size(ScaleLength, 12),
            Box(Theme.PaperColor, 0).Size(2, 32),
            Stack(Label(out window.points, Theme.Number.Centered.In(Theme.Ink))).Size(64).Background(Theme.PaperColor, 32).Shadow(12)
                .Ref(out window.pointsRoot)).Height(64),
        Row(Label("CredLowest", Theme.Caption), Spacer(), Label("CredHighest", Theme.Caption)),
        Column(Theme.Unit).Ref(out window.lines),
        Buttons(PrimaryButton("UiContinue", window.Close).As(out window.closeButton))));

    /// <summary>
    /// A change of 0 takes the Squad colour, as gains do. The line starts at alpha 0 and stays
    /// unseen until Reveal fades it in.
    /// </summary>
    static Node Line(string textId, int change) =>
        Row(Label(textId).Flex(), Literal(GameUtilities.FormatStreetCred(change), Theme.Number)).Pad((Theme.Padding, 0)).Height(LineHeight)
            .Background((change < 0 ? Theme.Danger : Theme.Squad).WithAlpha(0.3f)).Faded(0);

    void Begin(int change, List<(string TextId, int Change)>? sources, Action? callback)
    {
        OpenWithCallback(callback);

        // Stored before anything is shown, so that closing early loses nothing.
        var before = Campaign.StreetCred;
        // With 8 before and a change of 5, the campaign holds 10, not 13.
        Campaign.StreetCred = Math.Clamp(before + change, -Limit, Limit);
        DoAchievements();
        SetPoints(before);
        // Needs SetPoints first, because TargetAngle reads currentPoints. The emblem starts in the
        // old value's position rather than turning from wherever an earlier use left it.
        currentAngle = TargetAngle;
        // Without sources both the lines and the button row disappear, so Count has to close the
        // window.
        lines.Active = closeButton.Node.Parent!.Active = sources is not null;
        closeButton.Interactable = false;
        StartTask(Count(before, change, closesItself: sources is null));
        if (sources is not null)
            StartTask(Reveal([.. sources.Select(source => lines.AddChild(Line(source.TextId, source.Change)))]));
    }

    IEnumerable<Wait> Count(int before, int change, bool closesItself)
    {
        yield return Wait.Seconds(Pause);
        UiSounds.Play(change < 0 ? "StreetCredLose" : "StreetCredGain");
        // Aims at the stored value, not at before + change, so the marker stops at the limit along
        // with the campaign.
        yield return Wait.For(Tween.Over(ChangeDuration, t => SetPoints(Mathf.Lerp(before, Campaign.StreetCred, Mathf.SmoothStep(t)))));
        if (!closesItself)
            yield break;
        yield return Wait.Seconds(Pause);
        yield return Wait.Until(() => CompletelyOpen);
        Close();
    }

    IEnumerable<Wait> Reveal(Node[] hidden)
    {
        yield return Wait.Seconds(Pause);
        foreach (var line in hidden)
            yield return Wait.For(Tween.Over(LineInterval, t => line.Alpha = t));
        // The button stays blocked until the last line has appeared.
        closeButton.Interactable = true;
    }

    void SetPoints(float value)
    {
        currentPoints = value;
        // Zero lies in the middle and the limit at half the length: 5 gives 5 / 10 × 680 / 2 =
        // 170, and -10 gives -340.
        pointsRoot.Rect.AnchoredPosition = new Vector2(value / Limit * ScaleLength / 2, 0);
        points.Text = GameUtilities.FormatStreetCred(Mathf.RoundToInt(value));
    }
}
