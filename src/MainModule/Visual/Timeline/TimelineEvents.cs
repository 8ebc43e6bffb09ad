/// <summary>
/// Carries game events over to the cut-scenes. Most handlers look up TimelineManager.Instance at
/// the moment of the event and pass an id on, so without a manager nothing plays. The end of a copy
/// map and the start of a wave have fallbacks, which keep the result or the closing dialogue from
/// being lost. The wave handler also reads the config tables to raise ground and landmark events,
/// and a change of map clears what effects and fog have left behind.
/// </summary>
[Event(EventNames.OnCheckTimeline)]
public sealed class Timeline_OnCheckTimeline : AEvent<int>
{
    public override void Run(int id) => TimelineManager.Instance?.LoadTimeline(id, null);
}

[Event(EventNames.OnCheckTimelineTwo)]
public sealed class Timeline_OnCheckTimelineTwo : AEvent<int, Action?>
{
    public override void Run(int id, Action? ended) => TimelineManager.Instance?.LoadTimeline(id, ended);
}

[Event(EventNames.OnCheckTimelineByTask)]
public sealed class Timeline_OnCheckTimelineByTask : AEvent<int>
{
    /// <summary>
    /// Takes a task's id, not a cut-scene's; CheckTimeline looks up the cut-scene that belongs to
    /// it.
    /// </summary>
    public override void Run(int taskId) => TimelineManager.Instance?.CheckTimeline(taskId);
}

[Event(EventNames.OnCheckTimelineByMonsterDie)]
public sealed class Timeline_OnCheckTimelineByMonsterDie : AEvent<int>
{
    public override void Run(int sceneMonsterId)
    {
        if (Game.GameConst?.TimelineMonsterDie.TryGetValue(sceneMonsterId, out var id) == true)
            TimelineManager.Instance?.LoadTimeline(id, null);
    }
}

[Event(EventNames.OnCheckTimelineByCopyEnd)]
public sealed class OnCheckTimelineByCopySucceedEnd : AEvent<int, Action?>
{
    public override void Run(int id, Action? ended)
    {
        // The action holds the rest of the copy map's result, so without a manager it runs at
        // once.
        if (TimelineManager.Instance is { } manager)
            manager.LoadCopyMapTime(id, ended);
        else
            ended?.Invoke();
    }
}

[Event(EventNames.UpdateTimelineId)]
public sealed class TimeLine_UpdateTimelineId : AEvent<int>
{
    /// <summary>
    /// Plays nothing: it only sets LastTimeID, so that a following request for the same id is
    /// refused.
    /// </summary>
    public override void Run(int id) => TimelineManager.Instance?.UpdateTimelineID(id);
}

/// <summary>A copy map's wave has begun: plays its cut-scene or dialogue, and opens the way that it frees.</summary>
[Event(EventNames.OnCheckTimelineByMonsterSeq)]
public sealed class Timeline_OnCheckTimelineByMonsterSeq : AEvent<int, int, Action?>
{
    public override void Run(int instanceId, int wave, Action? ended)
    {
        foreach (
            var row in LoadConfigManager.SceneMonsterTimelineContainer.list.Where(row => row.INSTANCEID == instanceId)
        )
        {
            // The announcement needs the exact wave, while the ground event is raised for earlier
            // rows too. With rows for waves 2 and 4, wave 3 announces nothing but raises the event
            // for row 2; wave 4 announces row 4 and raises it for both.
            if (wave == row.CURNSEQ)
                Announce(row, ended);
            if (wave >= row.CURNSEQ)
                GameEvents.TriggerCheckEvent(eGameEventTypes.ShowTerrainGround, row.TERRAINOBJECTNAME, false);
        }

        foreach (
            var mask in LoadConfigManager.TerrainlandmaskContainer.list.Where(row =>
                row.INSTANCEID == instanceId && row.CURRENTSEQID == wave
            )
        )
            Game.EventSystem.Run(EventNames.AddLandMark, mask.ID);
    }

    private static void Announce(Config_scene_monster_timeline row, Action? ended)
    {
        // Joined delegates run in order, so the closing dialogue is asked for before the caller's
        // action runs.
        if (row.TIMELINEID > 0 && TimelineManager.Instance is { } manager)
            manager.LoadTimeline(row.TIMELINEID, (() => ShowClosingDialogue(row)) + ended);
        else if (row.TIMELINEID > 0)
            ShowClosingDialogue(row);
        else if (row.PushDialogID != 0)
            Game.EventSystem.Run(EventNames.MainTipPad_NormalDialogueTips, row.PushDialogID);
    }

    private static void ShowClosingDialogue(Config_scene_monster_timeline row)
    {
        // The tip hangs on the dialogue as its end action, so a row without a closing dialogue
        // shows no tip either.
        if (row.PUSHDIALOGIDID_END > 0)
            Game.EventSystem.Run<int, Action?>(
                EventNames.MainTipPad_NormalDialogueTipsTwo,
                row.PUSHDIALOGIDID_END,
                row.POPUPID > 0 ? ShowPlayTip : null
            );

        void ShowPlayTip()
        {
            // Checked when the tip is due, not when the dialogue is asked for, as the map may have
            // changed in between.
            if (!Game.CurrentMapInfo.IsBigMap)
                Game.EventSystem.Run(EventNames.OnMainPad_SetPlayTips, row.POPUPID);
        }
    }
}

/// <summary>What cut-scenes leave in a map, a lasting effect or its fog switched, stays with that map.</summary>
[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class TimelineManager_Common_OnMapChangeBegin : AEvent<bool>
{
    public override void Run(bool mapIdChanged)
    {
        // On a change within the same map, lasting effects and switched fog are kept.
        if (!mapIdChanged)
            return;

        PlayParticleBeahviour.ClearLasting();
        AmbientFogBehaviour.ClearSwitch();
    }
}
