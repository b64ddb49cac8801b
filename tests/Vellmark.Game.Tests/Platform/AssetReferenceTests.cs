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
        Assert.Throws<KeyNotFoundException>(new PrefabAssetReference("unknown").Load);
    }
}
