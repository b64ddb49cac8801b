namespace Vellmark.Tests.Ai;

/// <summary>What the player is shown of a criminal: his markers, his outline through the fog and his cone under X-ray.</summary>
public class PresentationTests
{
    /// <summary>Far off in the fog, where only an outline can show him.</summary>
    [Theory]
    [InlineData("cuffed", true, true, true)]
    [InlineData("cuffed", false, false, false)]
    [InlineData("fleeing", true, true, null)] // in view, where the squad's own outlines mark him
    [InlineData("hidden", true, false, false)] // a script keeps him out of view, alarm or not
    [InlineData("down", true, false, false)]
    public void TheAlarmShowsOnAnyManStillUpAndNotKeptOutOfView(string state, bool groupAlarmed, bool marked, bool? outlined)
    {
        using var scene = new Skirmish("1,1", ["Thug 15,15 group=1 panics exit=29,29"]);
        var enemy = scene.Enemy;
        if (groupAlarmed)
            scene.Phases.RaiseAlarmForGroup(1);
        switch (state)
        {
            case "cuffed":
                enemy.Arrest(scene.Cop);
                break;
            case "fleeing":
                // Unseen he would be gone in a moment, so a script keeps him in view.
                enemy.OverrideVisibility(true);
                enemy.StartTask(enemy.EscapeCoroutine());
                break;
            case "hidden":
                enemy.OverrideVisibility(false);
                break;
            case "down":
                enemy.Injury = InjuryBodyParts.Torso;
                break;
        }
        scene.Run([Wait.Seconds(0.5f)]);
        enemy.UpdateOutlineAndMarkers();

        Assert.Equal((false, outlined is null), (enemy.Disappeared, enemy.IsVisible));
        Assert.Equal(marked, UnitOverlayInfoManager.HasPermanentMarker(enemy.Node, OverlayMarkers.Alarmed));
        if (outlined is { } outline)
            Assert.Equal(outline, enemy.OutlineCount > 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // he watches over nothing in handcuffs
    public void UnderXRayACalmManInSightShowsHisViewConeUnlessHeIsInHandcuffs(bool cuffed, bool cone)
    {
        using var scene = new Skirmish("5,5n", ["Thug 5,9s"]);
        if (cuffed)
            scene.Enemy.Arrest(scene.Cop);
        scene.Phases.XRayEnemies = true;
        scene.Enemy.UpdateViewCone();
        Assert.True(scene.Enemy.IsVisible);
        Assert.Equal(cone, scene.Enemy.ViewConeVisible);
    }

    /// <summary>A calm man plays his idles while he is animated at all: in sight, or outlined through the fog.</summary>
    [Theory]
    [InlineData("25,21n", false, true)]
    [InlineData("1,1", true, true)]
    [InlineData("1,1", false, false)]
    public void ACalmManIdlesWheneverHeIsAnimated(string cop, bool outlined, bool idles)
    {
        using var scene = new Skirmish(cop, ["Thug 25,25s"]);
        var enemy = scene.Enemy;
        if (outlined)
            enemy.VisibleOutlineCount = 1;
        var idled = false;

        scene.Run(Watch());

        Assert.Equal((cop != "1,1", idles), (enemy.IsVisible, idled));

        IEnumerable<Wait> Watch()
        {
            for (var seconds = 0f; seconds < 20 && !idled; seconds += Time.Delta)
            {
                idled = enemy.AnimationLibrary.IsPlayingAnimationWithTag("idling");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void AStrongMansShieldComesBackWithItsMarkerEvenWhileHeLiesCuffed()
    {
        using var scene = new Skirmish("5,5n", ["Strongman 5,7s"]);
        var enemy = scene.Enemy;
        Assert.True(enemy.IsVisible);
        enemy.GetStunned(1, isTaser: true, scene.Cop, gainXP: false);
        enemy.Arrest(scene.Cop);
        scene.Run([Wait.Seconds(5)]);
        Assert.Null(UnitOverlayInfoManager.ShownMarker(enemy.Node));

        scene.Run([Wait.ForCallback(enemy.OnTurnStarted)]);

        Assert.Equal(OverlayMarkers.ShieldFull, UnitOverlayInfoManager.ShownMarker(enemy.Node));
    }
}
