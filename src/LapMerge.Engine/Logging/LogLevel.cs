/*
 * Grades log lines by severity; caught exceptions passed to Log.Exception carry Error.
 */
namespace LapMerge.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
