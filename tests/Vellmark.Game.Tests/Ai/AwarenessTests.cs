/*
 * Checks what turns a criminal cautious or alerted, which gang he then belongs to, and what his
 * role and his arrest lead to. The awareness tests place men by text in a Skirmish, trigger a
 * call, a noise or an alarm, and read IsInAlert, IsCautious and GroupId. Group and alert change
 * within the call itself, whereas turning and poses need time, so the tests of those run the scene
 * for two seconds before looking. The arrest tests use a BattleFixture instead.
 */
namespace Vellmark.Tests.Ai;

public class AwarenessTests
{
    /// <summary>
    /// The near man stands 2 cells from the caller and the far man 10, so a radius of 3 leaves the
    /// far one out, while a radius of 10 takes him in: the limit itself counts as inside.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void AnAlertedManDrawsInTheUnalarmedOfOtherGangsAroundHim(float radius, bool farManDrawnIn)
    {
        using var scene = new Skirmish("1,1",
            ["Thug 10,10e group=1", "Thug 12,10 group=2", "Thug 12,11 group=3 deaf", "Thug 20,10 group=4", "Thug 10,13 group=5"]);
        // Makes the fifth man's gang an enemy of the caller's. He stands 3 cells off, inside both
        // radii, yet must be neither converted nor alerted.
        scene.Phases.EnemyPhase.MakeGroupsOpponets(5, 1);
        var (caller, near, deaf, far, rival) = (scene.Enemies[0], scene.Enemies[1], scene.Enemies[2], scene.Enemies[3], scene.Enemies[4]);
        caller.SetToAlerted();

        caller.ConvertNearbyEnemies(radius);

        Assert.Equal((1, true), (near.GroupId, near.IsInAlert));
        Assert.Equal((3, false), (deaf.GroupId, deaf.IsInAlert));
        Assert.Equal((farManDrawnIn ? 1 : 4, farManDrawnIn), (far.GroupId, far.IsInAlert));
        Assert.Equal((5, false, false), (rival.GroupId, rival.IsInAlert, rival.AttackingOtherOpponents));
        Assert.True(caller.AttackingOtherOpponents);
    }

    [Fact]
    public void SeeingAnAlarmedFellowOfAnotherGangAlertsHimIntoThatGang()
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e group=1", "Thug 12,10w group=2"]);
        scene.Enemies[1].SetToAlerted();
        // The one who sees takes over the other's group, not the reverse: the first man leaves
        // group 1 for 2.
        scene.Enemy.DoAction(scene.Enemies[1], Enemy.ActionsToTake.Alert, false);
        Assert.Equal((true, 2), (scene.Enemy.IsInAlert, scene.Enemy.GroupId));
    }

    [Theory]
    [InlineData(false, false, 10, 15, true)]
    [InlineData(false, true, 10, 15, true)] // a man on the move turns as well
    [InlineData(false, false, -1, -1, false)]
    [InlineData(true, false, 10, 15, false)]
    public void GoingIntoAlertTurnsHimToTheTroubleOnlyTheFirstTimeAndOnlyWhenItHasACell(
        bool alreadyAlert, bool walking, int x, int y, bool turns)
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e"]);
        if (alreadyAlert)
            scene.Enemy.SetToAlerted();
        scene.Enemy.IsMoving = walking;
        // Read before the alert, because the turn changes it. He faces east and the trouble lies
        // at a right angle, so a finished turn brings the dot product from 1 to about 0; the 0.5
        // below separates the two cases.
        var facing = scene.Enemy.Node.Forward;

        scene.Enemy.PutInAlertState(x, y, true);
        scene.Run([Wait.Seconds(2)]);

        Assert.True(scene.Enemy.IsInAlert);
        Assert.Equal(turns, Vector3.Dot(facing, scene.Enemy.Node.Forward) < 0.5f);
    }

    /// <summary>Caution ends with any alert, but its wary pose only with an alert at a place: the group's alarm leaves it on.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void BeingAlertedEndsHisCautionButOnlyAnAlertAtAPlacePutsOffHisWaryPose(bool atAPlace, float pose)
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e group=1"]);
        scene.Enemy.PutInCautiousState(false);
        scene.Run([Wait.Seconds(2)]);

        if (atAPlace)
            scene.Enemy.PutInAlertState(12, 10, true);
        else
            scene.Phases.RaiseAlarmForGroup(1);
        scene.Run([Wait.Seconds(2)]);

        Assert.Equal((true, false), (scene.Enemy.IsInAlert, scene.Enemy.IsCautious));
        // Compared exactly, so the two seconds have to be long enough for the pose to finish
        // blending in or out.
        Assert.Equal(pose, scene.Enemy.AnimationLibrary.Animator.GetFloat(Vellmark.UnitView.AnimatorParameters.Suspicious));
        Assert.False(UnitOverlayInfoManager.HasPermanentMarker(scene.Enemy.Node, OverlayMarkers.Suspicious));
    }

    [Theory]
    [InlineData(false, NoiseTypes.Loud, true, false)]
    [InlineData(false, NoiseTypes.Gunshot, true, false)]
    [InlineData(false, NoiseTypes.Generic, false, true)]
    [InlineData(true, NoiseTypes.Loud, false, false)]
    [InlineData(true, NoiseTypes.Gunshot, false, false)]
    [InlineData(true, NoiseTypes.Generic, false, false)]
    [InlineData(true, NoiseTypes.Quiet, false, true)]
    public void OnlyAQuietNoiseReachesAManWhoHeedsNothingButCops(bool deaf, NoiseTypes noise, bool alerted, bool cautious)
    {
        using var scene = new Skirmish("16,10", [$"Thug 10,10e{(deaf ? " deaf" : "")}"]);
        // He faces the cop from six cells away, so this makes sure that he has not already noticed
        // him and that the noise alone causes what follows.
        Assert.False(scene.Enemy.IsCautious || scene.Enemy.IsInAlert);

        scene.Ground.RegisterNoise(16, 10, noise, 8);

        Assert.Equal((alerted, cautious), (scene.Enemy.IsInAlert, scene.Enemy.IsCautious));
    }

    /// <summary>
    /// With no budgets, an alerted Careful man drops to Passive. A leg wound turns Passive into
    /// Offensive, a man already Offensive stays so, and one who is not in alert keeps the role he
    /// had.
    /// </summary>
    [Theory]
    [InlineData(InjuryBodyParts.None, true, AICombatBehaviours.Careful, AICombatBehaviours.Passive)] // no budget left
    [InlineData(InjuryBodyParts.Hand, true, AICombatBehaviours.Careful, AICombatBehaviours.Passive)]
    [InlineData(InjuryBodyParts.Leg, true, AICombatBehaviours.Passive, AICombatBehaviours.Offensive)]
    [InlineData(InjuryBodyParts.None, true, AICombatBehaviours.Offensive, AICombatBehaviours.Offensive)]
    [InlineData(InjuryBodyParts.None, false, AICombatBehaviours.Careful, AICombatBehaviours.Careful)]
    public void TheTurnsRolesComeFromTheBudgetsExceptForTheWounded(
        InjuryBodyParts injury, bool inAlert, AICombatBehaviours before, AICombatBehaviours after)
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e", "Thug 20,20"]);
        var enemy = scene.Enemy;
        (enemy.Injury, enemy.IsInAlert, enemy.CombatBehaviour) = (injury, inAlert, before);

        // No enemy turn has filled the budgets yet, so only the rules that override them can give a role.
        scene.Phases.EnemyPhase.SetOffensiveness(enemy);

        Assert.Equal(after, enemy.CombatBehaviour);
    }

    /// <summary>
    /// An EstateLeader stays on the grid on Hard but leaves it on Normal like a common thug; a
    /// Leader stays even on Easy. IsMissionUnit keeps a thug there too.
    /// </summary>
    [Theory]
    [InlineData("Thug", GameDifficulties.Normal, false, true)]
    [InlineData("Thug", GameDifficulties.Normal, true, false)]
    [InlineData("Leader", GameDifficulties.Easy, false, false)]
    [InlineData(EnemyKinds.EstateLeader, GameDifficulties.Normal, false, true)]
    [InlineData(EnemyKinds.EstateLeader, GameDifficulties.Hard, false, false)]
    public void OnlyLeadersAndScriptedMenStayOnTheGridWhenArrested(string kind, GameDifficulties difficulty, bool scripted, bool leavesGrid)
    {
        using var fight = new BattleFixture($"size: 12x12\ncops: 1,1\ncriminals: {kind} 8,8", _ => { }, difficulty: difficulty);
        fight.Enemy.IsMissionUnit = scripted;
        fight.Enemy.Arrest(fight.Cop);
        Assert.Equal(leavesGrid, fight.Enemy.ShouldDisappearWhenArrested);
    }

    [Theory]
    [InlineData("Thug")]
    [InlineData("Strongman")]
    [InlineData("Leader")]
    public void AnArrestEarnsWhatTheArrestedManIsWorth(string kind)
    {
        using var fight = new BattleFixture($"size: 12x12\ncops: 1,1 3,3\ncriminals: {kind} 8,8");
        GameManager.State.Tactics.Location = VellmarkMapLocations.None;
        var (tuning, enemy, cop, bystander) = (GameParametersDatabase.Instance, fight.Enemy, fight.Cops[0], fight.Cops[1]);
        // Leader is asked before strong, so a man who is both would count at the leader's rate.
        var worth = enemy.IsLeader ? tuning.ExpGainLeaderArrest : enemy.IsStrong ? tuning.ExpGainStrongArrest : tuning.ExpGainNormalArrest;
        cop.XP = bystander.XP = 0;

        enemy.Arrest(cop);

        // An objective that the arrest completes pays the whole squad alike.
        Assert.Equal(worth, cop.XP - bystander.XP);
        // His cell opens to walkers at once, without a frame being played.
        Assert.Equal((true, false, true), (enemy.IsArrested, enemy.IsInAlert, fight.Battle.Battleground.Grid[8, 8].IsPassable));
    }
}
