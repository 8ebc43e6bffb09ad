/// <summary>Writes a report of an unhandled exception into the folder "crashes" of the user's data.</summary>
public static class CrashReporter
{
    private static string applicationId = "";

    /// <summary>From here on crashes are reported and the engine's messages reach the log file.</summary>
    public static void Start(string appId)
    {
        applicationId = appId;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        LoggerHelper.Start();
    }

    public static void Report(object error)
    {
        LoggerHelper.Flush();
        try
        {
            var path = Path.Combine(Folders.User, "crashes", $"crash_{Clock.Now:yyyyMMdd_HHmmss}.txt");
            AtomicFile.WriteText(path, $"application {applicationId}\n{error}\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(failure.Message);
        }
    }

    private static void OnUnhandled(object sender, UnhandledExceptionEventArgs crash) => Report(crash.ExceptionObject);
}
