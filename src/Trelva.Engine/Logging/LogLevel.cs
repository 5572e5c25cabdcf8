/*
 * Severity of a log line; Log picks its tag by it.
 */
namespace Trelva.Engine.Logging;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
