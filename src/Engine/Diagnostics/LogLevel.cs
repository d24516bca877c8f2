/*
 * Marks a log line's severity; a level that Log.LevelPrefix doesn't name prints as Info.
 */
namespace ScratchCards.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
