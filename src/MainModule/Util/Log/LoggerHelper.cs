using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarn.Util;

/// <summary>The kinds of log line.</summary>
[Flags]
public enum LogLevel
{
    NONE = 0,
    DEBUG = 1,
    INFO = 2,
    WARNING = 4,
    ERROR = 8,
    EXCEPT = 16,
    CRITICAL = 32,
}

/// <summary>Writes time-stamped lines, and the engine's own messages, to the day's log file. Any thread may call it.</summary>
public static class LoggerHelper
{
    public const LogLevel AllLevels = (LogLevel)63;

    private static readonly Lock writerLock = new();
    private static LogWriter? m_logWriter;
    private static ulong index;

    static LoggerHelper()
    {
        EngineLog.Written += ProcessExceptionReport;
        EngineHost.Stopped += Stop;
    }

    /// <summary>Raised on the caller's thread for each line that the game logs; the engine's lines are left out.</summary>
    public static event Action<LogLevel, string>? Logged;

    public static LogLevel CurrentLogLevels { get; set; } = AllLevels;

    /// <summary>When set, only the debug lines logged with this filter are written.</summary>
    public static string DebugFilterStr { get; set; } = "";

    [OverloadResolutionPriority(1)]
    public static void Debug(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.DEBUG) && DebugFilterStr is "")
            Log($" [DEBUG]: {GetStackInfo(isShowStack)}{message} Index = {index++}", LogLevel.DEBUG);
    }

    public static void Debug(string filter, object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.DEBUG) && (DebugFilterStr is "" || DebugFilterStr == filter))
            Log($" [DEBUG]: {GetStackInfo(isShowStack)}{message}", LogLevel.DEBUG);
    }

    public static void Info(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.INFO))
            Log($" [INFO]: {GetStackInfo(isShowStack)}{message}", LogLevel.INFO);
    }

    public static void Warning(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.WARNING))
            Log($" [WARNING]: {GetStackInfo(isShowStack)}{message}", LogLevel.WARNING);
    }

    public static void Error(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.ERROR))
            Log($" [ERROR]: {message}\n{GetStacksInfo(isShowStack)}", LogLevel.ERROR);
    }

    public static void Critical(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.CRITICAL))
            Log($" [CRITICAL]: {message}\n{GetStacksInfo(isShowStack)}", LogLevel.CRITICAL);
    }

    /// <summary>Logs an exception's message with the stack of its innermost cause.</summary>
    public static void Except(Exception exception, object? message = null)
    {
        if (!IsOn(LogLevel.EXCEPT))
            return;

        var cause = exception;
        while (cause.InnerException is { } inner)
            cause = inner;

        var heading = message is null ? "" : $"{message}\n";
        Log($" [EXCEPT]: {heading}{exception.Message}{cause.StackTrace}", LogLevel.CRITICAL);
    }

    /// <summary>Starts the logger now, so that it hears the engine before the game logs anything.</summary>
    public static void Start() => Writer();

    /// <summary>Returns once every line logged so far is in the file.</summary>
    public static void Flush() => m_logWriter?.Flush();

    /// <summary>Closes the file; lines are dropped until <see cref="Newm_logWriter"/>.</summary>
    public static void Release() => Writer().Release();

    /// <inheritdoc cref="Release"/>
    public static void ReleaseEmpty() => Release();

    /// <inheritdoc cref="Release"/>
    public static void CloseOrOpenM_fs() => Release();

    /// <summary>Goes on in the file of the current date.</summary>
    public static void Newm_logWriter()
    {
        Stop();
        Start();
    }

    private static void Stop() => Interlocked.Exchange(ref m_logWriter, null)?.Release();

    private static LogWriter Writer()
    {
        lock (writerLock)
            return m_logWriter ??= new LogWriter(Path.Combine(Folders.User, "log"), Clock.Now);
    }

    private static bool IsOn(LogLevel level) => (CurrentLogLevels & level) != 0;

    private static void Log(string body, LogLevel level)
    {
        Writer().WriteLog(Stamped(body));
        Logged?.Invoke(level, body);
    }

    private static string Stamped(string body) => $"{Clock.Now:yyyy-MM-dd HH:mm:ss,fff}{body}";

    private static void ProcessExceptionReport(LogEntry entry)
    {
        var level = entry.Severity switch
        {
            LogSeverity.Error => LogLevel.ERROR,
            LogSeverity.Warning => LogLevel.WARNING,
            LogSeverity.Exception => LogLevel.EXCEPT,
            _ => LogLevel.DEBUG,
        };
        if (IsOn(level))
            m_logWriter?.WriteLog(Stamped($" [SYS_{level}]: {entry.Message}\n{entry.StackTrace}"));
    }

    private static string GetStackInfo(bool isWanted) =>
        isWanted && CallerFrames().FirstOrDefault()?.GetMethod() is { DeclaringType: { } type } caller
            ? $"{type.Name}.{caller.Name}(): "
            : "";

    private static string GetStacksInfo(bool isWanted) =>
        isWanted
            ? string.Concat(
                CallerFrames().Select(frame => $"{frame.GetMethod()?.DeclaringType?.Name}.{frame.GetMethod()?.Name}\n")
            )
            : "";

    // Skipped by class and not by count, since inlining changes how many frames are ours.
    private static IEnumerable<StackFrame> CallerFrames() =>
        new StackTrace().GetFrames().SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(LoggerHelper));
}

/// <summary>A failure in raising or handling an event.</summary>
public sealed class EventException(string message, Exception? inner = null) : Exception(message, inner);
