/*
 * Turns each message into text as it is logged, whatever its level, and appends it to Lines in
 * call order.
 */
using Microsoft.Extensions.Logging;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A log that keeps its lines for a test to read.</summary>
internal sealed class RecordedLog : ILogger
{
    public List<string> Lines { get; } = [];

    public GameLog Log => new(this);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// Level and id are dropped; an exception shows only if the formatter writes it.
    /// </summary>
    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
        Lines.Add(format(state, error));
}
