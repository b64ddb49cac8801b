/*
 * Numbers the kinds from zero, so an unset CheckpointTypes value is None.
 */
namespace Vellmark.Persistence;

public enum CheckpointTypes { None, Map, Tactics }
