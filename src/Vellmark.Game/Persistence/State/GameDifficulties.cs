/*
 * Easy is zero, so SaveFile.Parse falls back to it for undefined values.
 */
namespace Vellmark.Persistence;

public enum GameDifficulties { Easy, Normal, Hard }
