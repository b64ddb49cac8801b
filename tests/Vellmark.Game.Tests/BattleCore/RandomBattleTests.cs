/*
 * Plays battles of up to seven turns with random kit and random orders, looking for stalls, logged
 * errors and a grid that disagrees with the units. The seed feeds both the dice here and the
 * fixture, which runs FitOut on the cops while it is being built. In each turn GiveOrder gives the
 * cops actions or moves, the blocked cells are checked, and a roll may save the battle or load an
 * earlier save during the criminals' turn. Stalls surface through the fixture's waits, and logged
 * errors when it is disposed.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.BattleCore;

/// <summary>Cops do whatever they are offered. No animation may time out, no turn stall, and the grid must stay true.</summary>
public class RandomBattleTests
{
    const int Turns = 7;

    const string Level = """
        size: 16x12
        walls:
          - edge 4,2:4,4e kind=LowWall
          - edge 9,5:9,7w kind=Wall
          - edge 6,8:7,8n kind=LowWall
          - edge 11,2:11,3w kind=LowWall
        zones: safe 0,0:0,3
        cops: 2,2e 2,3e 3,4e 2,6e
        objects:
          - trap 5,6
          - hostage 4,9
          - civilian 1,8 wounded
          - box 3,7
        criminals:
          - Thug 7,3e
          - Gunman 11,3w
          - Knifer 9,7n
          - Strongman 7,9w
        """;

    /// <summary>
    /// The clip stands here three times because FitOut rolls per entry, so a cop may carry from
    /// none to three of them.
    /// </summary>
    static readonly TacticsItems[] Kit =
        [Revolver, RevolverClip, RevolverClip, RevolverClip, Baton, Knife, Taser, StunGrenade, MedKitBig, MedKitSmall, Helmet, BodyArmor];

    static readonly TacticsSkills[] Perks = [TacticsSkills.AimedShot, TacticsSkills.OrderToSurrender, TacticsSkills.Resilience];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 4)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void ABattleOfRandomOrdersRunsClean(int seed)
    {
        // The dice must exist before the fixture, since the fixture's constructor calls FitOut,
        // which already draws from them.
        var dice = new RandomStream(seed);
        using var fight = new BattleFixture(Level, FitOut, seed);
        // A save from the very start gives a load something to go back to before any later save
        // has been made.
        var saved = fight.Save();
        for (var turn = 0; turn < Turns && Battle.Playing; turn++)
        {
            foreach (var cop in fight.Cops)
            {
                for (var order = 0; order < 3 && cop.CanExecuteActions && Battle.Playing; order++)
                    GiveOrder(fight, cop, dice);
            }
            AssertStandingCopsBlockTheirCells(fight);
            // The second test reads the dice again instead of reusing the first number, so a load
            // is tried with a chance of about 0.7 x 0.4 = 0.28, not 0.1.
            if (dice.Value < 0.3f)
                saved = fight.Save();
            else if (dice.Value < 0.4f && Battle.Playing)
                LoadDuringTheCriminalsTurn(fight, saved, dice.Range(0f, 6f));
            if (Battle.Playing)
                fight.EndTurn();
        }

        void FitOut(Employee cop)
        {
            cop.Items.AddRange(Kit.Where(_ => dice.Value < 0.7f));
            cop.Items.AddRange(dice.Value < 0.4f ? [Shotgun, ShotgunBullet] : Array.Empty<TacticsItems>());
            cop.Stats.Skills.AddRange(Perks.Where(_ => dice.Value < 0.3f));
        }
    }

    /// <summary>
    /// Gives one order: an offered action, or a step towards some object. A roll that finds no
    /// reachable cell does nothing, and the caller's loop still counts it as an order.
    /// </summary>
    static void GiveOrder(BattleFixture fight, Cop cop, RandomStream dice)
    {
        fight.Phases.PlayerPhase.SelectUnit(cop);
        var ground = fight.Battle.Battleground;
        var offers = ground.Objects.Where(target => target.IsVisible && target.IsActiveOnGround)
            .SelectMany(target => BattleFixture.Offers(cop, target).Select(action => (Kind: action.ActionType, Target: target)).ToList())
            .Where(offer => offer.Kind is not (TacticsActions.Trade or TacticsActions.Interact))
            .GroupBy(offer => offer.Kind).ToList();
        if (offers.Count > 0 && dice.Value < 0.65f)
        {
            // The kind is picked first and its target second, so an action offered on ten objects
            // is no likelier than one offered on a single object.
            var (kind, target) = dice.Pick([.. dice.Pick(offers)]);
            Log.Info($"{cop.Name}: {kind} at {target.Node.Name}");
            // The throws ask the player for a target, so they are played directly.
            var other = dice.Pick(ground.Units.FindAll(unit => unit != cop && unit is not Civilian));
            // A clip's catcher may be a cop or a criminal, and exactly one of the two callbacks
            // gets done, or Await would run out of patience.
            if (kind == TacticsActions.StunGrenade)
                fight.Await(done => cop.DoGrenadeThrow(other.GridX, other.GridY, 0, cop.MaxViewDistance, null, done));
            else if (kind != TacticsActions.ThrowClip)
                fight.Do(cop, kind, target);
            else if (ground.CanThrowClipTo(cop, other))
                fight.Await(done => cop.DoClipThrow(other, other is Cop ? done : null, other is Cop ? null : done));
            fight.World.StepSeconds(1);
            return;
        }

        var goal = dice.Pick(ground.Objects);
        var (x, y) = (goal.GridX + dice.Range(-1, 2), goal.GridY + dice.Range(-1, 2));
        // The search must find a path here, because StartMove asserts that there is one.
        if (cop.CanMove && fight.Battle.Grid.IsInside(x, y) && ground.CanUnitStopOnCell(cop, x, y)
            && ground.PathFinder.Search(cop.GridX, cop.GridY, x, y, cop.ActionPoints * cop.MaxMoveDistance, false, []) > 0)
        {
            Log.Info($"{cop.Name}: to {x},{y}");
            fight.Move(cop, x, y);
        }
    }

    /// <summary>
    /// Ends the phase directly, as the fixture's EndTurn would run on until the player's next turn
    /// and leave nothing to interrupt.
    /// </summary>
    static void LoadDuringTheCriminalsTurn(BattleFixture fight, TacticsSaveState saved, float seconds)
    {
        fight.Phases.PlayerPhase.EndPhase();
        fight.World.StepSeconds(seconds);
        // When loading is barred at this moment, the criminals simply finish their turn.
        if (!TacticsStateManager.CanSaveLoad)
        {
            fight.AwaitPlayer();
            return;
        }
        Log.Info("Loading");
        fight.Battle.LoadFromSavedState(saved);

        // Nothing that was under way may go on.
        fight.World.StepSeconds(3);
        Assert.Equal((TeamSide.Player, saved.Phase.TurnNumber), (fight.Phases.CurrentSide, fight.Phases.TurnNumber));
        Assert.Equal(saved.Phase.Cops.Select(cop => (cop.Injury, cop.IsDead)), fight.Cops.Select(cop => (cop.Injury, cop.IsDead)));
        Assert.Equal(saved.Phase.Enemies.Select(foe => (foe.GridX, foe.GridY)), fight.Enemies.Select(foe => (foe.GridX, foe.GridY)));
    }

    /// <summary>
    /// Checks that cops who block a cell have it marked impassable and stand within half a cell of
    /// its centre.
    /// </summary>
    static void AssertStandingCopsBlockTheirCells(BattleFixture fight) => Assert.All(fight.Cops.Where(cop => cop.BlocksCell), cop =>
    {
        Assert.False(fight.Battle.Grid[cop.GridX, cop.GridY].IsPassable);
        Assert.InRange(Vector3.Distance(cop.Node.Position, cop.GridWorldPosition3D), 0, CellData.CellSize / 2);
    });
}
