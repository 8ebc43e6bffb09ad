/*
 * Keeps the client's state of three cross-server copies in step with server messages and main-role
 * property changes. Most handlers follow one path: write the new value to Cross or Kills,
 * recompute the red dots with SaveCrossCopyMapRed, then raise events so the boss window or the
 * main guide redraws. The write has to come first, because the recomputation reads those shared
 * stores and takes no arguments. Apart from the messages, OnUpdate drives a throttled clock check
 * that puts refresh notices into the chat. The event classes at the end only route game events
 * into the static methods.
 */
namespace QKHF;

/// <summary>
/// The cross-server boss copies beside the field bosses (the sacred vessel, the holy seal and the Beili floors): their
/// entry and bought time, their bosses, the last killer of a Beili boss, the counters the server keeps in step, their
/// kill-count rewards, the boss window's dots for them, and the hourly notice of their bosses' refresh.
/// </summary>
public static class CrossCopyMapSystem
{
    /// <summary>
    /// The menu ids serve twice: as keys of systemOpenContainer for the level check in MenuOpen,
    /// and as the menus under which the dots are published.
    /// </summary>
    public const int SacredVesselMenu = 15411;
    public const int HolySealMenu = 15421;
    public const int BeiliMenu = 15431;
    public const int SacredVesselRewardType = 1300;
    public const int BeiliRewardType = 1303;
    /// <summary>
    /// Tab numbers of the boss window, passed with BossPad_RefreshChallengeTime and looked up by
    /// TabOpen; they are not interchangeable with the menu ids above.
    /// </summary>
    public const int SacredVesselTab = 3;
    public const int HolySealTab = 4;
    public const int BeiliTab = 5;
    /// <summary>
    /// Compared with the TYPE of a Config_zldt row, not with its id, and also passed to
    /// GetZldtEnterTimes.
    /// </summary>
    private const int HolySealCopy = 12;
    private const int SacredVesselCopy = 13;
    /// <summary>
    /// All five types are requested, but SynGetCommonRewardState stores the answers of 1300 and
    /// 1303 only.
    /// </summary>
    private static readonly int[] RewardTypes = [1300, 1301, 1302, 1303, 1304];

    private static readonly RealTimeThrottle noticeCheck = new(1);

    /// <summary>
    /// Read from GameDataManager on each access, so no reference to a replaced data object is kept
    /// here.
    /// </summary>
    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    private static HotFixCrossMapData Kills => HotFixGameData.HotFixCrossMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static void Raise(string name) => MainGame.EventSystem.Run(name);

    private static void Raise<T>(string name, T argument) => MainGame.EventSystem.Run(name, argument);

    private static void RefreshGuide() => Raise(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);

    /// <summary>
    /// Gives null both when the table is not loaded and when the id is unknown; the callers' type
    /// checks treat null as a copy that is not theirs.
    /// </summary>
    private static Config_zldt? Zldt(int id) => LoadConfigManager.ZldtContainer?.dict.GetValueOrDefault(id);

    /// <summary>Walks to the boss chosen on the copy's tab, if any, and forgets it.</summary>
    private static void GoToChosenBoss()
    {
        // The walk is started through the same link text a clicked chat link would carry: for boss
        // 205 it is TransferKillMons_205_1.
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{Cross.SelectGotoMonstId}_1'></a>",
            (object?)null
        );
        // Cleared only after the link has been built from it, so that the next entry does not walk
        // to the same boss again.
        Cross.SelectGotoMonstId = 0;
    }

    /// <summary>The player is in a sacred-vessel or holy-seal copy: its guide, and the fighting mode of the copy.</summary>
    public static void EnterZldtHandle(S_ENTER_ZLDT msg)
    {
        GuidePanelType panel;
        // Both known types set their end time and pick a guide panel; the shared steps after the
        // switch then run for either.
        switch (Zldt(msg.ZldtID)?.TYPE)
        {
            case SacredVesselCopy:
                GoToChosenBoss();
                (Cross.IsShowWillendtip, Cross.IsShowWillendtip2) = (false, false);
                (Cross.LuckBossNum, Cross.NuQiEndTime) = (msg.XyBoss, msg.EndTime);
                panel = GuidePanelType.Guide_18;
                break;
            case HolySealCopy:
                Cross.IsShowWillendtip = false;
                GoToChosenBoss();
                Cross.EnergyEndTime = msg.EndTime;
                panel = GuidePanelType.Guide_17;
                break;
            default:
                // An unknown id or another type leaves here, so neither the guide nor the fighting
                // mode is touched.
                return;
        }

        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuide, GuideButtonType.Controller_12, panel);
        CServicesMap.SendChangePkMode(1);
    }

    public static void ZldtBuyTimeHandle(S_ZLDT_BUY_TIME msg)
    {
        // A missing row returns without a redraw, while a known row of some other type matches no
        // case and still reaches RefreshGuide.
        switch (Zldt(msg.ZldtID)?.TYPE)
        {
            case null:
                return;
            case SacredVesselCopy:
                (Cross.IsShowWillendtip, Cross.IsShowWillendtip2, Cross.NuQiEndTime) = (false, false, msg.EndTime);
                break;
            case HolySealCopy:
                Cross.EnergyEndTime = msg.EndTime;
                // The end time above is taken for each Type, but the reminder flag is dropped and
                // success announced only for Type 0.
                if (msg.Type == 0)
                {
                    Cross.IsShowWillendtip = false;
                    GameHelper.ShowTip_OperationTips("fuyinjindi", "buySucc");
                }

                break;
        }

        RefreshGuide();
    }

    /// <summary>
    /// The rows are copied into a new list, so later replacements by OnSynZldtBossDataMsgReturn do
    /// not alter the message's own list. The previous rows are dropped as a whole.
    /// </summary>
    public static void SReqZldtDataHandler(S_REQ_ZLDT_DATA msg) => Cross.zldtBossMsgs = [.. msg.BossMsg];

    /// <summary>One boss of the copy changed; a boss the list does not hold is not added.</summary>
    public static void OnSynZldtBossDataMsgReturn(S_SYN_ZLDT_BOSS_DATA msg)
    {
        // The message may come without a boss; the lucky boss number below is stored all the same.
        if (msg.BossMsg is { } boss)
        {
            // Rows are matched by BossID and replaced in place, which keeps their order; FindIndex
            // gives -1 for a boss that is not listed.
            var at = Cross.zldtBossMsgs.FindIndex(row => row.BossID == boss.BossID);
            if (at >= 0)
                Cross.zldtBossMsgs[at] = boss;
        }

        Cross.LuckBossNum = msg.XyBoss;
        // The number is stored for each type of copy, but only the sacred vessel shows it, so the
        // others need no redraw.
        if (Zldt(msg.ZldtID)?.TYPE != SacredVesselCopy)
            return;
        RefreshGuide();
        Raise(EventNames.BossPad_RefreshLuckBoss);
    }

    public static void SGetLuckyBossNumHandler(S_GET_SHENGQI_LUCKYBOSS_NUM msg)
    {
        Cross.LuckBossNum = msg.BossNum;
        Raise(EventNames.BossPad_RefreshLuckBoss);
    }

    /// <summary>The last killer of a Beili boss, one record for whichever boss was asked about.</summary>
    public static void SGetBossKillInfoHandler(S_GET_BL_BOSS_KILL_INFO msg)
    {
        // The one record is overwritten in place, so whatever already holds a reference to it sees
        // the new killer once the event is raised.
        var info = Cross.KillBossPlayerInfo;
        (info.SceneMonsterID, info.KillerPlayerID) = (msg.SceneMonsterID, msg.KillerPlayerID);
        (info.KillerGuildName, info.KillerName) = (msg.KillerGuildName, msg.KillerName);
        Raise(EventNames.OnCrossBeiLiCopyRefresh);
    }

    public static void SReceiveCommonRewardHandler(Config_common_reward row)
    {
        // The reward type selects both the list of received ids and the tab to redraw; a null list
        // marks a type not handled here and ends the method.
        var (received, tab) = row.REWARD_TYPE switch
        {
            BeiliRewardType => (Kills.BeiLiBossRewardGetState, BeiliTab),
            SacredVesselRewardType => (Kills.SacredVesseKillRewardGetState, SacredVesselTab),
            _ => (null, 0),
        };
        if (received is null)
            return;
        // Keeps each reward id in the list once, even if the same reward is reported twice.
        if (!received.Contains(row.REWARD_ID))
            received.Add(row.REWARD_ID);
        SaveCrossCopyMapRed();
        Raise(EventNames.BossPad_RefreshChallengeTime, tab);
    }

    public static void SynGetCommonRewardState(S_GET_COMMON_REWARD_STATE msg)
    {
        var received = msg.Type switch
        {
            BeiliRewardType => Kills.BeiLiBossRewardGetState,
            SacredVesselRewardType => Kills.SacredVesseKillRewardGetState,
            _ => null,
        };
        // The answer holds the full set for its type, so the list is emptied and refilled: with 1
        // and 2 stored and an answer of 2 and 3, it ends as 2 and 3. The list object itself stays
        // the same.
        if (received is not null)
        {
            received.Clear();
            received.AddRange(msg.RewardID);
        }

        SaveCrossCopyMapRed();
    }

    public static void SendGetCommonRewardState()
    {
        // Sends one request per type; each answer comes back separately through
        // SynGetCommonRewardState.
        foreach (var type in RewardTypes)
            CservicesReward.SendGetCommonRewardState(type);
    }

    public static void OnSynSacredVesselProgrs(int value)
    {
        // This progress is what SaveCrossCopyMapRed hands to AddKillRewards, so it must be stored
        // before the dots are recomputed.
        Kills.SacredVesselProgrs = value;
        SaveCrossCopyMapRed();
        Raise(EventNames.BossPad_RefreshChallengeTime, SacredVesselTab);
    }

    public static void OnSynBeiLiProgrs(int value)
    {
        Kills.BeiLiBossProgrs = value;
        SaveCrossCopyMapRed();
        Raise(EventNames.BossPad_RefreshChallengeTime, BeiliTab);
    }

    public static void OnSynBeiliAtkNum(int value)
    {
        Cross.BeiliAtkCount = value;
        SaveCrossCopyMapRed();
        RefreshGuide();
        Raise(EventNames.BossPad_RefreshChallengeTime, BeiliTab);
    }

    public static void OnSynBeiliBuyNum(int value)
    {
        Cross.BeiliBuyCount = value;
        SaveCrossCopyMapRed();
        RefreshGuide();
    }

    public static void OnSynKillCount(int value)
    {
        // The dot needs the kill maximum minus this count to be above zero, so the count is stored
        // before the recomputation.
        Cross.SacredVesselKillCount = value;
        SaveCrossCopyMapRed();
        Raise(EventNames.OnCopyMapRefresh);
        RefreshGuide();
    }

    /// <summary>The kills bought today; only a rise is a purchase to announce, not a sign-in or the daily reset.</summary>
    public static void OnSynKillBuyCount(int value)
    {
        // Must be worked out before the assignment below, which would make both sides equal. Going
        // from 2 to 3 shows the tip; going from 3 to 0 does not.
        var bought = value > Cross.SacredVesselBuyKillCount;
        Cross.SacredVesselBuyKillCount = value;
        if (bought)
            GameHelper.ShowTip_OperationTips("SacredVesselCopy", "buyBossNumSucc");
        SaveCrossCopyMapRed();
        RefreshGuide();
    }

    /// <summary>
    /// A missing table or row counts as closed. The required level itself is enough: a row with
    /// LEVEL 60 opens at 60.
    /// </summary>
    private static bool MenuOpen(int menu) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menu) is { } row && Me.level >= row.LEVEL;

    /// <summary>
    /// The boss window's dots of the three copies: a copy with entries (or challenges) left, and each kill-count
    /// reward that may be taken. A kind without maps publishes no dot of its own and leaves the others theirs.
    /// </summary>
    public static void SaveCrossCopyMapRed()
    {
        // All three menus are entered before any condition is tested, so a closed or used-up copy
        // is still part of the published data, just without a dot.
        var red = GameDataManager.Red.GetTempPadRedData(BossSystem.PadName);
        red.AddMenu(SacredVesselMenu);
        red.AddMenu(HolySealMenu);
        red.AddMenu(BeiliMenu);
        // The first scene id stands for the whole copy when its entries are counted. With a null
        // or empty list the block is skipped, including the kill rewards.
        if (MenuOpen(SacredVesselMenu) && Cross.SacredVesselSceneIds is [var vessel, ..])
        {
            // Entries alone are not enough: with a maximum of 10 and 10 kills made the difference
            // is 0, and no dot is set.
            if (
                Cross.GetZldtEnterTimes(vessel, SacredVesselCopy) > 0
                && Cross.KillBossMaxCount - Cross.SacredVesselKillCount > 0
            )
                red.AddMenuRedData(SacredVesselMenu, 1);
            // Runs whether or not entries are left, since a reward can still be waiting after the
            // last entry is used.
            BossSystem.AddKillRewards(
                red,
                SacredVesselMenu,
                Kills.SacredVesseKillRewardDatas,
                Kills.SacredVesseKillRewardGetState,
                Kills.SacredVesselProgrs
            );
        }

        if (
            MenuOpen(HolySealMenu)
            && Cross.HolySealSceneIds is [var seal, ..]
            && Cross.GetZldtEnterTimes(seal, HolySealCopy) > 0
        )
            red.AddMenuRedData(HolySealMenu, 1);

        // Unlike the other two copies, this one needs no scene id, only the open menu.
        if (MenuOpen(BeiliMenu))
        {
            if (Cross.BeiliChalleCount > 0)
                red.AddMenuRedData(BeiliMenu, 1);
            BossSystem.AddKillRewards(
                red,
                BeiliMenu,
                Kills.BeiLiBossKillRewardDatas,
                Kills.BeiLiBossRewardGetState,
                Kills.BeiLiBossProgrs
            );
        }

        // Published once, after all three copies have been gathered, so listeners get them
        // together.
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, BossSystem.PadName, red);
    }

    /// <summary>At most once a second while in a map: the hourly notice of the copies' bosses.</summary>
    public static void OnUpdate()
    {
        if (noticeCheck.TryPass())
            CheckBuffRefreshTime();
    }

    /// <summary>In the first minute of each hour, once: the sacred vessel's bosses (not at night) and the seal's buff.</summary>
    public static void CheckBuffRefreshTime()
    {
        var now = APP.Instance.timer.GetServerTime();
        // Any minute other than 0 re-arms the notice for the next full hour; within minute 0 the
        // flag stops repeats from the once-a-second check.
        if (now.Minute != 0)
        {
            Cross.IsSendBuffRefreshMsg = false;
            return;
        }

        if (Cross.IsSendBuffRefreshMsg)
            return;
        // Passes for hour 0 and hours 8 to 23, and fails for 1 to 7. The flag set inside does not
        // stop the seal's check below, as it was tested before both.
        if (now.Hour is 0 or >= 8 && TabOpen(SacredVesselTab))
        {
            Notice(GameHelper.GetLanText("SacredVesselCopy", "bossRefresh"));
            Cross.IsSendBuffRefreshMsg = true;
        }

        // Has no limit on the hour. If neither tab is open the flag stays false, so a tab that
        // opens later in the same minute still gets its notice.
        if (TabOpen(HolySealTab))
        {
            Notice(GameHelper.GetLanText("HolySealCopy", "buffRefresh"));
            Cross.IsSendBuffRefreshMsg = true;
        }
    }

    /// <summary>
    /// Stricter than MenuOpen: it reads the tab's own page settings and asks for both LEVEL and
    /// ZZ_LEVEL. A tab without settings counts as closed.
    /// </summary>
    private static bool TabOpen(int tab) =>
        GameDataManager.PageOpenData.GetPadOpenData(BossSystem.PadName, tab)?.Config is { } row
        && Me.level >= row.LEVEL
        && Me.ZzLevel >= row.ZZ_LEVEL;

    private static void Notice(string text) =>
        MainGame.EventSystem.Run(EventNames.TalkPad_SendOneSelfMsg, ChatType.System, text);
}

[Event(EventNames.Common_OnGetCommonRewardState)]
public sealed class CrossCopyMapSystem_OnGetCommonRewardState : AEvent<S_GET_COMMON_REWARD_STATE>
{
    public override void Run(S_GET_COMMON_REWARD_STATE msg) => CrossCopyMapSystem.SynGetCommonRewardState(msg);
}

[Event(EventNames.Common_OnReceiveCommonReward)]
public sealed class CrossCopyMapSystem_OnReceiveCommonReward : AEvent<int>
{
    public override void Run(int id)
    {
        // The pattern also fails on null, so an id without a reward row is ignored along with the
        // rewards of other types.
        if (
            LoadConfigHelper.GetCommonReward(id) is
            { REWARD_TYPE: CrossCopyMapSystem.SacredVesselRewardType or CrossCopyMapSystem.BeiliRewardType } row
        )
            CrossCopyMapSystem.SReceiveCommonRewardHandler(row);
    }
}

[Event(EventNames.OnSendGetPvpCommonRewardState)]
public sealed class CrossCopyMapSystem_OnSendGetCommonRewardState : AEvent
{
    public override void Run() => CrossCopyMapSystem.SendGetCommonRewardState();
}

[Event(EventNames.OnSaveCrossCopyMapRed)]
public sealed class CrossCopyMapSystem_SaveCrossCopyMapRed : AEvent
{
    public override void Run() => CrossCopyMapSystem.SaveCrossCopyMapRed();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class CrossCopyMapSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        var value = (int)change.Data.Value;
        // Each key stands for one counter and goes to the method that stores it; keys not listed
        // are ignored.
        switch (change.Data.Key)
        {
            // The copies' tabs open by level.
            case (int)UtilityTools.RewardTypeConstant.LEVEL:
                // The new level is not passed on: MenuOpen reads it from the character info, which
                // must already hold it when this event is raised.
                CrossCopyMapSystem.SaveCrossCopyMapRed();
                break;
            case 90:
                CrossCopyMapSystem.OnSynSacredVesselProgrs(value);
                break;
            case 97:
                CrossCopyMapSystem.OnSynBeiLiProgrs(value);
                break;
            case 64:
                CrossCopyMapSystem.OnSynBeiliAtkNum(value);
                break;
            case 67:
                CrossCopyMapSystem.OnSynBeiliBuyNum(value);
                break;
            case 81:
                CrossCopyMapSystem.OnSynKillCount(value);
                break;
            case 82:
                CrossCopyMapSystem.OnSynKillBuyCount(value);
                break;
        }
    }
}
