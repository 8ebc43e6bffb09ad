/*
 * Turns cross-server messages and game events into writes on shared data and events for the
 * interface. An arrival reaches CrossEnterHandler through the nested CrossEnter listener, and is
 * passed to one activity's method, which records what it needs or switches the main guide. Skill
 * results and role property changes come in through the other two nested listeners, and the
 * boss-room messages arrive by direct calls. Results are kept in GameDataManager and
 * HotFixGameData, so whatever reads them there depends on the keys chosen here.
 */
namespace QKHF;

/// <summary>
/// The arrival on the maps of the cross-server activities, dispatched by activity, and the small bookkeeping of the
/// cross-server boss maps: players per room, the guild that holds each boss, gatherings and revivals.
/// </summary>
public static partial class CrossPinnacleSystem
{
    /// <summary>
    /// This and the activity constants below are the ActID values that CrossEnterHandler compares;
    /// a new activity needs both a constant and a branch there.
    /// </summary>
    public const int PinnacleActivity = 100;
    public const int CrossBossActivity = 110;
    public const int CrossBossHighActivity = 118;
    public const int BeiliActivity = 112;
    public const int OnhookActivity = 1;
    public const int ClanFightActivity = 231;
    /// <summary>
    /// The RoomID at which PinnacleEnter also raises its three point events.
    /// </summary>
    private const int PinnacleSdkFloor = 5;
    /// <summary>
    /// Key of the main role property whose string value carries the gathering counts read by
    /// CrossBossInitGatherCnt.
    /// </summary>
    private const int GatherCountsProperty = 98;

    private static void Raise(string name) => MainGame.EventSystem.Run(name);

    private static void Guide(GuideButtonType button, GuidePanelType panel) =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuide, button, panel);

    private static void FoldApps()
    {
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
        MainGame.EventSystem.Run(EventNames.PackupLeftTopApp, true);
    }

    private static void RefreshGuide() =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);

    /// <summary>The arrival on a cross activity's map: each activity sets up its own guide and flow.</summary>
    public static void CrossEnterHandler(S_CROSS_ENTER msg)
    {
        // Stored before the dispatch, so the id is recorded even for an activity that no branch
        // below handles.
        GameDataManager.manyPeoplePvpData.CurnInCrossActivitId = msg.ActID;
        switch (msg.ActID)
        {
            case PinnacleActivity:
                PinnacleEnter(msg);
                return;
            case CrossBossActivity or CrossBossHighActivity:
                CrossBossHandler(msg);
                return;
            case BeiliActivity:
                CrossBeiliHandler(msg);
                return;
        }

        // Reached only when the switch found no match. The fairyland flag is tested before the
        // remaining ids, so while it is set an arrival with ActID 1 or 231 goes to
        // CrossFlyUpHandler. With the flag off and an unknown id, nothing more happens.
        if (GameDataManager.flyUpTestData.IsInFairyland)
            CrossFlyUpHandler(msg);
        else if (msg.ActID == OnhookActivity)
            CrossOnhookHandler(msg);
        else if (msg.ActID == ClanFightActivity)
            CrossPvpClanHandler(msg);
    }

    private static void PinnacleEnter(S_CROSS_ENTER msg)
    {
        Raise(EventNames.AutoGame_Start);
        // The room number serves directly as the floor, with no conversion.
        GameDataManager.crossPinnacleData.Floor = msg.RoomID;
        // Only room 5 raises these events; any other floor goes straight on to the guide.
        if (msg.RoomID == PinnacleSdkFloor)
        {
            const string Point = EventNames.PlatformSdk_SendPointInfo;
            MainGame.EventSystem.Run(Point, 7, new[] { "1", "custom_gameplay", "snowy_mountain", "1" });
            MainGame.EventSystem.Run(Point, 9, new[] { "af_snowy_mountain", "1" });
            MainGame.EventSystem.Run(Point, 10, new[] { "snowy_mountain", "1", "2" });
        }

        Guide(GuideButtonType.Controller_1, GuidePanelType.Guide_10);
        FoldApps();
        RefreshGuide();
        MainGame.EventSystem.Run(EventNames.OnMainCopyGuide10_RefreshStepReward, true);
    }

    /// <summary>The cross boss rooms: the bosses' deaths, the room, and the arrival told to the guild.</summary>
    public static void CrossBossHandler(S_CROSS_ENTER msg)
    {
        // Times are merged into the shared table, not replaced as a whole: a boss named in the
        // message gets its new time, and one left out keeps the time it had.
        var deaths = GameDataManager.bossData.monsterDieTime;
        foreach (var dead in msg.BossDeadTime)
            deaths[dead.SceneMonsterID] = dead.DeadTime;

        // The text key is built from the room number, so room 2 reads "roomname2"; each room needs
        // its own entry in the "crossserver" sheet.
        var room = GameHelper.GetLanText("crossserver", $"roomname{msg.RoomID}");
        var line = string.Format(GameHelper.GetLanText("crossserver", "enterCrossBoss"), room);
        // There is no check for an earlier visit, so every arrival in a boss room sends the line
        // again.
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { Condition = line, MessageType = (int)ChatType.Clan }
        );
        GameDataManager.crossBossData.CrossBossRoomID = msg.RoomID;
        // Two selections are raised in turn, Task first and the activity's own panel second, so
        // Guide_15 is the last one requested. The Beili, fly-up and clan arrivals follow the same
        // pattern with their own button and panel.
        Guide(GuideButtonType.Default, GuidePanelType.Task);
        Guide(GuideButtonType.Controller_4, GuidePanelType.Guide_15);
        FoldApps();
        RefreshGuide();
        Raise(EventNames.AutoGame_Start);
    }

    /// <summary>The Beili floors: walks to the boss chosen on the tab, if any.</summary>
    public static void CrossBeiliHandler(S_CROSS_ENTER msg)
    {
        Guide(GuideButtonType.Default, GuidePanelType.Task);
        Guide(GuideButtonType.Controller_12, GuidePanelType.Guide_18);
        FoldApps();
        GoToChosenBoss();
    }

    public static void CrossFlyUpHandler(S_CROSS_ENTER msg)
    {
        Guide(GuideButtonType.Default, GuidePanelType.Task);
        Guide(GuideButtonType.Controller_12, GuidePanelType.Guide_19);
        FoldApps();
        RefreshGuide();
        // Must come before anything that clears SelectGotoMonstId, since the link is built from
        // that id.
        GoToChosenBoss();
        GameDataManager.flyUpTestData.EnterMapLock = true;
    }

    /// <summary>
    /// Sends the player on through a text link built from the stored id: 1234 gives
    /// "TransferKillMons_1234_1". The id is not tested, so with 0 the link is still run, as
    /// "TransferKillMons_0_1".
    /// </summary>
    private static void GoToChosenBoss()
    {
        var cross = GameDataManager.crossCopyMapData;
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{cross.SelectGotoMonstId}_1'></a>",
            (object?)null
        );
        // Cleared after the link has been built, so that one choice serves one arrival and is not
        // repeated on the next map.
        cross.SelectGotoMonstId = 0;
    }

    public static void CrossPvpClanHandler(S_CROSS_ENTER msg)
    {
        Guide(GuideButtonType.Default, GuidePanelType.Task);
        Guide(GuideButtonType.Controller_4, GuidePanelType.Guide_21);
        FoldApps();
        RefreshGuide();
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText("clan_pvp", "clanPvpEnterTips"),
            30,
            2
        );
    }

    /// <summary>
    /// The remainder drops whole multiples of 200000 and the 1 makes floors start at one: room
    /// 200000 gives floor 1, and room 200003 gives 3 + 1 = 4.
    /// </summary>
    public static void CrossOnhookHandler(S_CROSS_ENTER msg) =>
        HotFixGameData.HotFixCrossMapData.OnhookCurnEnterFloorNum = msg.RoomID % 200000 + 1;

    /// <summary>Room i of the list is room i + 1.</summary>
    public static void HandleCrossBossGetPlayerNum(S_CROSS_BOSS_GET_PLAYER_NUM msg)
    {
        var rooms = GameDataManager.crossBossData.CrossBossRoomNum;
        // Emptied first, because a shorter list would otherwise leave old numbers for the rooms
        // past its end. NumList of 12, 0, 7 gives room 1 twelve players, room 2 none and room 3
        // seven; an empty list leaves no rooms, and the refresh is still raised.
        rooms.Clear();
        for (var i = 0; i < msg.NumList.Count; i++)
            rooms[i + 1] = msg.NumList[i];
        Raise(EventNames.OnCrossBossRefresh);
    }

    /// <summary>A skill result that names a guild makes it the holder of the first target, in any map.</summary>
    public static void CrossBossBelongHandle(S_RELEASE_SKILL msg)
    {
        // A missing result, a result without effects or an empty guild name changes nothing, so
        // the former holder stays. The count has to be tested before SkillEffect[0] is read below.
        if (
            msg.SkillResult is not { } result
            || result.SkillEffect.Count == 0
            || result.GuildName is not { Length: > 0 }
        )
            return;
        // Each later hit overwrites the entry, so the holder is the guild named by the latest
        // result for that target.
        GameDataManager.crossBossData.CrossBossBelong[result.SkillEffect[0].TargetFighterID] = result.GuildName;
    }

    /// <summary>The gatherings done, from "monster,count" pieces joined by ";"; a piece of one part is skipped.</summary>
    public static void CrossBossInitGatherCnt(string text)
    {
        var counts = HotFixGameData.HotFixCrossMapData.CrossBossGatherCnt;
        // The text is the full set, so the old counts go first. "1001,3;1002,1;" gives 1001 three
        // and 1002 one, and the empty piece after the last ";" is skipped. Empty text leaves the
        // table empty. Parts after the second are ignored, and a part that is not a whole number
        // makes int.Parse throw, with only the pieces before it stored.
        counts.Clear();
        foreach (var piece in text.Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length >= 2)
                counts.Add(
                    int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
                    int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)
                );
        }
    }

    /// <summary>One gathering's count, kept only in the cross boss map.</summary>
    public static void CrossBossGatherCnt(IntIntMapMsg count)
    {
        if (PadDataManager.characterInfo.PlayerBattleType != BattleType.BATLE_TYPE_CROSS_BOSS)
            return;
        // The value is the new total, not an increase, so it replaces the stored count.
        HotFixGameData.HotFixCrossMapData.CrossBossGatherCnt[count.Key] = count.Value;
    }

    public static void SRevivleCrossmjBossHandler(S_REVIVLE_CROSSMJ_BOSS msg) =>
        GameHelper.ShowTip_OperationTipsText(
            string.Format(
                GameHelper.GetLanText("boss", "revivleCrossmjBossTip"),
                GameHelper.GetLanText_MonsterName(msg.BossID)
            )
        );

    [Event(EventNames.OnCrossEnter)]
    public sealed class CrossPinnacleSystem_CrossEnter : AEvent<S_CROSS_ENTER>
    {
        public override void Run(S_CROSS_ENTER msg) => CrossEnterHandler(msg);
    }

    [Event(EventNames.Common_OnReleaseSkill)]
    public sealed class CrossPinnacleSystem_CrossBossReleaseSkill : AEvent<S_RELEASE_SKILL>
    {
        public override void Run(S_RELEASE_SKILL msg) => CrossBossBelongHandle(msg);
    }

    [Event(EventNames.OnMainRolePropertyChanged)]
    public sealed class CrossPinnacleSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
    {
        public override void Run(EventData_OnMainRolePropertyChanged change)
        {
            // Other property changes are ignored. This one rebuilds the whole table, whereas
            // CrossBossGatherCnt changes a single entry.
            if (change.Data.Key == GatherCountsProperty)
                CrossBossInitGatherCnt(change.Data.StrValue);
        }
    }
}
