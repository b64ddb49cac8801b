/*
 * Stages of a touch; after Ended or Canceled the next frame drops it.
 */
namespace Vellmark.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
