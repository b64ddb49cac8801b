namespace Vellmark.BattleCore;

/// <summary>The battle's chance curves, colours and pictures.</summary>
public sealed class TacticsDatabase : IDataAsset
{
    static readonly WorldLocal<TacticsDatabase> instance =
        new(() => DataAssetManager.LoadOrCreateDataAsset<TacticsDatabase>(nameof(TacticsDatabase)));

    /// <summary>A pin's body, and each of its three options.</summary>
    public const int PinPaletteSize = 4;

    static readonly Color Yellow = Color.Hex(0xFFEB04), Red = Color.Hex(0xFF0000), Blue = Color.Hex(0x0000FF);

    Dictionary<OverlayMarkers, string> markers = [];

    public static TacticsDatabase Instance => instance.Value;

    /// <summary>The picture of each action, one row per action.</summary>
    public IReadOnlyList<TacticsActionData> Actions { get; private set; } = [];

    // The HUD takes the alarm colours in place of the normal ones while the alarm is raised.
    public Color NormalColor { get; private set; } = Yellow;
    public Color NormalColorDark { get; private set; } = Yellow;
    public Color NormalColorPale { get; private set; } = Yellow;
    public Color AlarmColor { get; private set; } = Red;
    public Color AlarmColorDark { get; private set; } = Red;
    public Color AlarmColorPale { get; private set; } = Red;
    public Color AlarmColorPin { get; private set; }

    public Color[] DoorWindColors { get; private set; } = [];
    public Color[] ImportantPinColors { get; private set; } = [];
    public Color[] NormalPinColors { get; private set; } = [];
    public Color CopWithActionPointsOutlineColor { get; private set; } = Blue;
    public Color CopWithoutActionPointsOutlineColor { get; private set; } = Blue;

    /// <summary>Shots by cops and between criminals, over the distance as a share of the weapon's range.</summary>
    public Curve ShotChance { get; private set; } = Curve.Linear();

    /// <summary>Criminals' shots at anyone else.</summary>
    public Curve EnemyShotChance { get; private set; } = Curve.Linear();

    public Curve TaserChance { get; private set; } = Curve.Linear();

    public static void Preload() => _ = Instance;

    public Sprite? GetActionIcon(TacticsActions action) => Picture(Actions.FirstOrDefault(row => row.Action == action)?.Icon);

    public Sprite? GetMarker(OverlayMarkers marker) => Picture(markers.GetValueOrDefault(marker));

    public void Read(AssetFile file) => Yaml.Read(file, root =>
    {
        Actions = [.. root[nameof(Actions)].As<Dictionary<TacticsActions, string>>().Select(row => new TacticsActionData(row.Key, row.Value))];
        markers = root["Markers"].As<Dictionary<OverlayMarkers, string>>();
        NormalColor = root[nameof(NormalColor)].As<Color>();
        NormalColorDark = root[nameof(NormalColorDark)].As<Color>();
        NormalColorPale = root[nameof(NormalColorPale)].As<Color>();
        AlarmColor = root[nameof(AlarmColor)].As<Color>();
        AlarmColorDark = root[nameof(AlarmColorDark)].As<Color>();
        AlarmColorPale = root[nameof(AlarmColorPale)].As<Color>();
        AlarmColorPin = root[nameof(AlarmColorPin)].As<Color>();
        DoorWindColors = root[nameof(DoorWindColors)].As<Color[]>();
        ImportantPinColors = ReadPinPalette(root[nameof(ImportantPinColors)]);
        NormalPinColors = ReadPinPalette(root[nameof(NormalPinColors)]);
        CopWithActionPointsOutlineColor = root[nameof(CopWithActionPointsOutlineColor)].As<Color>();
        CopWithoutActionPointsOutlineColor = root[nameof(CopWithoutActionPointsOutlineColor)].As<Color>();
        ShotChance = ReadCurve(root[nameof(ShotChance)]);
        EnemyShotChance = ReadCurve(root[nameof(EnemyShotChance)]);
        TaserChance = ReadCurve(root[nameof(TaserChance)]);
        return this;
    });

    /// <summary>A pin's body and its three options; a pin is never see-through, whatever the colours say.</summary>
    static Color[] ReadPinPalette(YamlValue colors)
    {
        Color[] palette = [.. colors.As<Color[]>().Select(color => color.WithAlpha(1))];
        if (palette.Length < PinPaletteSize)
            colors.Fault($"A pin's palette needs {PinPaletteSize} colours: its body's, then one for each option.");
        return palette;
    }

    static Curve ReadCurve(YamlValue keys) => Curve.Linear([.. keys.As<Vector2[]>().Select(key => (key.X, key.Y))]);

    static Sprite? Picture(string? name) => name is null ? null : GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, name);
}

/// <summary>One row of the action pictures: an action and the name of its icon.</summary>
public sealed record TacticsActionData(TacticsActions Action, string Icon);
