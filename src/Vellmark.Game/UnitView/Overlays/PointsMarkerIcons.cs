/*
 * Tells two point icons apart, numbered 0 and 1 as declared.
 */
namespace Vellmark.UnitView;

public enum PointsMarkerIcons { DovrinPoints, XP }
