/*
 * Tells listeners of PlatformLog which of its methods wrote an entry.
 */
namespace Vinehop.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
