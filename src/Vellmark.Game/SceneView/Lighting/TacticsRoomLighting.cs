namespace Vellmark.SceneView;

/// <summary>Which rooms have their light on: the rules ask it, and the renderer shows it.</summary>
public sealed class TacticsRoomLighting : Component
{
    /// <summary>The room lights' channels run on the same flicker, each this far ahead in time.</summary>
    static readonly float[] NoiseOffsets = [0, 0.6f, 0.15f, 0.3f, 0.9f, 0.45f, 0.8f, 0.7f];

    const int ChannelSteps = 32;

    BattleGrid? grid;
    bool[] roomLights = [];
    float noiseTime;

    public Color RoomLightColor { get; set; } = Color.White;
    public float RoomColorMultiplier { get; set; } = 1;

    /// <summary>How the rooms' light fades from the floor up to the top of the walls.</summary>
    public Texture AttenuationTexture { get; set; } = DefaultAttenuation;

    public Texture LightMap { get; private set; } = null!;

    /// <summary>The current flicker of each channel, 0.5 to 1.</summary>
    public float[] NoiseArray { get; } = new float[NoiseOffsets.Length];

    /// <summary>Full light on the floor, a fifth less at the top of a wall.</summary>
    static Texture DefaultAttenuation { get; } = Texture.Paint(16, 1, uv => Color.White.Shade(Mathf.Lerp(1, 0.8f, uv.X * uv.X)));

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
        RenderSettings.Current.LightMap = LightMap = CellTexture.Create(grid!);
        for (var room = 1; room <= grid!.MaxRoomId; room++)
            LightMap.FillRoom(grid, room, Painted(room, isOn: false));
        DisableLightAttenuation();
    }

    public bool IsLightOn(int roomId) => roomLights[roomId];

    public void ChangeLight(int roomId, bool isOn)
    {
        if (roomId == 0 || roomLights[roomId] == isOn)
            return;
        roomLights[roomId] = isOn;
        LightMap.FillRoom(grid!, roomId, Painted(roomId, isOn));
    }

    /// <summary>The flicker channel that a room's lamps follow.</summary>
    public static int ChannelOf(int roomId) => roomId % NoiseOffsets.Length;

    /// <summary>A room's pixel: its light or black, with an opacity that names its flicker channel.</summary>
    Color Painted(int roomId, bool isOn) =>
        (isOn ? RoomLightColor : Color.Black).WithAlpha(1 - ChannelOf(roomId) / (float)ChannelSteps);

    public void UpdateRoomLightColor() => RenderSettings.Current.RoomLightStrength = RoomColorMultiplier * RoomLightColor.A;

    public void DisableLightAttenuation() => RenderSettings.Current.RoomLightFalloff = AttenuationTexture;

    /// <summary>The flicker at a moment, from 0.5 to 1.</summary>
    public static float CalculateNoise(float time) => (Mathf.Clamp01(Flicker.Octaves(time) / 3 + 0.5f) + 1) / 2;

    protected override void OnStart() => UpdateRoomLightColor();

    protected override void OnUpdate() => UpdateNoise();

    /// <summary>Moves every channel's flicker on by the frame.</summary>
    public void UpdateNoise()
    {
        noiseTime += Time.Delta;
        for (var i = 0; i < NoiseOffsets.Length; i++)
            RenderSettings.Current.RoomLightNoise[i] = NoiseArray[i] = CalculateNoise(noiseTime + NoiseOffsets[i]);
    }

    protected override void OnDestroy()
    {
        var settings = RenderSettings.Current;
        (settings.LightMap, settings.RoomLightStrength, settings.RoomLightFalloff) = (null, 1, null);
        Array.Fill(settings.RoomLightNoise, 1);
        LightMap = null!;
    }
}
