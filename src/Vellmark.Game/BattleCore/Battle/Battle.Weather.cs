/*
 * Sets the level's snow and leaves, then worsens the weather once when its turn has passed. Run
 * calls StartWeather, while OnUpdate calls UpdateWeather throughout the battle. Loading restores
 * BadWeather but not changedWeather, so in a fresh scene UpdateWeather brings back the fog and
 * snow.
 */
namespace Vellmark.BattleCore;

public sealed partial class Battle
{
    const float RegularSnowRate = 0.15f;
    const float BadWeatherFogFactor = 2;

    public TacticsFog Fog = null!;

    /// <summary>The weather turns bad after this turn; -1 for never.</summary>
    public int TurnsTillBadWeather = -1;

    /// <summary>0 means no snow, and no change of weather either.</summary>
    public float SnowRate = 1;

    public float SnowSpeed = 1;
    public bool HasLeaves1 = true, HasLeaves2 = true, HasLeaves3 = true;

    bool changedWeather;

    /// <summary>The cops see less far.</summary>
    public bool BadWeather { get; set; }

    void StartWeather()
    {
        CameraController.SetLeaves(HasLeaves1, HasLeaves2, HasLeaves3);
        var snow = CameraController.Snow;
        (snow.Rate, snow.SpeedMultiplier) = (SnowRate, SnowSpeed);
        if (SnowRate == 0)
            snow.ClearSnow();
    }

    void UpdateWeather()
    {
        // The turn itself must be over: with TurnsTillBadWeather at 3, the change comes on turn 4.
        if (changedWeather || SnowRate == 0 || TurnsTillBadWeather == -1 || PhaseController.TurnNumber <= TurnsTillBadWeather)
            return;
        // Set before the coroutine starts, or the next frame would start another.
        changedWeather = BadWeather = true;
        Battleground.UpdateAll();
        StartTask(ChangeWeatherCoroutine());
    }

    /// <summary>Within a second the fog doubles and the snow triples.</summary>
    IEnumerable<Wait> ChangeWeatherCoroutine()
    {
        // Each frame scales these starting values; scaling the current ones would compound.
        var amount = Fog.FogAmount;
        var height = Fog.FogHeight;
        var speed = Fog.FogSpeed;
        var speed2 = Fog.FogSpeed2;
        for (var factor = 1f; factor < BadWeatherFogFactor;)
        {
            factor += Time.Delta;
            (Fog.FogAmount, Fog.FogHeight) = (amount * factor, height * factor);
            (Fog.FogSpeed, Fog.FogSpeed2) = (speed * factor, speed2 * factor);
            // Runs from 0.15 at factor 1 to 0.45 at factor 2, whatever SnowRate was.
            CameraController.Snow.Rate = RegularSnowRate * (2 * factor - 1);
            yield return Wait.NextFrame;
        }
    }
}
