/*
 * TextDatabase.Stored reads languages from the data bundle as these numbers, so changing one
 * misreads bundles already built.
 */
namespace Vellmark.Persistence;

public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Polish = 27,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
