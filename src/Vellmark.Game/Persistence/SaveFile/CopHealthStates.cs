/*
 * Lists a cop's possible conditions; Healthy is zero and so the default.
 */
namespace Vellmark.Persistence;

public enum CopHealthStates { Healthy, Injured, Dead }
