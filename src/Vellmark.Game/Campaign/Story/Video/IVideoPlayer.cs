namespace Vellmark.Campaign;

/// <summary>A way of playing films.</summary>
public interface IVideoPlayer
{
    bool IsPrepared { get; }
    bool IsPlaying { get; }

    /// <summary>The film is missing or unreadable, and will never start.</summary>
    bool HasFailed { get; }

    float Length { get; }
    float Time { get; }
    float Volume { get; set; }

    void Pause();
    void Resume();
    void Stop();
    void UpdateVideo();
    void Draw(UiPainter painter);
    void CleanUp();
}
