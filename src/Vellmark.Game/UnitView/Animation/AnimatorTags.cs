namespace Vellmark.UnitView;

/// <summary>The state tags of the figures' animator that the game looks for.</summary>
public static class AnimatorTags
{
    public const string Carrying = "carrying";
    public const string PutDown = "putdown";
    public const string Idling = "idling";
    public const string ChangingCover = "changing_cover";
    public const string Climbing = "climbing";
    public const string Turning = "turning";
    public const string Moving = "moving";
    public const string OnGround = "onground";
    public const string DropHelmet = "DropHelmet";
}
