/// <summary>An actor or a prop of a cut-scene, under the name that clips know it by.</summary>
[Authored]
public class TimeGameObject
{
    public string ClipName = "";
    public SceneObject? CacheObj;
}

/// <summary>On a cut-scene's root: its player, its cast, and what is to be done when it ends.</summary>
public class TimelineInstance : Behaviour
{
    public TimelinePlayer? TimelineDirector;
    public List<TimeGameObject?> timeGameObjects = [];

    /// <summary>Runs when the cut-scene ends or is skipped. Clips add to it.</summary>
    public Action? OnTimelineEndCallBack;

    public void Play() => TimelineDirector.OrNull()?.Play();

    public void Pause() => TimelineDirector.OrNull()?.Pause();

    public void Resume() => TimelineDirector.OrNull()?.Resume();

    public void Stop() => TimelineDirector.OrNull()?.Stop();

    public void OnTimelineEnd()
    {
        var chain = OnTimelineEndCallBack;
        OnTimelineEndCallBack = null;
        chain?.Invoke();
    }

    public SceneObject? GetGameObjecy(string clipName) =>
        timeGameObjects.Find(entry => entry?.ClipName == clipName)?.CacheObj.OrNull();

    /// <summary>The cut-scene's own cameras show the land with its fog, rain and overlays, as the world's camera does.</summary>
    protected override void OnEnabled()
    {
        foreach (var lens in Object.GetAllInChildren<Camera>(includeInactive: true))
            ScreenLookPasses.AddTo(lens.Object);
        CamerasManager.SetCameraRenderType();
    }
}
