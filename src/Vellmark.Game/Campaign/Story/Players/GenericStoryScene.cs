using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Takes over the screen, plays the content of a <typeparamref name="T"/> and leaves the screen black for the caller.</summary>
public abstract class GenericStoryScene<T> : BaseStoryScene where T : GenericStoryScene<T>
{
    static readonly WorldLocal<T?> instance = new();

    public SkipButton SkipButton = null!;

    readonly FullScreenCanvasManager canvasManager = new();

    public static bool IsVisible => instance.Value?.Node.IsDestroyed == false;

    protected string SceneId { get; set; } = "";

    public abstract void Skip();

    /// <summary>For trying out a player that is in the scene already.</summary>
    public void TestInEditor()
    {
        Node.Active = false;
        GameAssetBundleManager.LoadAssetBundle(AssetCategory.StoryPlayers);
        Begin(AssetCategory.StoryPlayers, null);
    }

    /// <param name="prepare">Tells the new player what to show.</param>
    protected static void Show(AssetCategory assetCategory, Action<T> prepare, Action? callback)
    {
        GameAssetBundleManager.LoadAssetBundle(assetCategory);
        var player = instance.Value = GameAssetBundleManager.LoadPrefab<T>(assetCategory, typeof(T).Name);
        player.Node.Hidden().Spawn();
        prepare(player);
        player.Begin(assetCategory, callback);
    }

    /// <summary>The screen that every player has: black, with the content under the skip and pause controls.</summary>
    protected static Node BuildScreen(T player, params Node[] content) => Screen(typeof(T).Name, CanvasOrder.Story,
    [
        Box(Color.Black, 0).Fill().Blocking(),
        .. content,
        SkipButton.Create(player, player.Skip).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin).As(out player.SkipButton),
        StoryPauseButton.Create(player.Pause, player.Resume),
    ]).With(player);

    /// <summary>Runs as the player takes over the screen, before it fades to black.</summary>
    protected virtual void OnSceneOpened() { }

    protected abstract IEnumerable<Wait> PlayContent();

    /// <summary>Runs while the screen fades to black.</summary>
    protected virtual IEnumerable<Wait> StopContent() => [Wait.NextFrame];

    protected abstract void CleanUp();

    void Begin(AssetCategory assetCategory, Action? callback)
    {
        OnStorySceneOpened(this);
        OnSceneOpened();
        EventSystem.Current.Selected = null;
        CustomCursor.FadeOut();
        ScreenFade.FadeOut(() =>
        {
            Node.Active = true;
            StartTask(Run(assetCategory, callback));
        });
    }

    IEnumerable<Wait> Run(AssetCategory assetCategory, Action? callback)
    {
        canvasManager.DisableOtherCanvases(Node.Require<Canvas>());
        WindowManager.OnFocusGroupOpened(this);
        yield return Wait.NextFrame;

        PresenceManager.UpdatePresence();
        yield return GameAssetBundleManager.WaitWhileLoading();
        yield return Wait.For(PlayContent());

        var isBlack = false;
        ScreenFade.FadeOut(() => isBlack = true);
        yield return Wait.For(StopContent());
        yield return Wait.Until(() => isBlack);

        VibrationManager.StopVibration();
        CustomCursor.IsVisible = true;
        CleanUp();
        Finish(assetCategory);
        callback?.Invoke();
    }

    void Finish(AssetCategory assetCategory)
    {
        OnStorySceneClosed(this);
        canvasManager.EnableOtherCanvases();
        WindowManager.OnFocusGroupClosed(this);
        PresenceManager.UpdatePresence();
        Node.Destroy();
        instance.Value = null;
        GameAssetBundleManager.UnloadAssetBundle(assetCategory);
        // The story's pictures and sounds are large, and the screen is black now.
        World.Current.CollectLoadingGarbage();
        CustomCursor.FadeIn();
    }
}
