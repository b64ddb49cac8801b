namespace Vellmark.Ui;

/// <summary>A developer's button that acknowledges its press for a second.</summary>
public sealed class ClearCacheButton(Label text) : Component
{
    public void ClearCache()
    {
        text.Text = "Cache Cleared";
        CoroutineScheduler.Invoke(() => text.Text = "Clear Cache", 1);
    }
}
