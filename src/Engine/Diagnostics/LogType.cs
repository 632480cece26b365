/*
 * Classifies log entries; values 0 to 3 index LogCollector's four-slot count array.
 */
namespace Engine.Diagnostics;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
