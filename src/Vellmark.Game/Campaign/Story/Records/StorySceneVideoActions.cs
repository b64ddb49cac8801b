/*
 * Kinds of timed step that StorySceneVideoObject.Perform carries out while a film plays.
 */
namespace Vellmark.Campaign;

public enum StorySceneVideoActions { Text, HideText, StartVibration, StopVibration }
