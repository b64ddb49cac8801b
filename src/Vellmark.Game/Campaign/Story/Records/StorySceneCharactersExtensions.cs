/*
 * Localizes the speaker's enum name and adds a colon for subtitles.
 */
namespace Vellmark.Campaign;

public static class StorySceneCharactersExtensions
{
    public static string GetText(this StorySceneCharacters speaker) => TextDatabase.Localize(speaker.ToString()) + ":";
}
