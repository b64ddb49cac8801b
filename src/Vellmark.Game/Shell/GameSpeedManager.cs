namespace Vellmark.Shell;

/// <summary>The only writer of the time scale: 0 pauses the game, above 1 hurries it.</summary>
public sealed class GameSpeedManager : SceneSingleton<GameSpeedManager>
{
    public float BaseGameSpeed { get; init; } = 1;

    /// <summary>The last speed set. Writing it changes what readers see, not the time scale.</summary>
    public float CurrentSpeed { get; set; }

    /// <summary>While locked the speed ignores every change. One unlock undoes any number of locks.</summary>
    public bool SpeedLocked { get; private set; }

    public void SetGameSpeed(float speed)
    {
        if (!SpeedLocked)
            Time.Scale = CurrentSpeed = speed;
    }

    public void ResetGameSpeed() => SetGameSpeed(BaseGameSpeed);

    public void LockSpeed() => SpeedLocked = true;

    public void UnlockSpeed() => SpeedLocked = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        CurrentSpeed = BaseGameSpeed;
    }
}
