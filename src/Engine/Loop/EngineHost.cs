namespace Lanternfall.Engine;

/// <summary>What the engine is given from outside.</summary>
public sealed record EngineSettings
{
    /// <summary>The read-only folder of files shipped with the game.</summary>
    public string PackagedFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>The folder for everything the game writes.</summary>
    public required string UserFolder { get; init; }

    /// <summary>Makes the clock manual, with its calendar starting at this UTC time.</summary>
    public DateTime? ManualClockStart { get; init; }

    /// <summary>Makes <see cref="Dice"/> repeatable.</summary>
    public int? Seed { get; init; }
}

/// <summary>Starts and stops the engine, and passes on what happens to the application as a whole.</summary>
public static class EngineHost
{
    /// <summary>Raised once every object is destroyed. A layer with static state clears it here.</summary>
    public static event Action? Stopped;

    /// <summary>Raised after the behaviours have heard that memory is short.</summary>
    public static event Action? MemoryLow;

    /// <summary>Set by <see cref="RequestQuit"/>; whoever steps the frames then calls <see cref="Stop"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>Begins a run with no objects and the clock at zero.</summary>
    public static void Start(EngineSettings settings)
    {
        ClearWorld();
        QuitRequested = IsPaused = false;
        Clock.Reset(settings.ManualClockStart);

        Dice.Seed(settings.Seed ?? Random.Shared.Next());
        Folders.Use(settings.PackagedFolder, settings.UserFolder);
        Preferences.Load();
        FrameLoop.Reset();
        Input.Reset();
        Graphics.Reset();
    }

    /// <summary>Tells the behaviours that the application quits, destroys every object and saves the preferences.</summary>
    public static void Stop()
    {
        Tell(static behaviour => behaviour.RunQuit());
        ClearWorld();
        Preferences.Save();
        foreach (var listener in Delegate.EnumerateInvocationList(Stopped))
        {
            EngineLog.Guard(listener);
        }
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>The application was put away, or brought back. Losing the focus is not a pause.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Tell(behaviour => behaviour.RunPaused(paused));
        Preferences.Save();
    }

    public static void ReportLowMemory()
    {
        Tell(static behaviour => behaviour.RunLowMemory());
        EngineLog.Guard(MemoryLow);
    }

    private static void Tell(Action<Behaviour> news)
    {
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
        {
            if (!behaviour.IsDestroyed)
            {
                EngineLog.Guard(behaviour, news);
            }
        }
    }

    private static void ClearWorld()
    {
        Scenes.Reset();
        Routine.StopAll();
        DelayedCall.CancelAll();
        Destructible.ForgetPending();
        AssetPackage.CloseAll();
        BuiltInResources.Forget();
        CrashReports.Stop();
    }
}
