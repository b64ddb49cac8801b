namespace Vellmark.Actions;

/// <summary>An entry of the body-part menu. It only carries the player's choice back to the shot or the watch that offered it.</summary>
/// <param name="choose">Receives the part's shot and the menu's completion callback.</param>
public sealed class GunshotBodyPartAction(Cop cop, InjuryBodyParts bodyPart, Action<TacticsActions, Action?> choose) : TacticsAction(cop)
{
    public InjuryBodyParts BodyPart { get; } = bodyPart;

    public override TacticsActions ActionType => BodyPart.GetAction();
    public override bool IsNoisy => !Gunfire.IsSilenced(Cop) && base.IsNoisy;
    public override bool IsAvailable => true;
    public override bool IsActive => true;
    public override int ActionPointCost => 0;

    // A man already wounded dies of any hit, whichever part it finds; the card must not promise him a wound.
    public override string Description => TargetInjury == InjuryBodyParts.None ? base.Description : TextDatabase.Localize("ShootWounded_ActionDescription");

    public static GunshotBodyPartAction[] CreateAll(Cop cop, Action<TacticsActions, Action?> choose) =>
        [.. InjuryBodyPartsExtensions.Targets.Select(part => new GunshotBodyPartAction(cop, part, choose))];

    public void SetChance(float chance) => Chance = chance;

    public override void Execute(Action? callback, bool doCallout) => choose(ActionType, callback);
}
