/*
 * Tells whether a line goes to the main text or the columns.
 */
namespace Vellmark.Campaign;

public enum CreditsFormats { Normal, Bold, Small }
