/*
 * Grades log lines; the console sink sends Info to standard output, others to standard error.
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
