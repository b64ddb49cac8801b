/*
 * Holds the credits' lines, which Credits reads through Instance.Items.
 */
namespace Vellmark.Campaign;

public sealed class CreditsDatabase : BaseDatabase<CreditsDatabase, CreditsData>;
