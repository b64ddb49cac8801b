/*
 * Indexes LogBook's counts, so the values must run from 0 without gaps.
 */
namespace Vellmark.Engine.Scenes;

public enum LogLevel { Info, Warning, Error }
