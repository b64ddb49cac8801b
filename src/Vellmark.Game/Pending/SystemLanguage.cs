/*
 * Exposes languages as class properties, not enum constants; reading French throws
 * NotImplementedException.
 */
namespace Vellmark;

public class SystemLanguage
{
    public static SystemLanguage French => throw new NotImplementedException();
}
