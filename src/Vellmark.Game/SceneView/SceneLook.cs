namespace Vellmark.SceneView;

/// <summary>A level's light, weather and camera, as its file states them.</summary>
public sealed record SceneLook
{
    public TimeOfDay Time { get; set; }

    /// <summary>Changes of light: from each turn on, that time of day.</summary>
    public Dictionary<int, TimeOfDay> Later { get; set; } = [];

    /// <summary>Off, only the mission's script moves the light on.</summary>
    public bool ChangeLightByTurns { get; set; } = true;

    /// <summary>Multiplies the sun and the shade: the level's own cast of colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The heading towards which the sun shines; unset, the time of day's own.</summary>
    public float? SunYaw { get; set; }

    public Color RoomLight { get; set; } = Color.Hex(0xFFE8C4);

    /// <summary>The strength of the rain, 0 to 1.</summary>
    public float Rain { get; set; }

    /// <summary>The strength of the snow, about 0 to 1.</summary>
    public float Snow { get; set; }

    /// <summary>The density of ground mist, 0 to 1.</summary>
    public float Mist { get; set; }

    /// <summary>How dark the shadows of clouds are, 0 to 1.</summary>
    public float Clouds { get; set; } = 0.18f;

    public float Wind { get; set; } = 1;
    public bool Lightning { get; set; }

    /// <summary>How many of the three layers of falling leaves show.</summary>
    public int Leaves { get; set; }

    /// <summary>Multiplies how much of the level the camera takes in.</summary>
    public float Zoom { get; set; } = 1;
}
