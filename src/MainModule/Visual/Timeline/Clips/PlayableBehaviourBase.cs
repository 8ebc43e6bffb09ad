/// <summary>A clip of a cut-scene, with the look-ups that all kinds share.</summary>
public abstract class PlayableBehaviourBase : TimelineClip
{
    protected static MainPlayerEntity? Hero => Game.Scene?.MainPlayerEntity;

    protected static FreeLookCam? Rig => FreeLookCam._instance;

    /// <summary>Has an action run when the cut-scene ends or is skipped, after those added before it.</summary>
    protected static void AtEnd(Action action) =>
        TimelineManager.Instance?.TimelineInst?.OnTimelineEndCallBack += action;

    /// <param name="message">One of <see cref="TimeLineManagerGobalMsg"/>.</param>
    protected static void TellManager(ushort message) => TimelineManager.Instance?.SendMsg(message);

    /// <summary>One of the cut-scene's own objects.</summary>
    protected static SceneObject? Actor(string name) =>
        name == "" ? null : TimelineManager.Instance?.GetTimeLineObjByName(name);

    protected static SceneObject? TerrainObject(string name) =>
        Game.TerrainWorldManager?.GetTerrainGameobjectByName(name).OrNull();

    protected static MonsterEntity? FindMonster(Func<MonsterAttributeInfo, bool> matches) =>
        Game.Scene?.MonsterManager?.MonsterControllers.Values.FirstOrDefault(monster =>
            monster.Moninfo is { } info && matches(info)
        );

    protected static void PlayAction(SceneObject? figure, int action) =>
        figure?.GetInChildren<Animator>()?.SetInt(AnimatorDefines.ParamHash_Action, action);
}

/// <summary>A clip that acts once a playback, however often a pause makes it start again.</summary>
public abstract class RunOnceBehaviour : PlayableBehaviourBase
{
    protected bool isExecute { get; private set; }

    /// <summary>Whether it acts at the cut-scene's end if the playhead never came to it.</summary>
    protected virtual bool ActsEvenIfSkipped => false;

    protected abstract void Act();

    protected override void OnTimelineStarted()
    {
        if (ActsEvenIfSkipped)
            AtEnd(OnClipStarted);
    }

    protected sealed override void OnClipStarted()
    {
        if (isExecute)
            return;

        isExecute = true;
        Act();
    }
}

/// <summary>A clip whose work must be done whether or not the cut-scene is watched to its end.</summary>
public abstract class UnskippableBehaviour : RunOnceBehaviour
{
    protected sealed override bool ActsEvenIfSkipped => true;
}
