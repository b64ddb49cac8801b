namespace Vellmark.Actions;

/// <summary>Gives a widget of the campaign screens access to the campaign's sniper.</summary>
public sealed class SniperCard : Component
{
    public Sniper Sniper => GameManager.State.Sniper;
}
