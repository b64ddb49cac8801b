/*
 * Names the video playback choices; new settings start with Standard, the zero value.
 */
namespace Vellmark.Shell;

public enum VideoPlayback { Standard, Safe }
