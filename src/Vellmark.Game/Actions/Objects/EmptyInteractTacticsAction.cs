namespace Vellmark.Actions;

/// <summary>Stands in for the interactions when there is nothing to interact with.</summary>
public sealed class EmptyInteractTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Interact;
    public override bool IsAvailable => Target is Cop && !Cop.AnyInteractActionIsAvailable();
    public override bool IsActive => false;
}
