namespace Vellmark.Campaign;

/// <summary>The back end of a console, which plays nothing on a desktop.</summary>
public sealed class SwitchVideoPlayer : IVideoPlayer
{
    public bool IsPrepared => false;
    public bool IsPlaying => false;
    public bool HasFailed => true;
    public float Length => 0;
    public float Time => 0;
    public float Volume { get; set; } = 1;

    public void Pause() { }
    public void Resume() { }
    public void Stop() { }
    public void UpdateVideo() { }
    public void Draw(UiPainter painter) { }
    public void CleanUp() { }
}
