namespace Vellmark.Playtest;

/// <summary>
/// Times each criminals' turn in game time: the start of their turns (the count-downs over the wounded, stunned and frozen),
/// the mission's step before they move (a horde's wave and its new crates), the waits for windows and banners, each man's own
/// turn with the share of it that no cop saw and the share in which the player saw not even his outline, and what is left:
/// the pauses before, between and after the men.
/// </summary>
public sealed class EnemyTurnClock : IDisposable
{
    readonly Driver driver;
    readonly Battle battle;
    readonly EnemyBattlePhase phase;
    readonly List<Span> spans = [];
    Span? current;
    int count;
    float seconds, starting, mission, blocked;
    bool running;

    public EnemyTurnClock(Driver driver, Battle battle)
    {
        (this.driver, this.battle, phase) = (driver, battle, battle.PhaseController.EnemyPhase);
        driver.Stepped += Tick;
    }

    /// <summary>Raised with a line for each criminals' turn that has ended.</summary>
    public event Action<string>? TurnEnded;

    public void Dispose() => driver.Stepped -= Tick;

    void Tick()
    {
        if (!phase.IsActive)
        {
            if (running)
                EndTurn();
            return;
        }
        running = true;
        seconds += Time.Delta;
        var acting = phase.Enemies.FirstOrDefault(enemy => enemy.DoingTurn);
        if (acting != current?.Man)
        {
            current = acting is null ? null : new Span(acting, phase.Enemies.ToList().IndexOf(acting));
            if (current is not null)
                spans.Add(current);
        }
        if (current is not null)
            current.Add(Time.Delta);
        else if (phase.IsPrepairing)
            starting += Time.Delta;
        else if (phase.IsPlayingPreEnemyStep)
            mission += Time.Delta;
        else if (battle.TacticsUI.ModalUIVisible)
            blocked += Time.Delta;
    }

    void EndTurn()
    {
        var longest = spans.OrderByDescending(span => span.Seconds).Take(3).Select(span => span.ToString());
        var men = spans.Sum(span => span.Seconds);
        TurnEnded?.Invoke($"criminals' turn {++count}: {seconds:0.0} s, turn starts {starting:0.0} s, mission's step {mission:0.0} s, "
            + $"windows and banners {blocked:0.0} s, {spans.Count} men {men:0.0} s of which no cop saw "
            + $"{spans.Sum(span => span.UnseenSeconds):0.0} s and not even an outline showed {spans.Sum(span => span.HiddenSeconds):0.0} s, "
            + $"pauses around them {seconds - starting - mission - blocked - men:0.0} s; longest {string.Join(", ", longest)}");
        (running, seconds, starting, mission, blocked, current) = (false, 0, 0, 0, 0, null);
        spans.Clear();
    }

    /// <summary>One man's turn.</summary>
    sealed class Span(Enemy man, int index)
    {
        float walking;

        public Enemy Man { get; } = man;
        public float Seconds { get; private set; }
        public float UnseenSeconds { get; private set; }
        public float HiddenSeconds { get; private set; }

        public void Add(float frame)
        {
            Seconds += frame;
            if (!Man.IsVisible)
                UnseenSeconds += frame;
            if (!Man.IsShown)
                HiddenSeconds += frame;
            if (Man.IsMoving)
                walking += frame;
        }

        public override string ToString() =>
            $"#{index} {Seconds:0.0} s (unseen {UnseenSeconds:0.0}, hidden {HiddenSeconds:0.0}, walking {walking:0.0})";
    }
}
