namespace Vellmark.SceneView;

/// <summary>Shows a marker only while the squad sees its cell.</summary>
public sealed class ToggleOnGridVisibility : Component
{
    /// <summary>Unset, the first one at or below the node.</summary>
    public Renderer? Renderer { get; set; }

    public void Initialize(Battle battle, int x, int y)
    {
        Renderer ??= Node.GetInChildren<Renderer>(includeInactive: true);
        battle.FogOfWar.OnVisibilityChanged += () => Renderer?.Enabled = battle.FogOfWar.IsCellVisible(x, y);
    }
}
