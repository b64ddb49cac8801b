/*
 * Drives the level manager, and the continuations that finish work in later frames, by stepping a
 * world until an expected event has come. Results are read from the scene's Loaded event, from the
 * log and from WarmingHost, which records the shader variants it is told to warm up instead of
 * making them.
 */
namespace Vellmark.Tests.Persistence;

public sealed class GameLevelManagerTests : IDisposable
{
    readonly WarmingHost host = new();
    readonly World world;

    public GameLevelManagerTests() => world = GameBoot.StartManagers(host);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ALoadRunsWhilePausedRefusesASecondAndHoldsTheSceneForTheLastStep()
    {
        var events = new List<string>();
        world.Scene.Loaded += events.Add;
        // With the game paused, a load that waited on game time would not end. Afterwards the
        // scale is back at 1.
        GameSpeedManager.Instance.SetGameSpeed(0);

        GameLevelManager.LoadLevel("MainMenu", beforeLoadCallback: () => events.Add("before"));
        // Asked for while the first load is running, so it is turned down with an error, and Bank
        // does not appear among the events.
        GameLevelManager.LoadLevel("Bank");
        world.StepUntil(() => events.Count == 2);

        Assert.Equal(["before", "MainMenu"], events);
        Assert.Equal(1, Time.Scale);
        Assert.Equal("Still loading a scene, cannot start loading: Bank", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void ANameThatIsNotInTheCatalogueLoadsNothing()
    {
        // The name is not tried as a path: one error is logged, no scene starts to load, and the
        // manager is free again.
        GameLevelManager.LoadLevel("../../Save.sav");
        world.StepUntil(() => !GameLevelManager.IsLoading);

        Assert.Single(world.Log.Errors);
        Assert.False(world.Scene.IsLoading);
    }

    [Fact]
    public void ALevelHasItsShaderVariantsMadeOnceItsSceneIsInAndASceneWithoutAListOnlySaysSo()
    {
        GameLevelManager.LoadLevel("MainMenu");
        var menu = AwaitPrewarm("MainMenu");

        // MainMenu has no list of variants, which is logged as False without an error, and nothing
        // reaches the host.
        Assert.Equal(["Prewarming shaders for MainMenu: False"], menu);
        Assert.Empty(host.WarmedUp);

        GameLevelManager.LoadTestStart("Bank");
        var bank = AwaitPrewarm("Bank");

        Assert.Equal(["Prewarming shaders for Bank: True", "====PREWARMED SHADERS===="], bank);
        var listed = GameAssetBundleManager.Load<ShaderVariantCollection>(AssetCategory.TacticsShared, "ShaderVariants/Bank")!;
        Assert.Contains(listed.Variants, variant => variant.Shader == "surface.frag");
        // The host must get just the variants of the level's list, in the same order.
        Assert.Equal(listed.Variants, host.WarmedUp);
        Assert.Equal("Bank", world.Scene.Name);
    }

    [Fact]
    public void ContinuationsFinishInOrderOneAFrame()
    {
        var frames = new List<long>();
        // Its condition is never met, so it ends by its time out of 0.5. The second is ready at
        // once but has to wait for the first, and then takes the next frame.
        ContinuationManager.Add(() => false, () => frames.Add(Time.Frame), timeOut: 0.5f);
        ContinuationManager.Add(() => true, () => frames.Add(Time.Frame));
        world.StepUntil(() => frames.Count == 2);

        Assert.True(Time.Now >= 0.5f);
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void ACampaignWhoseMissionIsOverGoesOnInTheCity()
    {
        var loaded = new List<string>();
        world.Scene.Loaded += loaded.Add;
        var state = GameManager.State = new GameState();
        // The location still names Bank, so only the finished flag can send the campaign to the
        // map scene.
        state.Tactics.Location = VellmarkMapLocations.Bank;
        state.Tactics.IsFinished = true;

        GameLevelManager.LoadGameLevel(state);
        world.StepUntil(() => loaded.Count > 0 && !GameLevelManager.IsLoading);

        Assert.Equal([GameLevelManager.MapScene], loaded);
    }

    /// <summary>What the log says about shaders until the scene has arrived, and a frame after.</summary>
    List<string> AwaitPrewarm(string scene)
    {
        var said = new List<string>();
        // Kept in a variable so that the same delegate can be taken off the event again below.
        Action<LogEntry> note = entry => said.Add(entry.Message);
        world.Log.Written += note;
        world.StepUntil(() => said.Any(message => message.StartsWith("Prewarming shaders for " + scene)));
        // The line that the shaders are done can follow the first one, so one more step is taken
        // before listening ends.
        world.StepFrames();
        world.Log.Written -= note;
        // Case is ignored because one of the lines writes SHADERS in capitals.
        return [.. said.Where(message => message.Contains("shaders", StringComparison.OrdinalIgnoreCase))];
    }

    sealed class WarmingHost : Host
    {
        public List<ShaderVariant> WarmedUp { get; } = [];

        public override void WarmUpShaders(IReadOnlyList<ShaderVariant> variants) => WarmedUp.AddRange(variants);
    }
}
