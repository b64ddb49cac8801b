/*
 * Show sets the best quality and opens the window, OnOpen clears the counters, and OnUpdate counts
 * frames until a second of real time has passed, then stores the verdict and closes.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

/// <summary>Counts the frames of one second at the best quality, and lowers the quality if they are too few.</summary>
public sealed class PerformanceTestWindow : BaseWindowSingleton<PerformanceTestWindow>
{
    const int BestQuality = 2;
    const float LeastFrameRate = 30;

    float elapsed;
    int numFrames;

    public void Show(Action? callback)
    {
        GameSettings.Current.FXQuality = BestQuality;
        GameSettings.Current.ApplyGraphicsOptions();
        OpenWithCallback(callback);
    }

    protected override void OnOpen() => (elapsed, numFrames) = (0, 0);

    protected override void OnUpdate()
    {
        var settings = GameSettings.Current;
        if (!IsOpen || settings.DonePerformaceTest)
            return;
        numFrames++;
        if ((elapsed += Time.RealDelta) < 1)
            return;

        // The last frame overshoots the second, so the count is divided by the true time: 31
        // frames in 1.04 seconds are 29.8, which is too few.
        Log.Info("Framerate: " + numFrames / elapsed);
        if (numFrames / elapsed < LeastFrameRate)
            settings.FXQuality = 0;
        // Set before Save, so that the result is kept along with the quality.
        settings.DonePerformaceTest = true;
        settings.ApplyGraphicsOptions();
        settings.Save();
        Close();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<PerformanceTestWindow>(null, _ => Label("PerformanceTest", Theme.Body.Centered));
}
