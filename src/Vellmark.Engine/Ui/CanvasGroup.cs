namespace Vellmark.Engine.Ui;

/// <summary>Fades a branch, or takes it out of the player's reach.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => field = Mathf.Clamp01(value); } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
