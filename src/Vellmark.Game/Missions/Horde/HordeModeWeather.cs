/*
 * Watches the turn banner each frame and starts a weather change when a new wave is announced.
 * OnUpdate uses doneNewWave to launch OnNewWave once per wave; that coroutine then alters rain,
 * snow, fog and music over many frames. WorsenSnow builds on the snow rate that the wave before
 * left on the camera, so the order of the waves matters.
 */
namespace Vellmark.Missions;

/// <summary>Takes the level from a thunderstorm through falling leaves to a blizzard, over the first five waves.</summary>
public sealed class HordeModeWeather(Battle battle) : Component
{
    /// <summary>Entries of the game's music list.</summary>
    const int FirstWaveMusic = 4, SnowMusic = 6, BlizzardMusic = 8;

    const float Drizzle = 0.5f, FirstSnow = 0.25f, HeavySnow = 0.65f, Blizzard = 1.2f;
    const float RainSoundFadeSeconds = 4, SnowPerSecond = 0.1f;

    bool doneNewWave;

    TacticsCamera Camera => battle.CameraController;

    protected override void OnCreate()
    {
        Camera.Rain.SetRain(true);
        Camera.Rain.SetFog(true);
        Camera.SetLeaves(false, false, false);

        // The waves' music is read with the level, not at the turn that a wave begins in.
        foreach (var track in (int[])[FirstWaveMusic, SnowMusic, BlizzardMusic])
            MusicTrack.Preload(track);
    }

    protected override void OnUpdate()
    {
        if (battle is not { Initialized: true, Mission: HordeModeMission horde })
            return;
        var bannerIsUp = battle.TacticsUI.Banner.IsVisible;
        if (horde.NewWaveTurn && !doneNewWave && bannerIsUp)
        {
            doneNewWave = true;
            // The coming wave's number, as on the banner, since WaveCount rises only in
            // PreEnemyCoroutine.
            StartTask(OnNewWave(horde.WaveCount + 1));
        }
        // NewWaveTurn stays true while the wave is being set out, so the latch opens again only in
        // the player's turn, once the banner is gone.
        if (!bannerIsUp && battle.PhaseController.CurrentSide == TeamSide.Player)
            doneNewWave = false;
    }

    IEnumerable<Wait> OnNewWave(int wave)
    {
        // Runs for every wave, so from the sixth on the lighting is all that changes here.
        battle.Lighting!.ChangeToNextLighting();
        var (rain, snow) = (Camera.Rain, Camera.Snow);
        switch (wave)
        {
            case 1:
                LightningEffect.Instance.LightningEnabled = false;
                battle.MusicPlayer!.OverrideMusicTrack(FirstWaveMusic);
                for (; rain.Rate > Drizzle; rain.Rate -= Time.Delta / 2)
                    yield return Wait.NextFrame;
                break;
            case 2:
                LightningEffect.Instance.FadeOutRainSound(RainSoundFadeSeconds);
                // From 0.5 the rain takes about two seconds to stop, while about 1 in all is added
                // to the fog's alpha.
                for (; rain.Rate > 0; rain.Rate -= Time.Delta / 4)
                    yield return ThickenFog(Time.Delta / 2);
                Camera.SetLeaves(true, true, true);
                break;
            case 3:
                battle.MusicPlayer!.OverrideMusicTrack(SnowMusic);
                Camera.SetLeaves(false, false, false);
                snow.Rate = 0;
                snow.ClearSnow();
                for (; snow.Rate < FirstSnow; snow.Rate += SnowPerSecond * Time.Delta)
                    yield return Wait.NextFrame;
                break;
            case 4:
                yield return Wait.For(WorsenSnow(HeavySnow));
                break;
            case 5:
                yield return Wait.For(WorsenSnow(Blizzard));
                battle.MusicPlayer!.OverrideMusicTrack(BlizzardMusic);
                break;
        }
    }

    /// <summary>
    /// Climbs from the present rate: 0.25 to 0.65 takes about four seconds and adds about 0.2 to
    /// the speed and 0.4 to the fog's alpha. Does nothing if the rate is already reached.
    /// </summary>
    IEnumerable<Wait> WorsenSnow(float rate)
    {
        while (Camera.Snow.Rate < rate)
        {
            var step = SnowPerSecond * Time.Delta;
            Camera.Snow.Rate += step;
            Camera.Snow.Speed += step / 2;
            yield return ThickenFog(step);
        }
    }

    /// <returns>A wait for the next frame.</returns>
    Wait ThickenFog(float amount)
    {
        var color = Camera.Rain.Fog.Tint;
        Camera.Rain.SetFogColor(color.WithAlpha(color.A + amount));
        return Wait.NextFrame;
    }
}
