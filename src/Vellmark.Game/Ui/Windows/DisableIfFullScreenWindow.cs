namespace Vellmark.Ui;

/// <summary>Hides a node while a full-screen window or a story scene shows.</summary>
public sealed class DisableIfFullScreenWindow : Component
{
    public Node Target = null!;

    bool previousEnableState;

    protected override void OnUpdate()
    {
        var wanted = !WindowManager.IsFullScreenWindowOpened && !BaseStoryScene.AnyStoryVisible;
        if (wanted != previousEnableState)
            Target.Active = previousEnableState = wanted;
    }
}
