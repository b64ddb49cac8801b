/*
 * Roles that decide clothes and equipment; a plain Criminal is dressed by weapon.
 */
namespace Vellmark.UnitView;

public enum FigureRole { Cop, Criminal, Strong, Crazy, Leader, Boss, Civilian, Hostage }
