namespace Vellmark.Shell;

/// <summary>Keeps a component switched off while the graphics quality is too low for it.</summary>
public sealed class ScriptEnablerBasedOnQuality(Component script, int minQuality = 1) : Component
{
    int previousQuality = -1;

    protected override void OnUpdate()
    {
        if (GameSettings.Current.FXQuality == previousQuality)
            return;
        previousQuality = GameSettings.Current.FXQuality;
        script.Enabled = previousQuality >= minQuality;
    }
}
