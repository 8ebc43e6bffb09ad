// The events by which pads, settings and cut-scenes reach the camera.

[Event(EventNames.ReSetDic)]
public sealed class GameMainCamera_ReSetDic : AEvent
{
    /// <summary>
    /// Also drops the map's own resting distance, then pulls the current tilt and distance inside
    /// the usual limits.
    /// </summary>
    public override void Run() => FreeLookCam._instance?.ResetLimits();
}

[Event(EventNames.EnterMapSetCamDic)]
public sealed class GameMainCamera_EnterMapSetCamDic : AEvent<int>
{
    /// <summary>
    /// Maps without an entry change nothing; an entry of 12 would bring a camera at 15 in to 12.
    /// </summary>
    public override void Run(int mapId) => FreeLookCam._instance?.SetMapMaxDistance(mapId);
}

[Event(EventNames.ChangeDic)]
public sealed class GameMainCamera_ChangeDic : AEvent<int, int, int, int>
{
    /// <summary>
    /// Maximum comes before minimum in each pair; a minimum above its maximum is lowered to it.
    /// </summary>
    public override void Run(int tiltMax, int tiltMin, int distanceMax, int distanceMin) =>
        FreeLookCam._instance?.UpdateCameraDicParameter(tiltMax, tiltMin, distanceMax, distanceMin);
}

[Event(EventNames.GameMainCamera_ViewType)]
public sealed class GameMainCamera_ViewType : AEvent<int>
{
    /// <summary>
    /// The resting view is worked out from the settings, not from the style, so they must already
    /// hold the new choice.
    /// </summary>
    public override void Run(int style) => FreeLookCam._instance?.SmoothToDefaltWithSet();
}

[Event(EventNames.FreeLookCam_MakeUPdIc)]
public sealed class FreeLookCam_MakeUPdIc : AEvent<bool>
{
    /// <summary>
    /// Calls must alternate: true saves the farthest distance before adding 2, and a second true
    /// would save the raised one.
    /// </summary>
    public override void Run(bool isMakeupState) => FreeLookCam._instance?.FreeLookCam_MakeUPdIc(isMakeupState);
}

[Event(EventNames.FreeLookCam_EnableAutoRunBackRotationInBattleState)]
public sealed class FreeLookCam_EnableAutoRunBackRotationInBattleState : AEvent<bool>
{
    public override void Run(bool on) => FreeLookCam._instance?.TurnsBehindInBattle = on;
}

[Event(EventNames.OnChangeViewToFashion)]
public sealed class OnChangeViewToFashion : AEvent<bool>
{
    /// <summary>
    /// Repeated true keeps the first saved view; false without one does nothing.
    /// </summary>
    public override void Run(bool show) => FreeLookCam._instance?.ChangeViewToFashion(show);
}

[Event(EventNames.PP_OnOffDOF)]
public sealed class CamerasManager_PP_PP_OnOffDOF : AEvent<bool, string>
{
    public override void Run(bool on, string profile) => CamerasManager.Instance?.OnOffDOF(on);
}

[Event(EventNames.PP_RecordLastDOF)]
public sealed class CamerasManager_PP_RecordLastDOF : AEvent
{
    public override void Run() => CamerasManager.Instance?.RecordLastDOF();
}

[Event(EventNames.PP_RestoreLastDOF)]
public sealed class CamerasManager_PP_RestoreLastDOF : AEvent
{
    /// <summary>
    /// Before any record, this switches the effect off.
    /// </summary>
    public override void Run() => CamerasManager.Instance?.RestoreLastDOF();
}
