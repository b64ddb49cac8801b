namespace Vellmark.Campaign;

public sealed class StorySceneDatabase : BaseDatabase<StorySceneDatabase, StorySceneData>
{
    public List<string> GetAllStorySceneIds() => [.. Items.Select(line => line.SceneId).Distinct()];

    public List<StorySceneData> GetSceneData(string sceneId) => [.. Items.Where(line => line.SceneId == sceneId)];

    /// <summary>Null beyond the scene's last recorded line; a line before that which has no record is the contact's.</summary>
    public StorySceneCharacters? GetSpeaker(string sceneId, int textIndex)
    {
        var lines = GetSceneData(sceneId);
        return textIndex < 1 || !lines.Exists(line => line.TextIndex >= textIndex)
            ? null
            : lines.FindLast(line => line.TextIndex == textIndex)?.Speaker ?? StorySceneCharacters.Contact;
    }
}
