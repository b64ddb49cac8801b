namespace Vellmark.Actions;

public abstract partial class TacticsAction
{
    /// <summary>Time for the player to read an experience marker.</summary>
    const float RewardPause = 1;

    Action? executeCallback;

    protected void Run(IEnumerable<Wait> sequence, Action? callback, bool doCallout)
    {
        executeCallback = callback;
        if (doCallout && HasStandardCallout)
            TacticsCallOuts.Confirmation(Cop);
        Battle.StartTask(sequence);
    }

    protected void Begin() => Cop.BeginExecutingAction(ActionType);

    /// <summary>Pays the rewards, makes the noise, takes the action points and reports back.</summary>
    /// <param name="overrideAction">The kind whose reward and noise apply, when it is not the action's own.</param>
    /// <param name="overrideX">Where the noise rises, when not at the cop's cell; the same for the other coordinate.</param>
    /// <param name="customActionPointCost">The points taken, when not the action's own cost.</param>
    protected Wait Finish(
        bool success = true, bool makeNoise = true, TacticsActions? overrideAction = null, int? overrideX = null, int? overrideY = null,
        int? customActionPointCost = null)
    {
        if (!BaseTacticsCutscene.Playing)
            Battle.InputManager.ResumeInputAndVisualization();

        var action = overrideAction ?? ActionType;
        var heard = makeNoise && !Cop.HasInvisibilityBuff;
        return Wait.For(GainXP(action, success).Then(() =>
        {
            if (heard)
                Battleground.RegisterNoise(overrideX ?? Cop.GridX, overrideY ?? Cop.GridY, action.GetNoiseType(), action.GetNoiseRange());
            End(customActionPointCost ?? ActionPointCost);
        }));
    }

    /// <summary>The finishing step of a shot, which made its noise when it was fired.</summary>
    protected Wait FinishGunshot(TacticsActions action, bool success) => Wait.For(GainXP(action, success).Then(() =>
    {
        Cop.IsDoingAimedShot = Cop.IsDoingMultipleShots = false;
        End(ActionPointCost);
    }));

    void End(int actionPointCost)
    {
        Cop.EndExecutingAction(actionPointCost);
        executeCallback?.Invoke();
    }

    Wait GainXP(TacticsActions action, bool success)
    {
        if (TutorialHints.IsFirstMission)
            return Wait.None;

        if (success)
        {
            PayPoints(action.GetDovrinPoints(Battle));
            if (!Battle.Mission.IsHordeMode && action.XPForAction() is not 0 and var xp)
            {
                Cop.GainXP(xp, action.GetCategory());
                Cop.XPChanged = true;
            }
        }
        return Wait.Seconds(Cop.XPChanged ? RewardPause : 0);
    }

    void PayPoints(int points)
    {
        if (points <= 0)
            return;
        if (!Battle.Mission.GameEnded)
            UnitOverlayInfoManager.AddPointsMarker(Cop, points, PointsMarkerIcons.DovrinPoints);
        Battle.DovrinPoints += points;
        TutorialHints.ShowDovrinPointsTutorial(Battle);
    }
}
