/*
 * Passes diagnostic lines to an ILogger, or drops them when there is none, as with Off. A plain
 * string goes straight to the private Write, while an interpolated one is first gathered by Line,
 * which asks the log whether to build any text.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Brasswake.Core;

/// <summary>Diagnostics. While the log is off, the holes of an interpolated line are not even evaluated.</summary>
public sealed class GameLog
{
    private readonly ILogger? logger;

    public GameLog(ILogger logger) => this.logger = logger;

    private GameLog()
    {
    }

    public static GameLog Off { get; } = new();

    public bool IsOn => logger is not null;

    public void Info(string line) => Write(LogLevel.Information, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>
    /// The empty argument name hands this log to Line's constructor, which must know whether it is
    /// on before any hole is evaluated.
    /// </summary>
    public void Info([InterpolatedStringHandlerArgument("")] ref Line line) => Write(LogLevel.Information, ref line);

    public void Warning([InterpolatedStringHandlerArgument("")] ref Line line) => Write(LogLevel.Warning, ref line);

    public void Error([InterpolatedStringHandlerArgument("")] ref Line line) => Write(LogLevel.Error, ref line);

    private void Write(LogLevel level, ref Line line)
    {
        if (IsOn)
        {
            Write(level, line.Finish());
        }
    }

    /// <summary>
    /// The finished text travels as the state and the formatter returns it unchanged, so braces in
    /// a name are not read as placeholders.
    /// </summary>
    private void Write(LogLevel level, string line) => logger?.Log(level, default, line, null, (text, _) => text);

    [InterpolatedStringHandler]
    public ref struct Line
    {
        private DefaultInterpolatedStringHandler text;

        public Line(int literalLength, int formattedCount, GameLog log, out bool wanted)
        {
            // False makes the caller skip every Append call, so a hole must not hold work that the
            // game needs.
            wanted = log.IsOn;
            text = wanted ? new(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
        }

        public void AppendLiteral(string value) => text.AppendLiteral(value);

        public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

        internal string Finish() => text.ToStringAndClear();
    }
}
