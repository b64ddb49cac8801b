/*
 * Numbers a pack's state from -1, so NOT_INSTALLED is 0.
 */
namespace Orv;

public enum DlcInstallState { UNKNOWN = -1, NOT_INSTALLED, DOWNLOADING, INSTALLED }
