/*
 * Tells resources apart: Resource reports Officer, and Sniper overrides that.
 */
namespace Vellmark.Campaign;

public enum ResourceTypes { Officer, Sniper }
