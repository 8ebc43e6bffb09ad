/// <summary>Shows or closes parts of the cut-scene pad, and fills its titles, dialogue and video.</summary>
public class TimelinePadShowUIComponentBehaviour : RunOnceBehaviour
{
    public List<string> ShowUiComponentNameList = [];
    public bool isClose;
    public bool isResetOtherUINoVisible;
    public bool isUpdateTitle;
    public string titleKey = "";

    /// <summary>Seconds a letter; 0 shows the title at once.</summary>
    public float typingIntervalTime;
    public bool isUpdateDownTitle;
    public string downTitleKey = "";
    public bool isDialogueTip;
    /// <summary>
    /// Passed on only if isDialogueTip is set.
    /// </summary>
    public int dialogueTipTalkID;
    public bool showHeiPing;
    public bool isUseVideoPlayer;
    public bool showVedioplayer;
    public bool isVedioUseCarr;
    /// <summary>
    /// Also sent with the reset at the cut-scene's end, whether or not this clip showed a video.
    /// </summary>
    public string vedioplayerName = "";
    public bool CloseVideo;
    public bool IsPause;

    /// <summary>
    /// Registered at the start, so the video player is reset even if the playhead never comes to
    /// this clip.
    /// </summary>
    protected override void OnTimelineStarted() =>
        AtEnd(() => Game.EventSystem.Run(EventNames.ResetVideoPlayer, vedioplayerName));

    protected override void Act()
    {
        var events = Game.EventSystem;
        // Needs both flags and a name, and goes out before the ShowVideoPlayer event below, which
        // is sent in every case.
        if (isUseVideoPlayer && showVedioplayer && vedioplayerName != "")
            events.Run(EventNames.ShowVideoInitdata, vedioplayerName);
        if (CloseVideo)
            events.Run(EventNames.CloseVideo);

        // One list serves both ways; isResetOtherUINoVisible counts only when showing.
        if (isClose)
            events.Run(EventNames.OnUIComponentClose, ShowUiComponentNameList);
        else
            events.Run(EventNames.OnUIComponentShow, ShowUiComponentNameList, isResetOtherUINoVisible);

        if (isUpdateTitle)
            events.Run(EventNames.OnUpdateTitle, titleKey, typingIntervalTime);
        // Sent even with isUpdateDownTitle off, then with an empty key, so a clip that leaves the
        // flag off does not leave the down title alone as it does the title.
        events.Run(EventNames.OnUpdateDownTitle, isUpdateDownTitle ? downTitleKey : "");
        if (isDialogueTip)
            events.Run(EventNames.OnStartDialogueTip, dialogueTipTalkID);
        events.Run(EventNames.ShowBeijingHeiping, showHeiPing);
        events.Run(EventNames.ShowVideoPlayer, showVedioplayer, isVedioUseCarr, vedioplayerName);
        // Comes last, after the pad has been told everything. Act runs once a playback, so a clip
        // started again by the resume does not pause a second time.
        if (IsPause)
            TellManager(TimeLineManagerGobalMsg.Pause);
    }
}

/// <summary>Shows a speech bubble over someone, or takes it away.</summary>
public class BubblindBehaviour : PlayableBehaviourBase
{
    public bool IsAdd;

    /// <summary>The key of its text.</summary>
    public string BubblidName = "";

    /// <summary>Who speaks: the player, the monster <see cref="Sceneid"/>, or else the object <see cref="tagerBubblindName"/>.</summary>
    public eObjectType Charobtype;
    public int Sceneid;
    public string tagerBubblindName = "";
    /// <summary>
    /// Added to the speaker's Y: a speaker at Y 10 gets the bubble at 12.
    /// </summary>
    public float Height = 2;

    /// <summary>The cut-scene's object through whose camera the speaker is seen.</summary>
    public string CameraString = "";

    /// <summary>
    /// Looked up afresh at each read. For None, the cut-scene's own objects go before those of the
    /// land; types not listed give no speaker.
    /// </summary>
    private SceneObject? Speaker =>
        Charobtype switch
        {
            eObjectType.Monster => FindMonster(info => info.SceneMonsterID == Sceneid)?.CacheTrans,
            eObjectType.MajorCharacter => Hero?.CacheTrans,
            eObjectType.None => Actor(tagerBubblindName) ?? TerrainObject(tagerBubblindName),
            _ => null,
        };

    /// <summary>
    /// Not a run-once clip, so a start after a pause sends the bubble again, at the speaker's
    /// position of that moment.
    /// </summary>
    protected override void OnClipStarted()
    {
        // The cast gives the bare null a type, so both calls pass the same argument types. If no
        // speaker is found, no event is sent.
        if (!IsAdd)
            Game.EventSystem.Run(EventNames.OnUpdateQipao, false, "", Vector3.Zero, (Camera?)null);
        else if (Speaker is { } speaker)
            Game.EventSystem.Run(
                EventNames.OnUpdateQipao,
                true,
                BubblidName,
                speaker.Position + Vector3.UnitY * Height,
                Actor(CameraString)?.Get<Camera>()
            );
    }
}
