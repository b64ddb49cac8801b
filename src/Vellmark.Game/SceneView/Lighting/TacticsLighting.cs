namespace Vellmark.SceneView;

/// <summary>Takes a level's sun and ambient light through its presets as the turns pass.</summary>
public sealed class TacticsLighting : Component
{
    sealed class Broadcast
    {
        public readonly List<ITacticsLightChangeListener> Listeners = [];
        public float CurrentIntensity = 1;
        public Color CurrentLightColor = Color.White, CurrentAmbient = Color.White;

        public void Tell(ITacticsLightChangeListener listener) =>
            listener.OnLightChanged(CurrentIntensity, CurrentLightColor, CurrentAmbient);
    }

    static readonly WorldLocal<Broadcast> broadcast = new(() => new Broadcast());

    TaskHandle? blend;

    public SunLight? SunLight { get; set; }
    public IReadOnlyList<TacticsLightingData> LightCycles { get; set; } = [];
    public bool ChangeLightByTurns { get; set; } = true;
    public float LightChangeDuration { get; set; } = 4;
    public int CurrentIndex { get; private set; }

    /// <summary>The preset in force, or where a blend stands.</summary>
    public TacticsLightingData Present { get; private set; } = new();

    /// <summary>The preset that <see cref="CollectDayLight"/> and <see cref="ApplyDayLight"/> work on while a level is being lit.</summary>
    public int TestIndex { get; set; }

    bool ChangingLigth => blend is { IsDone: false };

    bool CanChange => !ChangingLigth && CurrentIndex < LightCycles.Count - 1;

    /// <summary>The listener is told the present light at once.</summary>
    public static void RegisterListener(ITacticsLightChangeListener listener)
    {
        broadcast.Value.Listeners.Add(listener);
        broadcast.Value.Tell(listener);
    }

    public static void UpdateListeners()
    {
        foreach (var listener in broadcast.Value.Listeners)
            broadcast.Value.Tell(listener);
    }

    public static void UpdateListeners(float intensity, Color lightColor, Color ambient)
    {
        var current = broadcast.Value;
        (current.CurrentIntensity, current.CurrentLightColor, current.CurrentAmbient) = (intensity, lightColor, ambient);
        UpdateListeners();
    }

    /// <summary>Blends to the next preset whatever the turn. Ignored during a blend.</summary>
    public void ChangeToNextLighting()
    {
        if (CanChange)
            blend = StartTask(BlendToNext());
    }

    public void CollectDayLight() => LightCycles.ElementAtOrDefault(TestIndex)?.CollectData(SunLight);

    public void ApplyDayLight() => LightCycles.ElementAtOrDefault(TestIndex)?.Apply(SunLight);

    public void SaveState(TacticsSaveState state)
    {
        if (LightCycles.Count > 0)
            state.CurrentLightCycle = CurrentIndex;
    }

    public void LoadFromSavedState(TacticsSaveState state)
    {
        blend?.Stop();
        JumpTo(state.CurrentLightCycle);
    }

    protected override void OnCreate() => JumpTo(0);

    protected override void OnUpdate()
    {
        if (ChangeLightByTurns && CanChange && Battle.InstanceOrNull is { GameStarted: true } battle
            && battle.PhaseController.TurnNumber >= LightCycles[CurrentIndex + 1].StartTurn)
        {
            ChangeToNextLighting();
        }
    }

    protected override void OnDestroy() =>
        (broadcast.Value, RenderSettings.Current.Ambient) = (new Broadcast(), RenderSettings.DefaultAmbient);

    void JumpTo(int index)
    {
        if (LightCycles.Count > 0)
            Show(LightCycles[CurrentIndex = Math.Clamp(index, 0, LightCycles.Count - 1)]);
    }

    void Show(TacticsLightingData light)
    {
        (Present = light).Apply(SunLight);
        UpdateListeners(light.LightIntensity, light.LightColor, light.AmbientLight);
    }

    /// <remarks>
    /// The listeners end up told the new preset itself, not the last blended frame, which would leave what they tint a shade
    /// away from the light for the rest of the battle.
    /// </remarks>
    IEnumerable<Wait> BlendToNext()
    {
        yield return Wait.For(Tween.Over(LightChangeDuration,
            t => Show(TacticsLightingData.Lerp(LightCycles[CurrentIndex], LightCycles[CurrentIndex + 1], t))));
        JumpTo(CurrentIndex + 1);
    }
}
