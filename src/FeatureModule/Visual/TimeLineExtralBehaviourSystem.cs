namespace QKHF;

/// <summary>Receives the moments of a cut-scene's extension clips. No kind is defined, so they are only logged.</summary>
public static class TimeLineExtralBehaviourSystem
{
    public static void OnTimelineStarted(TimeLineExtralBehaviour clip) => Log(nameof(OnTimelineStarted), clip);

    public static void OnClipStarted(TimeLineExtralBehaviour clip) => Log(nameof(OnClipStarted), clip);

    public static void OnClipStopped(TimeLineExtralBehaviour clip) => Log(nameof(OnClipStopped), clip);

    public static void OnTornDown(TimeLineExtralBehaviour clip) => Log(nameof(OnTornDown), clip);

    private static void Log(string moment, TimeLineExtralBehaviour clip) =>
        LoggerHelper.Debug($"{nameof(TimeLineExtralBehaviourSystem)}.{moment} {clip.BehaviourType}");
}
