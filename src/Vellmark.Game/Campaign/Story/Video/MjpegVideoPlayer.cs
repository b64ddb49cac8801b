namespace Vellmark.Campaign;

/// <summary>The safe setting: always the one small copy of a film.</summary>
public sealed class MjpegVideoPlayer(string id, AudioSource audioSource) : MovieVideoPlayer(AssetCategory.VideosMJpeg, id, audioSource);
