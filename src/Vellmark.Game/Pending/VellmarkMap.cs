/*
 * Throws NotImplementedException even from InstanceOrNull, so a null test on it does not protect
 * the caller.
 */
namespace Vellmark;

public class VellmarkMap : PriorityFocusGroup
{
    public static VellmarkMap? InstanceOrNull => throw new NotImplementedException();
    public static float AmbientSoundVolume { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public void AllowMapMovement() => throw new NotImplementedException();
}
