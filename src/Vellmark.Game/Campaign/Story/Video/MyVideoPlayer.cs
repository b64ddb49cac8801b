namespace Vellmark.Campaign;

/// <summary>Shows a film in its rectangle through the back end that the video setting asks for.</summary>
public sealed class MyVideoPlayer : Graphic
{
    /// <summary>Null until a film has been asked for.</summary>
    public IVideoPlayer? Video { get; private set; }

    public IVideoPlayer Play(string id)
    {
        var sound = Node.GetOrAdd<AudioSource>();
        sound.Output = AudioManager.CutsceneAudioGroup;
        return Video = GameSettings.Current.Video == VideoPlayback.Safe
            ? new MjpegVideoPlayer(id, sound)
            : new StandardVideoPlayer(id, sound);
    }

    protected override void Draw(UiPainter painter) => Video?.Draw(painter);

    protected override void OnLateUpdate() => Video?.UpdateVideo();
}
