namespace Vellmark.SceneView;

/// <summary>Which rooms have their light on: the rules ask it, and the renderer shows it.</summary>
public sealed class TacticsRoomLighting : Component
{
    /// <summary>The share of the flicker that shows in the picture.</summary>
    const float FlickerDepth = 0.25f;

    BattleGrid grid = null!;
    bool[] roomLights = [];
    float noiseTime;

    public Color RoomLightColor { get; set; } = Color.White;
    public float RoomColorMultiplier { get; set; } = 1;
    public Texture LightMap { get; private set; } = null!;

    /// <summary>Starts with every light off.</summary>
    public void Initialize(Battleground battleground) => Initialize(battleground.Grid);

    public void Initialize(BattleGrid battleGrid)
    {
        grid = battleGrid;
        roomLights = new bool[grid.MaxRoomId + 1];
        InitializeTexture();
    }

    /// <summary>A dark light map for the renderer, one pixel a cell.</summary>
    void InitializeTexture()
    {
        RenderSettings.Current.LightMap = LightMap = CellTexture.Create(grid);
        for (var room = 1; room <= grid.MaxRoomId; room++)
            LightMap.FillRoom(grid, room, Color.Black);
    }

    public bool IsLightOn(int roomId) => roomLights[roomId];

    public void ChangeLight(int roomId, bool isOn)
    {
        if (roomId == 0 || roomLights[roomId] == isOn)
            return;
        roomLights[roomId] = isOn;
        LightMap.FillRoom(grid, roomId, isOn ? RoomLightColor : Color.Black);
    }

    /// <summary>The flicker at a moment, from 0.5 to 1.</summary>
    public static float CalculateNoise(float time) => (Mathf.Clamp01(Flicker.Octaves(time) / 3 + 0.5f) + 1) / 2;

    protected override void OnUpdate() => UpdateNoise();

    /// <summary>Moves the lamps' flicker on by the frame.</summary>
    void UpdateNoise()
    {
        noiseTime += Time.Delta;
        RenderSettings.Current.RoomLightStrength = RoomColorMultiplier * Mathf.Lerp(1, CalculateNoise(noiseTime), FlickerDepth);
    }

    protected override void OnDestroy() => (RenderSettings.Current.LightMap, RenderSettings.Current.RoomLightStrength) = (null, 1);
}
