/*
 * Severities in ascending numeric order, so Debug compares below Warning and Error.
 */
namespace Lyrevale.Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}
