/*
 * Names the shadow map choices, which GameSettings.ShadowMapSide turns into 1024 or 2048.
 */
namespace Vellmark.Shell;

public enum ShadowsResolution { Low, High }
