/*
 * Animates the one shared taser wire for whichever unit holds it. ShootTaserWire claims the wire
 * by making this component its Shooter, and OnLateUpdate then redraws it every frame until it has
 * faded, another unit claims it or this component is disabled. SetTarget has to supply a
 * TacticsUnit before the first of those frames, or an error is logged and the wire is let go.
 */
namespace Vellmark.UnitView;

/// <summary>Plays a unit's taser effects: the wire it shoots and the shock it suffers.</summary>
public sealed class CharacterEffectManager : Component
{
    const float TaserSpeed = 10;
    const float TaserFadeSpeed = 0.5f;
    const float TaserWireMaxDeformation = 1.5f;
    const float WireStopsShortBy = 0.1f;

    public Node TaserWireRootTransform = null!;
    public Node TaserShockEffectRootTransform = null!;

    TacticsObject? target;
    float taserTimer;
    bool taserWireReachedTarget;

    /// <summary>
    /// Looked up afresh on each use, so a wire not made yet, or whose node was destroyed, reads as
    /// null and a shot then only makes its sound.
    /// </summary>
    static TaserWire? Wire => SharedCharacterEffects.Current.TaserWire is { IsDestroyed: false } node ? node.Get<TaserWire>() : null;

    /// <summary>Makes the effects that all units of a battle share.</summary>
    public static IEnumerable<Wait> CreateEffects() => SharedCharacterEffects.Current.Create();

    public void Reset()
    {
        TaserWireRootTransform = Node.FindChildRecursive("TaserWire") ?? Node;
        TaserShockEffectRootTransform = Node.FindChildRecursive("Spine1") ?? Node;
    }

    /// <summary>The shared wire is this unit's to draw.</summary>
    bool DoingTaserEffect => Wire is { } wire && wire.Shooter == this;

    public void SetTarget(TacticsObject? taserTarget) => target = taserTarget;

    public void ShootTaserWire()
    {
        SoundEffectManager.PlaySound3D("TacticsTaser", Node.Position);
        (taserTimer, taserWireReachedTarget) = (0, false);
        Wire?.Shooter = this;
    }

    public void PlayTaserShockEffect() =>
        SharedCharacterEffects.PlayAt(SharedCharacterEffects.Current.TaserShockEffect, TaserShockEffectRootTransform.Position,
            Quaternion.Identity);

    protected override void OnDisable()
    {
        // Lets go only of a wire that is still its own; one that another unit has taken over stays
        // visible.
        if (DoingTaserEffect)
            Wire!.Shooter = null;
    }

    protected override void OnLateUpdate()
    {
        if (!DoingTaserEffect)
            return;
        var wire = Wire!;
        if (target is not TacticsUnit victim)
        {
            Log.Error("No target is set before starting the taser wire effect.");
            wire.Shooter = null;
            return;
        }

        // Rises at 10 a second, so the wire arrives after 0.1 seconds, then falls at 0.5 a second
        // for a fade of 2 seconds. The clamp makes the exact tests against 1 and 0 work.
        taserTimer = Mathf.Clamp01(taserTimer + Time.Delta * (taserWireReachedTarget ? -TaserFadeSpeed : TaserSpeed));
        if (taserTimer == 1 && !taserWireReachedTarget)
        {
            taserWireReachedTarget = true;
            victim.Node.Get<CharacterEffectManager>()?.PlayTaserShockEffect();
        }

        var start = TaserWireRootTransform.Position;
        var toTarget = (victim.AimTarget.Position - start).Flat();
        var length = (toTarget.Length() - WireStopsShortBy) * (taserWireReachedTarget ? 1 : taserTimer);
        // Stays opaque for the first half of the fade. At a timer of 0.25 the opacity is 0.5 and
        // the deformation 0.75.
        var opacity = taserWireReachedTarget ? Mathf.Clamp01(2 * taserTimer) : 1;
        wire.Draw(start, start + toTarget.Normalized() * length, opacity, (1 - opacity) * TaserWireMaxDeformation);
        if (taserWireReachedTarget && taserTimer == 0)
            wire.Shooter = null;
    }
}
