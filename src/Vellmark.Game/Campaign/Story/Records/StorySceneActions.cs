/*
 * Selects what StorySceneObject.Perform does; a value without a case there throws.
 */
namespace Vellmark.Campaign;

public enum StorySceneActions { Text, NextFrame, NextPage, HideText, StartVibration, StopVibration }
