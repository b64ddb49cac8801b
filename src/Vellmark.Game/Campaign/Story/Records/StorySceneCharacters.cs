/*
 * Identifies a line's speaker; the member names double as text keys.
 */
namespace Vellmark.Campaign;

public enum StorySceneCharacters { Contact, Cop }
