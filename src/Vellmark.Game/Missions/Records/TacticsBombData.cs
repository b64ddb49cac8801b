/*
 * Adds nothing to CellRecord; the type alone tells this record apart.
 */
namespace Vellmark.Missions;

public sealed class TacticsBombData : CellRecord;
