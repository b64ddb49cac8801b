/*
 * Member order fixes the integers TacticsUnitLookAt sends to the animators, None being 0.
 */
namespace Vellmark.UnitView;

public enum TurnIndices { None, Left180, Left135, Left90, Left45, Right45, Right90, Right135, Right180 }
