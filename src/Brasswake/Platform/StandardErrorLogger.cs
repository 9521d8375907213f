/*
 * Passes log entries straight to the console's error stream as they come, filtering out no level
 * and keeping no scopes.
 */
using Microsoft.Extensions.Logging;

namespace Brasswake.Platform;

/// <summary>Writes each log line, after its level, to standard error.</summary>
internal sealed class StandardErrorLogger : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception is printed only as far as the formatter puts it into its text.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Console.Error.WriteLine($"{logLevel}: {formatter(state, exception)}");
}
