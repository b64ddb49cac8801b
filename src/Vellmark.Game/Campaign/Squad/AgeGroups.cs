/*
 * Age bands for cops; Young applies when cop data is missing.
 */
namespace Vellmark.Campaign;

public enum AgeGroups { Young, MiddleAged, Old }
