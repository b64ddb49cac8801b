/*
 * Throws one clip from the cop's items to a unit the player picks, at no cost in action points.
 * OnExecute waits for the pick, then for both the throw and the clip's arrival. Arrive hands the
 * clip to a catching cop or stuns anyone else with it, and only there does the clip leave the
 * thrower's items.
 */
namespace Vellmark.Actions;

/// <summary>Throws a clip to a cop who needs it, or at a criminal's head.</summary>
public sealed class ThrowClipTacticsAction(Cop cop) : TacticsAction(cop)
{
    const int StunTurns = 2;
    const float HitSoundRange = 20;

    public override TacticsActions ActionType => TacticsActions.ThrowClip;
    public override bool IsAvailable => TargetIsSelf;
    public override int ActionPointCost => 0;

    public override bool IsActive =>
        Cop.HandsIsAlright && (Cop.Items.Contains(TacticsItems.GlockClip) || Cop.Items.Contains(TacticsItems.RevolverClip));

    protected override bool HasStandardCallout => false;

    protected override IEnumerable<Wait> OnExecute()
    {
        TacticsUnit? target = null;
        Battle.CameraController.ResetTarget();
        yield return Wait.ForCallback(chosen => Battle.InputManager.SelectThrowClipTarget(unit =>
        {
            target = unit;
            chosen();
        }));
        Battle.CameraController.ResetTarget();
        // Without a pick the sequence ends before Begin, so the throw is never started and needs
        // no Finish.
        if (target is null)
            yield break;

        var arrived = false;
        Begin();
        yield return Wait.ForCallback(done => Cop.DoClipThrow(target, () =>
        {
            arrived = true;
            Arrive(target);
        }, done));
        yield return Wait.Until(() => arrived);
        yield return Finish(success: target is Cop, makeNoise: false);
    }

    void Arrive(TacticsUnit target)
    {
        VibrationManager.PlayVibration(VibrationTypes.SmallHit);
        if (target is Cop catcher)
        {
            // The catcher's active weapon decides the clip; with no active weapon the comparison
            // is false and the choice is a Glock clip.
            var forRevolver = catcher.ActiveWeapon?.WeaponType == WeaponTypes.Revolver;
            var clip = forRevolver ? TacticsItems.RevolverClip : TacticsItems.GlockClip;
            Mark(catcher, forRevolver ? OverlayMarkers.RevolverClip : OverlayMarkers.GlockClip);
            Cop.Items.Remove(clip);
            catcher.Items.Add(clip);
        }
        else
        {
            PlayAt(target.Node.Position, "StunningCriminalByClip", HitSoundRange);
            target.GetStunned(StunTurns, false, Cop, true);
            // With both kinds in stock, the revolver clip is spent first.
            Cop.Items.Remove(Cop.Items.Contains(TacticsItems.RevolverClip) ? TacticsItems.RevolverClip : TacticsItems.GlockClip);
        }
    }
}
