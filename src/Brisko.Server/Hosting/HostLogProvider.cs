using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// The log of a service inside another program: its warnings and errors, as lines in that program's log. Requests
/// and start-up chatter stay out of it.
/// </summary>
sealed class HostLogProvider(Action<string> hostLog) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(hostLog);

    public void Dispose()
    {
    }

    sealed class Logger(Action<string> hostLog) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            string level = logLevel == LogLevel.Warning ? "warning" : "error";
            string line = $"{level}: game service: {formatter(state, exception)}";
            hostLog(exception == null ? line : $"{line} ({exception.GetType().Name}: {exception.Message})");
        }
    }
}
