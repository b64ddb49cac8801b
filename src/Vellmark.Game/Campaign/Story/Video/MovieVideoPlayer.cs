using Vellmark.Engine.Video;

namespace Vellmark.Campaign;

/// <summary>Plays a film of some category with the engine's movie player, as soon as its bytes are there.</summary>
public abstract class MovieVideoPlayer : IVideoPlayer
{
    readonly AudioSource audioSource;
    AsyncOp<byte[]>? loadRequest;
    MoviePlayer? player;

    protected MovieVideoPlayer(AssetCategory category, string id, AudioSource audioSource)
    {
        this.audioSource = audioSource;
        audioSource.Clip = GameAssetBundleManager.Load<AudioClip>(category, id + "_audio");
        audioSource.Volume = 1;
        loadRequest = GameAssetBundleManager.LoadAsync<byte[]>(category, id);
    }

    public bool IsPrepared => player is not null;
    public bool IsPlaying => IsPrepared;
    public bool HasFailed => loadRequest is null && player is null;
    public float Length => player?.Length ?? 0;
    public float Time => player?.Position ?? 0;
    public float Volume { get => audioSource.Volume; set => audioSource.Volume = value; }

    public void Pause() => player?.IsPlaying = false;

    public void Resume() => player?.IsPlaying = true;

    public void Stop() => Pause();

    /// <summary>Also steps the load of the film's bytes, which nothing else waits for.</summary>
    public void UpdateVideo()
    {
        player?.Advance(Engine.Scenes.Time.RealDelta);
        loadRequest?.MoveNext();
        if (loadRequest is not { IsDone: true, Result: var bytes })
            return;
        loadRequest = null;
        try
        {
            player = new MoviePlayer(MjpegMovie.Read(bytes), audioSource) { IsPlaying = true };
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The film is missing or cannot be played: {error.Message}");
        }
    }

    public void Draw(UiPainter painter) => player?.Draw(painter);

    public void CleanUp()
    {
        // A load left halfway would count as under way for good and hold up every load that waits for quiet.
        while (loadRequest is { IsDone: false } && loadRequest.MoveNext())
            continue;
        player?.Dispose();
        player = null;
    }
}
