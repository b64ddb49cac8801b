/*
 * Decides whether a planned walk deserves a warning, plays that warning, and remembers which
 * criminals it gave away. GetEnemyThatWillSeeTheCop tests the path; when it finds someone,
 * DoCopWatch runs over many frames and ends either in DoCopMovement or with the cop staying put.
 * PointOut and ClearGuardianOutlines change EnemiesByGuardian and the outline dictionary together,
 * so both hold the same criminals. Saving keeps only indices, and loading draws the outlines
 * afresh.
 */
namespace Vellmark.TacticsInput;

// The buddy system: a cop nearby warns one who is about to walk into view.
public sealed partial class TacticsInputManager
{
    /// <summary>A cop who ends this near a criminal, with a point to spare, is going for him on purpose.</summary>
    const float AttackDistance = 1.9f;

    const int ContinueOption = 1;

    readonly Dictionary<Enemy, OutlineEffect?> enemyOutlinesAfterGuardian = [];
    UnitCover? tempCover;

    /// <summary>The hidden criminals that guardians have pointed out in this phase.</summary>
    public List<Enemy> EnemiesByGuardian { get; } = [];

    /// <summary>The first unalarmed criminal who would see the cop somewhere on the path.</summary>
    public Enemy? GetEnemyThatWillSeeTheCop(Cop cop, List<CellData> walk, int actionPoints)
    {
        var cover = tempCover ??= new UnitCover(null, battle);
        var goal = walk[^1];
        // The order of Battleground.Enemies decides who is returned, not who would see the cop
        // earliest on the way. The first cell of the walk is skipped, so a path of one cell gives
        // no warning.
        return Battleground.Enemies.FirstOrDefault(enemy =>
            enemy is { IsActiveOnGround: true, IsConscious: true } && !battle.PhaseController.IsAlarmRaisedFor(enemy)
            && !IsBeingAttacked(enemy) && walk.Skip(1).Any(cell => IsWorthAWarning(enemy, ZoneAt(enemy, cell))));

        // With 5 points, a walk that costs 4 and ends 1.5 cells from a visible criminal counts as
        // an attack and brings no warning about him; with exactly 4 points it doesn't.
        bool IsBeingAttacked(Enemy enemy) => enemy.IsVisible && cop.ActionPoints > actionPoints
            && CellData.DistanceInCells(enemy.GridX, enemy.GridY, goal.PositionX, goal.PositionY) < AttackDistance;

        Enemy.EnemyVisionAreas ZoneAt(Enemy enemy, CellData cell)
        {
            // One cover object serves every test, so it must be moved to the cell before the
            // criminal's view of that cell is asked for.
            cover.UpdateForPosition(cell.PositionX, cell.PositionY, Vector3.One, false, cop);
            return enemy.GetObjectsDistanceInVision(cell.PositionX, cell.PositionY, cover, false, true);
        }

        // A visible criminal matters only in his near zone, and not at all on the bank map; a
        // hidden one matters in any zone.
        bool IsWorthAWarning(Enemy enemy, Enemy.EnemyVisionAreas zone) => enemy.IsVisible
            ? zone == Enemy.EnemyVisionAreas.Near && battle.Mission.Location != VellmarkMapLocations.Bank
            : zone != Enemy.EnemyVisionAreas.None;
    }

    public void ClearGuardianOutlines() => ClearGuardianOutlines(_ => true);

    public void SaveState(TacticsSaveState state)
    {
        state.SelectedCellX = SelectedCell?.PositionX ?? SelectedCop?.GridX ?? 0;
        state.SelectedCellY = SelectedCell?.PositionY ?? SelectedCop?.GridY ?? 0;
        state.EnemiesHighlightedByGuardian.ReplaceItems(EnemiesByGuardian, enemy => enemy.Index);
    }

    public void LoadFromSavedState(TacticsSaveState state)
    {
        ClearGuardianOutlines();
        // The saved numbers are positions in Battleground.Objects. One that is out of range, or
        // that no longer points to an enemy, is dropped silently.
        foreach (var enemy in state.EnemiesHighlightedByGuardian.Select(Battleground.Objects.ElementAtOrDefault).OfType<Enemy>())
            PointOut(enemy);
        if (SelectedCop is { } cop)
            Battleground.UpdateGridForCharacter(cop);
        ResetForCurrentCop(battle.Grid.GetCellBy2DCoords(state.SelectedCellX, state.SelectedCellY));
        isHighlightStale = true;
    }

    IEnumerable<Wait> DoCopWatch(Cop cop, Cop guardian, Enemy enemy, int cost)
    {
        // Both flags stay set through the warning and the question, and are released before the
        // walk is ordered or dropped.
        cop.IsMoving = cop.IsExecutingAction = true;
        yield return Wait.ForCallback(DoGuardianTutorial);
        yield return Show(guardian);
        yield return Wait.ForCallback(done => guardian.DoGuardianAnimation(cop, done));
        if (enemy.VisibleOutlineCount == 0)
            PointOut(enemy);
        Battleground.UpdateGridForCharacter(cop);
        WalkableVisualizer.ForceUpdate();
        yield return Show(enemy);
        yield return Show(cop);

        // The whole-map view takes every pin away, and then the cop stays where he is. Opened while the guardian was still
        // warning, it leaves the question unasked: the open question would take the keys that bring the view back.
        int? option = null;
        if (!Camera.IsZoomedOut)
        {
            var pin = Pins.AddPin();
            pin.InitializeGuardian(cop.Node.Position, ignoreContinueOption: ExecutingTutorialAction is not null, chosen => option = chosen);
            var question = pin.Content;
            // The wait also ends without an answer, when the pin is gone or holds other content;
            // option then stays null and the cop doesn't walk.
            yield return Wait.Until(() => option is not null || !IsAsking(pin, question));
            if (IsAsking(pin, question))
                Pins.HidePin(pin);
        }
        Camera.ResetTarget();

        cop.IsMoving = cop.IsExecutingAction = false;
        cop.UpdateBeingWatched();
        tutorialActionDoneCallback?.Invoke();
        // The walk itself is still in the shared path list that MoveCop filled, so nothing may
        // replan into it while the question is open.
        if (option == ContinueOption)
            DoCopMovement(cop, cost);
        else
            InteractiveObjects.UpdateForCop(SelectedCop, forced: true);

        bool IsAsking(TacticsObjectPin pin, PinContent question) => ReferenceEquals(pin.Content, question) && Pins.GetPins().Contains(pin);

        Wait Show(TacticsUnit unit) => Wait.ForCallback(arrived => Camera.SetTarget(unit.Node, Vector2.Zero, false, arrived));
    }

    void DoGuardianTutorial(Action callback)
    {
        if (ExecutingTutorialAction is null)
            callback();
        else
            TutorialWithIconWindow.Show(
                null, ["TacticsGuardianTutorial1", "TacticsGuardianTutorial2", "TacticsGuardianTutorial3"],
                ["BuddySystemIcon", "RadioIcon", "EyeIcon"], callback);
    }

    void PointOut(Enemy enemy)
    {
        // The key is stored even when no outline came back, so this test alone keeps a criminal
        // from being listed twice.
        if (enemyOutlinesAfterGuardian.ContainsKey(enemy))
            return;
        EnemiesByGuardian.Add(enemy);
        enemyOutlinesAfterGuardian[enemy] = OutlineEffectManager.SetOutline(enemy.Node, null, enemy.OutlineColor, handledManually: true);
    }

    void ClearGuardianOutlineForVisibleEnemies() => ClearGuardianOutlines(enemy => enemy.IsVisible);

    void ClearGuardianOutlines(Predicate<Enemy> which)
    {
        // FindAll returns a new list, which lets the loop remove from EnemiesByGuardian as it
        // goes.
        foreach (var enemy in EnemiesByGuardian.FindAll(which))
        {
            EnemiesByGuardian.Remove(enemy);
            if (enemyOutlinesAfterGuardian.Remove(enemy, out var outline))
                outline?.ClearOutline();
        }
    }
}
