/*
 * Gives the ways frames enter or leave, with Fade as default.
 */
namespace Vellmark.Campaign;

public enum StoryFrameEntryAnimations { Fade, Vertical, Horizontal }
