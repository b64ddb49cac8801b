/*
 * Gives the choices for StorySceneAction.Animation, which is None unless set.
 */
namespace Vellmark.Campaign;

public enum StoryFrameAnimationTypes { None, ZoomIn, ZoomOut, PanLeft, PanRight, PanUp, PanDown }
