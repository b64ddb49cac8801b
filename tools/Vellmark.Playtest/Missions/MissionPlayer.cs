namespace Vellmark.Playtest;

/// <summary>Plays one battle to its end by a walkthrough.</summary>
public sealed class MissionPlayer
{
    /// <summary>Bounds the free actions and the refused orders.</summary>
    const int MaxOrdersPerTurn = 80;

    /// <summary>A cop who starts farther than this from the squad's main body goes to join it before anything else.</summary>
    const float Apart = 10;

    /// <summary>Within this of a comrade, a stray has joined the squad.</summary>
    const float Joined = 4;

    readonly Queue<Goal> goals;
    readonly Dictionary<(int, int), TacticsObject> startCells = [];

    /// <summary>Cops who began apart from the squad, such as a contract's at its own start places, until they have joined it.</summary>
    readonly HashSet<Cop> strays;

    public MissionPlayer(Driver driver, WindowAnswers windows, IEnumerable<Goal> walkthrough)
    {
        driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle to start");
        Battle = Battle.Instance;
        Hands = new BattleHands(driver, windows, Battle);
        Tactician = new Tactician(Hands, Battle);
        goals = new Queue<Goal>(walkthrough);
        foreach (var obj in Battle.Battleground.Objects)
            startCells[(obj.GridX, obj.GridY)] = obj;
        var cops = Battle.Battleground.Cops;
        var body = cops.MaxBy(cop => cops.Count(other => other.GetCellDistanceTo(cop) <= Joined));
        strays = body is null ? [] : [.. cops.Where(cop => cop.GetCellDistanceTo(body) > Apart)];
    }

    public Battle Battle { get; }
    public BattleHands Hands { get; }
    public Tactician Tactician { get; }

    /// <summary>The player gives up after this many turns.</summary>
    public int MaxTurns { get; init; } = 120;

    /// <summary>Gives no orders, to show that a level does not win itself.</summary>
    public bool IsIdle { get; init; }

    /// <summary>Shoots the unhurt in the legs, as a player out to wound rather than drop them would.</summary>
    public bool AimsAtLegs { get => Hands.AimsAtLegs; init => Hands.AimsAtLegs = value; }

    /// <summary>Raised when a turn of the player's begins.</summary>
    public event Action? TurnStarted;

    /// <summary>The goal being pursued; null when all are reached.</summary>
    public Goal? CurrentGoal
    {
        get
        {
            while (goals.TryPeek(out var goal) && goal.IsReached(this))
                goals.Dequeue();
            return goals.TryPeek(out var next) ? next : null;
        }
    }

    /// <summary>The cops who are still on their feet and on the map.</summary>
    public IEnumerable<Cop> Squad => Battle.Battleground.Cops.Where(cop => cop.IsConscious);

    public IEnumerable<CellData> SafeZone => Battle.Grid.SafeZoneCells.Select(index => Battle.Grid.Cells[index])
        .Where(cell => Battle.Battleground.IsActiveSafeZone(cell.PositionX, cell.PositionY));

    public TacticsObject? StartedOn(int x, int y) => startCells.GetValueOrDefault((x, y));

    /// <summary>Plays until the mission ends or the player gives up.</summary>
    public void Play()
    {
        Hands.Settle();
        for (var turn = 0; !Hands.IsOver && turn < MaxTurns && !Tactician.IsStuck; turn++)
            PlayTurn();
    }

    public void PlayTurn()
    {
        new TutorialFollower(Hands, Battle).FollowAllSteps();
        if (Hands.IsOver)
            return;
        TurnStarted?.Invoke();
        Hands.WaitForCamera();
        Hands.Photograph($"turn-{Battle.PhaseController.TurnNumber:00}");

        var phase = Battle.PhaseController.PhaseNumber;
        if (!IsIdle)
            GiveOrders();
        if (StillOurTurn())
            Hands.EndTurn();
        Hands.Settle();

        void GiveOrders()
        {
            Tactician.BeginTurn(CurrentGoal);
            for (var order = 0; order < MaxOrdersPerTurn && StillOurTurn(); order++)
            {
                if (!GiveOrder())
                    break;
            }
            if (StillOurTurn())
                Tactician.SetWatch();
        }

        bool StillOurTurn()
        {
            Hands.Settle();
            return !Hands.IsOver && Battle.PhaseController.PhaseNumber == phase;
        }
    }

    public string Describe()
    {
        var (phases, ground) = (Battle.PhaseController, Battle.Battleground);
        var cops = ground.Cops.Select(cop =>
            $"{cop.GridX},{cop.GridY}"
            + (cop.IsDead ? " dead" : cop.IsInSafeZone ? " out" : cop.Injury != InjuryBodyParts.None ? $" {cop.Injury}" : "")
            + (cop.IsCarrying ? " carrying" : ""));
        var leader = phases.EnemyPhase.Leader switch
        {
            null => "",
            { IsDead: true } => "; leader dead",
            { IsInSafeZone: true } => "; leader out",
            { IsArrested: true } boss => $"; leader cuffed at {boss.GridX},{boss.GridY}{(boss.IsBeingCarried ? " carried" : "")}",
            var boss => $"; leader at {boss.GridX},{boss.GridY}{(boss.Injury != InjuryBodyParts.None ? $" {boss.Injury}" : "")}",
        };
        var hostagesLost = ground.HostagesKilled > 0 ? $"; {ground.HostagesKilled} hostages dead" : "";
        return $"turn {phases.TurnNumber}{(phases.AlarmIsRaised ? " alarm" : "")}: {Tactician.AtLarge.Count()} at large, "
            + $"{phases.EnemyPhase.EnemiesArrested} arrested; cops {string.Join(" | ", cops)}{leader}{hostagesLost}; "
            + CurrentGoal?.GetType().Name;
    }

    /// <summary>The freshest cop moves first, so that the squad goes forward together and has points left for what it finds.</summary>
    bool GiveOrder()
    {
        List<Cop> ready = [.. Squad.Where(cop => cop.CanBeSelectedByPlayer && cop.ActionPoints > 0)
            .OrderByDescending(cop => cop.ActionPoints)];
        return Anyone(Tactician.Tend) || Anyone(cop => CurrentGoal?.IsAtHand(this, cop) == true && CurrentGoal.Pursue(this, cop))
            || Try(() => Tactician.Fight(ready)) || Try(Tactician.CallSniper) || Try(Tactician.SeizeTheMoment)
            || Anyone(cop => Tactician.Scavenge(cop) || Try(() => Rejoin(cop) ?? CurrentGoal?.Pursue(this, cop) == true))
            || Anyone(Tactician.TakeCover);

        bool Anyone(Func<Cop, bool> order) => ready.Exists(cop => Try(() => order(cop)));
    }

    /// <summary>
    /// Takes a stray a move towards the nearest of the squad, as a player brings his cops together before they go on;
    /// null once he has joined it, or when he cannot.
    /// </summary>
    bool? Rejoin(Cop cop)
    {
        if (!strays.Contains(cop))
            return null;
        var squad = Squad.Where(other => !strays.Contains(other)).ToList();
        var nearest = squad.MinBy(cop.GetCellDistanceTo);
        var beside = nearest is null ? [] : Tactician.Beside(cop, nearest.GridX, nearest.GridY).ToList();
        if (nearest is null || cop.GetCellDistanceTo(nearest) <= Joined || !new RouteMap(cop, beside).IsReachable)
        {
            strays.Remove(cop);
            return null;
        }
        return Tactician.Advance(cop, beside);
    }

    // An order that failed half way may have left a menu open.
    bool Try(Func<bool> order)
    {
        if (!Hands.IsPlayersMove || Hands.HasAMenuOpen)
            Hands.Settle();
        return !Hands.IsOver && order();
    }
}
