namespace Lanternfall.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One logged message; an exception's entry also carries the exception.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public string StackTrace => Exception?.StackTrace ?? "";

    public override string ToString() => $"[{Severity}] {Exception?.ToString() ?? Message}";
}

/// <summary>The engine's log. Any thread may write to it; listeners are called on the writer's thread.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool isWriting;

    /// <summary>Raised for each entry. What a listener itself logs is not passed on, so it cannot feed on itself.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(object? message) => Write(new LogEntry(LogSeverity.Info, $"{message}"));

    public static void Warning(object? message) => Write(new LogEntry(LogSeverity.Warning, $"{message}"));

    public static void Error(object? message) => Write(new LogEntry(LogSeverity.Error, $"{message}"));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Calls an action, and logs what it throws instead of passing it on.</summary>
    public static void Guard(Action? action) => Guard(action, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (isWriting)
        {
            return;
        }

        isWriting = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"A log listener failed: {exception}");
            }
        }

        isWriting = false;
    }
}
