namespace Vellmark.Actions;

// Each of these starts its movement when called and returns the wait for its end.
public abstract partial class TacticsAction
{
    const float CloseSoundRange = 10;

    protected CharacterAnimation Animation => Cop.AnimationLibrary;

    /// <summary>Raises the cop from the ground or out of low cover.</summary>
    protected Wait StandUpIfNeeded(Vector3? facing = null) =>
        !Cop.LegsIsAlright ? Wait.ForCallback(Animation.StandUp)
        : Cop.Cover.IsInHalfCover ? ChangeCover(Cop, low: false, (facing - Cop.Node.Position)?.Normalized())
        : Wait.None;

    /// <summary>Returns the cop to the ground or to his cover.</summary>
    protected Wait SitDownIfNeeded()
    {
        if (!Cop.LegsIsAlright)
            return Wait.ForCallback(Animation.SitDown);
        Cop.Cover.Update();
        return Cop.Cover.IsInCover ? Wait.For(TakeCover()) : Wait.None;

        IEnumerable<Wait> TakeCover()
        {
            yield return FaceCover(Cop);
            if (Cop.Cover.IsInHalfCover)
                yield return ChangeCover(Cop, low: true);
        }
    }

    protected static Wait StandEnemyIFNeeded(Enemy enemy) =>
        enemy.Injury == InjuryBodyParts.Leg ? Wait.ForCallback(enemy.AnimationLibrary.StandUp) : MatchCover(enemy);

    /// <summary>Has any unit look for cover where it stands, and take it.</summary>
    protected static IEnumerable<Wait> UpdateCover(TacticsUnit unit)
    {
        unit.Cover.Update();
        yield return FaceCover(unit);
        yield return MatchCover(unit, unit.Node.Forward);
    }

    /// <summary>Stands the cop up and turns him to a point.</summary>
    protected Wait Face(Vector3 position, bool finishCompletely = false)
    {
        return Wait.For(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return StandUpIfNeeded(position);
            yield return Turn(Cop, position, finishCompletely);
        }
    }

    protected static Wait Turn(TacticsUnit unit, Vector3 position, bool finishCompletely = false) =>
        Wait.ForCallback(done => unit.LookAtPosition(position, false, finishCompletely, done));

    /// <summary>Plays the cop's reach for an object, and waits only until his hand is on it.</summary>
    protected Wait Reach() => Wait.ForCallback(moment => Animation.Interact(moment, null));

    /// <summary>Plays the cop's reach for an object to its end.</summary>
    protected Wait Handle(Action atMoment) => Wait.ForCallback(done => Animation.Interact(atMoment, done));

    /// <summary>Glides the camera to a node.</summary>
    protected Wait Show(Node target, bool autoReset) =>
        Wait.ForCallback(arrived => Battle.CameraController.SetTarget(target, Vector2.Zero, autoReset, arrived));

    protected static void Mark(TacticsObject target, OverlayMarkers marker) => UnitOverlayInfoManager.AddMarker(target, marker);

    protected static void PlayAt(Vector3 position, string sound, float range = CloseSoundRange) =>
        SoundEffectManager.PlaySound3D(sound, position, range, randomizeVolume: true);

    protected void SignalPerk()
    {
        VibrationManager.PlayVibration(VibrationTypes.PerkUsed);
        PlayAt(Cop.Node.Position, "TacticsPerkUsed");
    }

    static Wait FaceCover(TacticsUnit unit) => Turn(unit, unit.Node.Position + unit.Cover.SuggestedDirection);

    static Wait MatchCover(TacticsUnit unit, Vector3? facing = null) =>
        unit.AnimationLibrary.InLowCover == unit.Cover.IsInHalfCover ? Wait.None : ChangeCover(unit, unit.Cover.IsInHalfCover, facing);

    static Wait ChangeCover(TacticsUnit unit, bool low, Vector3? facing = null) =>
        Wait.ForCallback(done => unit.AnimationLibrary.ChangeCover(low, facing, done));
}
