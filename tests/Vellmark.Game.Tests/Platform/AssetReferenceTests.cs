/*
 * Tests references that find prefabs and scenes by guid, and the choice of the bundle a scene is
 * loaded from. Each test starts the game's managers afresh, takes guids from the declared asset
 * paths and then compares the current scene with the bundles left open. A load through a
 * SceneReference holds its bundle only for a while, whereas GameAssetBundleManager.LoadSceneAsync
 * leaves it open as manual.
 */
namespace Vellmark.Tests.Platform;

public sealed class AssetReferenceTests
{
    [Fact]
    public void GuidsLeadToTemplatesAndScenesThatAreWrittenInCode()
    {
        using var world = GameBoot.StartManagers();
        var window = new PrefabAssetReference(BundleContent.GuidOf(DeclaredAssets.PathOf(AssetCategory.UI, nameof(AchievementsWindow))));
        window.Load();
        new SceneReference(BundleContent.GuidOf(DeclaredAssets.PathOfScene(MainMenu.SceneName))).LoadScene();

        Assert.Equal((nameof(AchievementsWindow), MainMenu.SceneName), (window.Value?.Name, world.Scene.Name));
        // Building a reference with an unknown guid does not throw; Load does.
        Assert.Throws<KeyNotFoundException>(new PrefabAssetReference("unknown").Load);
    }

    [Fact]
    public void AScenesBundleIsHeldOnlyWhileTheReferenceLoadsIt()
    {
        using var world = GameBoot.StartManagers();
        var bundles = AssetBundleManager.Instance;
        var scene = new SceneReference(BundleContent.GuidOf(DeclaredAssets.PathOfScene(MainMenu.SceneName)));
        // Opened for good as the game starts: closed here, so that the reference's own opening shows.
        bundles.UnloadAssetBundle(GameAssetBundleManager.CoreScenesBundle);
        Assert.False(bundles.IsOpen(GameAssetBundleManager.CoreScenesBundle));

        scene.LoadScene();
        Assert.True(bundles.IsOpen(GameAssetBundleManager.CoreScenesBundle));
        // The direct load leaves the bundle open but unheld, so this sweep closes it.
        bundles.UnloadUnusedBundles();
        Assert.False(bundles.IsOpen(GameAssetBundleManager.CoreScenesBundle));

        var load = world.Tasks.Start(scene.LoadSceneAsync());
        world.StepUntil(() => load.IsDone);
        bundles.UnloadUnusedBundles();
        Assert.Equal((MainMenu.SceneName, false), (world.Scene.Name, bundles.IsOpen(GameAssetBundleManager.CoreScenesBundle)));
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    [InlineData("Bank", "basegame_tactics_bank")]
    [InlineData("MainMenu", GameAssetBundleManager.CoreScenesBundle)]
    [InlineData("TestScene", GameAssetBundleManager.CoreScenesBundle)]
    public void AScenesBundleOpensByTheListOfMissionLevelsAndStaysOpen(string scene, string bundle)
    {
        using var world = GameBoot.StartManagers();
        var load = GameAssetBundleManager.LoadSceneAsync(scene);
        world.StepUntil(() => load.IsDone);

        // Manual bundles must survive this call, which is what the next check relies on.
        GameAssetBundleManager.UnloadAllSceneBundles();
        Assert.True(AssetBundleManager.Instance.IsManual(bundle));
        // Only "Bank" is a mission level, so only there does BundleOfLevel name an open manual
        // bundle; for the other two rows the expected value is false.
        Assert.Equal(bundle != GameAssetBundleManager.CoreScenesBundle,
            AssetBundleManager.Instance.IsManual(GameAssetBundleManager.BundleOfLevel(scene)));
        Assert.Equal(scene, world.Scene.Name);
    }
}
