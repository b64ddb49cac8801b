namespace Vellmark.Tests.Ai;

/// <summary>A battle on open ground between cops with revolvers and the criminals given as level statements.</summary>
sealed class Skirmish(string cops, string[] criminals, string more = "", string size = "30x30", int seed = 1) : IDisposable
{
    const float LongestPhaseSeconds = 600;

    readonly BattleFixture fight = new($"size: {size}\ncops: {cops}\ncriminals: ['{string.Join("', '", criminals)}']\n{more}",
        cop => cop.Items.Add(new TacticsItem(TacticsItems.Revolver) { Bullets = 6 }), seed);

    public float FrameSeconds { get; set; } = WorldStepping.FrameSeconds;
    public World World => fight.World;
    public Battle Battle => fight.Battle;
    public Battleground Ground => Battle.Battleground;
    public PhaseController Phases => fight.Phases;
    public IReadOnlyList<Enemy> Enemies => fight.Enemies;
    public Enemy Enemy => fight.Enemy;
    public Cop Cop => fight.Cop;

    /// <summary>Sees the body-part menu of a watch's shot before the shot offered first is taken.</summary>
    public event Action<BodyPartSelectionMenu>? ShotOffered;

    public void SetEdge(int x, int y, EdgeDirection direction, EdgeTypes kind)
    {
        Ground.Grid.Edges[Ground.Grid.GetEdgeIndex(x, y, direction)] = kind;
        Ground.Grid.UpdateNeighborsAroundCell(x, y);
        Ground.Units.ForEach(unit => unit.Cover.Update());
    }

    /// <summary>Has the first cop arrive on a cell without crossing those between.</summary>
    public void StepTo(int x, int y)
    {
        Cop.TeleportToNewCell(x, y);
        Ground.FogOfWar.UpdateFogOfWarEverywhere();
        Ground.RegisterCopMovement(Cop);
    }

    /// <returns>The game time until the player's next turn.</returns>
    public float PlayEnemyPhase()
    {
        StepUntil(() => Phases.PlayerPhase.CanEndPhase);
        var began = Time.Now;
        Phases.PlayerPhase.EndPhase();
        StepUntil(() => Battle.Mission.GameEnded || Phases.PlayerPhase is { IsActive: true, IsPrepairing: false });
        return Time.Now - began;
    }

    /// <summary>Has the first criminal fight out a turn in a role of the test's choosing.</summary>
    public void PlayTurnAs(AICombatBehaviours role)
    {
        Enemy.SetToAlerted();
        (Enemy.CombatBehaviour, Enemy.ActionPoints) = (role, Enemy.MaxActionPointsCount);
        Run(Enemy.TurnCoroutine());
    }

    public void Run(IEnumerable<Wait> task)
    {
        Ground.UpdateGridForCharacter(Enemy);
        var handle = Battle.StartTask(task);
        StepUntil(() => handle.IsDone);
    }

    public void Dispose() => fight.Dispose();

    void StepUntil(Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > LongestPhaseSeconds)
                Assert.Fail($"Stalled with seed {seed}. {fight.World.Log.Errors.FirstOrDefault()}");

            // A cop on overwatch takes the shot that is offered first.
            if (Battle.TacticsUI.RadialMenu.BodyPartMenu is { IsVisible: true, CompletelyOpen: true } menu)
            {
                ShotOffered?.Invoke(menu);
                menu.SelectedItem?.Button.Click();
            }
            fight.World.Step(FrameSeconds);
        }
    }
}
