namespace Vellmark.SceneView;

/// <summary>Shows a marker only while the squad sees its cell.</summary>
public sealed class ToggleOnGridVisibility : Component
{
    Battle battle = null!;
    int x, y;

    /// <summary>Unset, the first one at or below the node.</summary>
    public Renderer? Renderer { get; set; }

    /// <summary>Leaves the marker as it was authored until the next change of what the squad sees.</summary>
    public void Initialize(Battle battle, int x, int y)
    {
        (this.battle, this.x, this.y) = (battle, x, y);
        Renderer ??= Node.GetInChildren<Renderer>(includeInactive: true);
        battle.FogOfWar.OnVisibilityChanged += OnGridVisibilityChanged;
    }

    void OnGridVisibilityChanged() => Renderer?.Enabled = battle.FogOfWar.IsCellVisible(x, y);
}
