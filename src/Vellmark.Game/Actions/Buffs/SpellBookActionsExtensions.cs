using static Vellmark.Actions.SpellBookActions;

namespace Vellmark.Actions;

/// <summary>The prices, conditions and effects of the action book.</summary>
public static class SpellBookActionsExtensions
{
    public static int GetCost(this SpellBookActions action, Battle battle)
    {
        var (tuning, horde) = (GameParametersDatabase.Instance, battle.Mission.IsHordeMode);
        return action switch
        {
            SpellBookActions.Overwatch => tuning.SpellBookActionCostOverwatch,
            Accuracy => tuning.SpellBookActionCostAccuracy,
            Invisibility => tuning.SpellBookActionCostInvisibility,
            Haste => horde ? tuning.SpellBookActionCostHordeModeHaste : tuning.SpellBookActionCostHaste,
            PinPoint => tuning.SpellBookActionCostPinPoint,
            ShockAndAwe => horde ? tuning.SpellBookActionCostHordeModeShockAndAwe : tuning.SpellBookActionCostShockAndAwe,
            XRay => tuning.SpellBookActionCostXRay,
            _ => throw new ArgumentException($"Invalid action: {action}"),
        };
    }

    public static bool CanUseInAlarmState(this SpellBookActions action) => action is not (Invisibility or ShockAndAwe or XRay);

    public static bool CanBeUsed(this SpellBookActions action, Battle battle)
    {
        if (battle.DovrinPoints < action.GetCost(battle))
            return false;
        if (!battle.Mission.IsHordeMode && battle.PhaseController.AlarmIsRaised && !action.CanUseInAlarmState())
            return false;

        var cops = battle.Battleground.Cops;
        return action switch
        {
            SpellBookActions.Overwatch => cops.Any(cop => cop.CanUseOverwatch),
            Accuracy => cops.Any(cop => cop.CanUseAccuracy),
            // Not offered once a criminal is on alert: the book's button would take the press and then buy nothing.
            Invisibility => !IsTooLate(action, battle) && cops.Any(cop => cop.CanUseInvisibility),
            _ => true,
        };
    }

    public static string GetTitle(this SpellBookActions action) => TextDatabase.Localize($"{action}_Title");

    public static string GetDescription(this SpellBookActions action, bool hordeMode) =>
        TextDatabase.Localize(hordeMode && action == ShockAndAwe ? "ShockAndAwe_Description_Horde" : $"{action}_Description");

    public static Sprite? GetIcon(this SpellBookActions action) =>
        GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, $"SpellBook_{action}");

    /// <summary>Pays for the effect and carries it out; does neither when the points are short or the moment has passed.</summary>
    public static void Execute(this SpellBookActions action, Battle battle)
    {
        var cost = action.GetCost(battle);
        if (battle.DovrinPoints < cost || IsTooLate(action, battle))
            return;
        battle.DovrinPoints -= cost;

        var phases = battle.PhaseController;
        switch (action)
        {
            case PinPoint: phases.PinPointEnemies(); break;
            case ShockAndAwe: phases.EnemyPhase.ShockAndAwe(); break;
            case XRay: phases.EnemyPhase.XRay(true); break;
            default: phases.PlayerPhase.AddBuffToAllCops(action); break;
        }

        // Points gained or given up change what the cop's pins can offer.
        if (battle.InputManager.CanPlayerAct)
            battle.InputManager.InteractiveObjects.UpdateForCop(phases.PlayerPhase.SelectedUnit, forced: true);
    }

    /// <summary>The effect needs surprise, and the squad has lost it.</summary>
    static bool IsTooLate(SpellBookActions action, Battle battle) =>
        action is ShockAndAwe or Invisibility && battle.PhaseController.AlarmIsRaised
        || action is Invisibility && battle.PhaseController.EnemyPhase.IsAnyAlerted;
}
