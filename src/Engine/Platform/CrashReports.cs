namespace Lanternfall.Engine;

/// <summary>Writes a file into the user's "crashes" folder for each distinct failure. Any thread may report.</summary>
public static class CrashReports
{
    /// <summary>The most reports that one run writes, and that the folder keeps.</summary>
    public const int Limit = 50;

    private static readonly HashSet<string> Reported = [];
    private static string? applicationId;

    public static string Folder => $"{Folders.User}/crashes";

    /// <summary>Who is playing, for the reports that follow.</summary>
    public static string UserId { get; set; } = "";

    /// <summary>Turns reporting on, also for the exceptions that the engine logs and for those that end the process.</summary>
    public static void Start(string application)
    {
        Stop();
        applicationId = application;
        EngineLog.Written += ReportLogged;
        AppDomain.CurrentDomain.UnhandledException += ReportUnhandled;
    }

    public static void Report(Exception exception) =>
        Report(exception.GetType().Name, exception.Message, exception.ToString());

    public static void Report(string name, string message, string details)
    {
        lock (Reported)
        {
            if (applicationId is null || Reported.Count >= Limit || !Reported.Add($"{name}\n{message}\n{details}"))
            {
                return;
            }

            try
            {
                Write(name, message, details);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"A crash report could not be written: {exception.Message}");
            }
        }
    }

    internal static void Stop()
    {
        EngineLog.Written -= ReportLogged;
        AppDomain.CurrentDomain.UnhandledException -= ReportUnhandled;
        lock (Reported)
        {
            applicationId = null;
            Reported.Clear();
        }
    }

    private static void Write(string name, string message, string details)
    {
        var report = $"""
            Application: {applicationId}
            Time: {Clock.UtcNow:u}
            Device: {Device.Model}, {Device.OperatingSystem}
            User: {UserId}

            {name}: {message}
            {details}
            """;
        AtomicFile.WriteText($"{Folder}/{Clock.UtcNow:yyyyMMdd-HHmmss}-{Reported.Count:D2}.txt", report);
        foreach (var old in Directory.GetFiles(Folder).OrderDescending().Skip(Limit))
        {
            File.Delete(old);
        }
    }

    private static void ReportLogged(LogEntry entry)
    {
        if (entry.Exception is { } exception)
        {
            Report(exception);
        }
    }

    private static void ReportUnhandled(object sender, UnhandledExceptionEventArgs crash)
    {
        if (crash.ExceptionObject is Exception exception)
        {
            Report(exception);
        }
    }
}
