/*
 * Passes messages logged through ILogger on to an app's log, folding the levels into its three:
 * error, warning and info.
 */
using Durnax.Engine;
using Microsoft.Extensions.Logging;

namespace Durnax.Services;

/// <summary>Lets code that also runs without an app write to an app's log.</summary>
public sealed class AppLogger(AppLog log) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        // Tested from the highest level down, so Critical counts as an error; Debug and Trace
        // match no branch and their text is never formatted.
        if (level >= LogLevel.Error)
            log.Error(format(state, error), error);
        else if (level == LogLevel.Warning)
            log.Warning(format(state, error), error);
        else if (IsEnabled(level))
            log.Info(format(state, error));
    }
}
