/*
 * Carries a matched battle from application to fight on the shared Data object. PvpApplyStar
 * applies, PvpApplyHandler opens the wait, PvpPvpMatchSuccHandler rebuilds both sides, the
 * confirmations fill PlayerIds, and PvpEnterHandler sets up the fight's tips and guide. During the
 * fight the sync handlers change players and towers in place and then refresh the guide.
 * CurnMatePvpTrue records whether an application has gone out, which decides how a cancel is
 * carried out. Purchases, notice logs and the clan battle's rewards and skills work beside this
 * path.
 */
namespace QKHF;

// The client's side of matching and of the matched fight: the application (the one-on-one one sent two seconds
// late), its cancel, the match, the confirmations, the entry, the health and score syncs, the bought entries, the
// clan battle's skills and the two logs of notices.
public static partial class ManyPeoplePvpSystem
{
    private const string WaitPad = "PvpMateWaitPad";
    private const uint OneOnOneApplyDelay = 2000;
    private const int HeroBossShowSeconds = 120;
    private const int WaitEnterSeconds = 60;

    /// <summary>
    /// Zero means that no delayed application is pending; ApplyLate and StopTimer both set it back.
    /// </summary>
    private static uint timerId;

    /// <summary>
    /// Server time in seconds, so it can be compared directly with the end times in messages.
    /// </summary>
    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>
    /// Kind 0 is used for the wait for players and kind 3 for the hero duel's boss. The boss tip
    /// passes a server time, the wait a length in seconds.
    /// </summary>
    private static void SetTip(bool show, string text, int time, int kind) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, show, text, time, kind);

    /// <summary>The players a mode's battle holds.</summary>
    public static int ExpectedPlayers(int type) =>
        type switch
        {
            OneOnOne => 2,
            Threes or TransThrees => 6,
            Ghosts => 18,
            _ => 0,
        };

    /// <summary>
    /// Starts matching: the one-on-one wait opens at once and its application goes two seconds later, if the wait is
    /// still on screen then; the other modes apply at once and the answer opens the wait.
    /// </summary>
    public static void PvpApplyStar(int type)
    {
        if (type != OneOnOne)
        {
            // Marks the application as sent, so that a cancel from now on goes to the server.
            Data.CurnMatePvpTrue = true;
            CservicesDailyActivity.SendPvpApply(type);
            return;
        }

        // Stays false for the two seconds of delay: a cancel in that time has nothing to withdraw
        // from the server.
        Data.CurnMatePvpTrue = false;
        Data.CurnMatePvpType = OneOnOne;
        Data.PvpStartMateWaitTime = Now;
        GUIManager.Instance.ShowPad(WaitPad);
        // Drops a timer still pending from an earlier start, so that two quick starts do not send
        // two applications.
        StopTimer();
        timerId = FrameTimerHeap.AddTimer(OneOnOneApplyDelay, 0, ApplyLate);
    }

    private static void ApplyLate()
    {
        // The timer has fired, so its id is forgotten before anything else; StopTimer would
        // otherwise try to delete it.
        timerId = 0;
        if (GUIManager.Instance.GetShowingPad<PvpMateWaitPad>() is null)
            return;
        Data.CurnMatePvpTrue = true;
        CservicesDailyActivity.SendPvpApply(Data.CurnMatePvpType);
    }

    private static void StopTimer()
    {
        if (timerId == 0)
            return;
        FrameTimerHeap.DelTimer(timerId);
        timerId = 0;
    }

    /// <summary>An application that went out is cancelled by the server; one not sent yet ends here.</summary>
    public static void PvpApplyCancel()
    {
        // The pad stays open here until PvpApplyCancelHandler receives the server's answer and
        // clears the wait.
        if (Data.CurnMatePvpTrue)
            CservicesDailyActivity.SendPvpApplyCancel(Data.CurnMatePvpType);
        else
        {
            Data.PvpStartMateWaitTime = 0;
            Data.CurnMatePvpType = 0;
            GUIManager.Instance.ClosePad(WaitPad);
        }

        // Needed for the unsent application, whose timer may still be running; with no timer it
        // does nothing.
        StopTimer();
    }

    public static void PvpApplyHandler(S_PVP_APPLY msg)
    {
        // The one-on-one is absent because PvpApplyStar has already opened its wait; answers for
        // other types are ignored.
        if (msg.ActType is not (Threes or TransThrees or Ghosts or HeroPk))
            return;
        Data.CurnMatePvpTrue = true;
        Data.CurnMatePvpType = msg.ActType;
        // The waiting time counts from the answer for these modes, not from the click.
        Data.PvpStartMateWaitTime = Now;
        GUIManager.Instance.ShowPad(WaitPad);
    }

    public static void PvpApplyCancelHandler(S_PVP_APPLY_CANCEL msg)
    {
        Data.CurnMatePvpTrue = false;
        Data.PvpStartMateWaitTime = 0;
        Data.CurnMatePvpType = 0;
        GUIManager.Instance.ClosePad(WaitPad);
    }

    /// <summary>The match: both sides, the player's side, and three seconds to the entry.</summary>
    public static void PvpPvpMatchSuccHandler(S_PVP_MATCH_SUCC msg)
    {
        // Everything kept per battle is emptied first, or players and dead forms of the previous
        // match would mix with the new ones.
        Data.PlayerIds.Clear();
        Data.CurnTransId.Clear();
        Data.AllPlayerInfo.Clear();
        Data.PlayerInfo.Clear();
        Data.EnemyPlayerInfo.Clear();
        Data.MyDeadTransId.Clear();
        Data.DeadTransId.Clear();
        Data.Trans3v3ChangeEndTime = 0;
        Data.AllPlayerInfo.AddRange(msg.Competitor);
        // The side is judged against the receiver's own Opt: if he is on side 2, all competitors
        // of side 2 go to PlayerInfo, himself included. The side lists share their player objects
        // with AllPlayerInfo.
        foreach (var player in msg.Competitor)
            (player.Opt == msg.Opt ? Data.PlayerInfo : Data.EnemyPlayerInfo).Add(player);
        Data.PvpOpt = msg.Opt;
        Data.PvpStartMateWaitTime = 0;
        Data.CurnMatePvpType = msg.Type;
        // An end time, not a length: a match at server second 1000 gives 1003.
        Data.PvpMateSuccWaitTime = Now + 3;
        Raise(EventNames.OnMatchSuccRefresh);
        // The ghost towers' bar reads this side to decide which camp's total stands on the left.
        PadDataManager.characterInfo.opt = msg.Opt;
    }

    /// <summary>
    /// One more player confirmed. A player confirms once: a repeated confirmation is not counted again, so that the
    /// waiting tip still goes once everybody is in.
    /// </summary>
    public static void PvpEnterConfirmHandler(S_PVP_ENTER_CONFIRM msg)
    {
        if (!Data.PlayerIds.Contains(msg.ConfirmPlayerID))
            Data.PlayerIds.Add(msg.ConfirmPlayerID);
        // In the threes the sixth distinct player hides the tip. The second test is needed because
        // a mode without a known size expects 0, which any count would reach.
        if (Data.PlayerIds.Count >= ExpectedPlayers(Data.CurnMatePvpType) && ExpectedPlayers(Data.CurnMatePvpType) > 0)
            SetTip(false, "", -1, 0);
        Raise(EventNames.OnMainCopyGuide_RefreshsConfirmPlayerHead);
    }

    /// <summary>
    /// Takes the player out of the confirmed ones, so he counts again if he confirms anew.
    /// </summary>
    public static void PvpPlayerQuit(S_PLAYER_QUIT quit)
    {
        Data.PlayerIds.Remove(quit.QuitPlayerID);
        Raise(EventNames.OnMainCopyGuide_RefreshsConfirmPlayerHead);
    }

    /// <summary>The entry into the fight: the apps fold, the first form of the threes of forms is put on, the tips.</summary>
    public static void PvpEnterHandler(S_PVP_ENTER msg)
    {
        Raise(EventNames.AutoGame_Stop);
        Data.PvpEndTime = msg.EndTime;
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
        MainGame.EventSystem.Run(EventNames.PackupLeftTopApp, true);
        Raise(EventNames.OnMainPad_UpdateLoginGiftModelShow);
        SetTip(false, "", -1, 1);

        if (msg.ActType == TransThrees)
        {
            // Empty slots hold 0 and are passed over: 0, 12, 7 gives 12. With no form chosen the
            // result is 0.
            var first = Data.EquipTrans3v3Ids.FirstOrDefault(id => id != 0);
            // The form is put on only if it has a skill id of at least 1 and the player's own
            // figure is already in the scene.
            if (
                GameDataManager.transfigurationData.GetTransformSkillID(first) is >= 1 and var skill
                && MainGame.Scene?.MainPlayerEntity is { } hero
            )
                hero.SendMsg(
                    SkillMgrComponentMsg.UseTransformSkill,
                    skill,
                    SendMsgOptions.ToParentEntityAndAllChildren
                );
            foreach (var pair in msg.CurBianshenList)
                Data.CurnTransId[pair.Key] = pair.Value;
        }
        else if (msg.ActType == ManyPeoplePvpData.ClanActivity)
        {
            // The entry names every boss felled in this round; those felled in an earlier round stand again.
            GameDataManager.bossData.GuildMonsterDic.Clear();
            foreach (var id in msg.DeadMonsterID)
                UpdateGuildMonsterDieDic(id);
            // The clan battle ends here: the waiting tip and the guide change below are for the
            // other modes.
            return;
        }

        if (Data.CurnMatePvpType == HeroPk)
        {
            // Shown only while more than 120 seconds remain. With an end at 1000 and the time at
            // 800, the tip gets 880; from 880 on there is none.
            if (msg.EndTime - Now - HeroBossShowSeconds > 0)
                SetTip(true, GameHelper.GetLanText("pvp_base", "bossShowTime"), msg.EndTime - HeroBossShowSeconds, 3);
        }
        else if (ExpectedPlayers(Data.CurnMatePvpType) == Data.PlayerIds.Count)
            SetTip(false, "", -1, 0);
        else
            SetTip(true, GameHelper.GetLanText("pvp_base", "waitenter"), WaitEnterSeconds, 0);

        // Button and panel of the main guide for each mode; the one-on-one has no line of its own
        // and takes the last.
        var (button, panel) = msg.ActType switch
        {
            Threes => (14, 15),
            TransThrees => (16, 15),
            Ghosts => (18, 24),
            HeroPk => (4, 25),
            _ => (4, 13),
        };
        // The tower objects outlive a battle, so their shields and states are restored before the
        // guide switches to them.
        if (msg.ActType == Ghosts)
            foreach (var tower in Cross.GhostTowers)
                tower.Reset();
        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuide, (GuideButtonType)button, (GuidePanelType)panel);
    }

    /// <summary>
    /// A boss named twice keeps its one entry, since TryAdd leaves an existing key alone.
    /// </summary>
    public static void UpdateGuildMonsterDieDic(int id) => GameDataManager.bossData.GuildMonsterDic.TryAdd(id, true);

    // ---- Battle syncs ----

    public static void SynPvpFighterHpHandler(S_SYN_PVP_FIGHTER_HP msg)
    {
        // A matched player stands in the full list and in one side, so he is found twice; writing
        // the same value again changes nothing.
        List<BasePlayerMsg1>[] sides = [Data.AllPlayerInfo, Data.PlayerInfo, Data.EnemyPlayerInfo];
        switch (msg.Type)
        {
            case 0:
                foreach (var player in sides.SelectMany(side => side).Where(p => p.PlayerID == msg.PlayerID))
                    player.Hp = msg.Hp;
                break;
            case 1:
                foreach (var player in sides.SelectMany(side => side).Where(p => p.PlayerID == msg.PlayerID))
                    player.Duanwei = (int)msg.Hp;
                // A changed score can change the order, so all three lists are sorted again; a
                // health sync leaves the order alone.
                foreach (var side in sides)
                    SortItem(side);
                break;
            // For this type the message's PlayerID holds the tower's scene monster id.
            case 2:
                if (Cross.GhostTowers.Find(tower => tower.SceneMonstId == msg.PlayerID) is { } struck)
                    struck.Hp = msg.Hp;
                break;
        }

        RefreshGuide();
    }

    /// <summary>Higher score first, then higher power; equals keep their order.</summary>
    public static void SortItem(List<BasePlayerMsg1> players)
    {
        // Neighbours are swapped only when the later one ranks strictly higher, which is what
        // keeps equals in order. With equal power, scores 5, 9, 9 become 9, 9, 5 and the two nines
        // keep their order. The list is sorted in place.
        for (var pass = 0; pass < players.Count - 1; pass++)
        for (var i = 0; i < players.Count - 1 - pass; i++)
            if (CheckSort(players[i + 1], players[i]))
                (players[i], players[i + 1]) = (players[i + 1], players[i]);
    }

    /// <summary>Whether the first player ranks strictly above the second.</summary>
    public static bool CheckSort(BasePlayerMsg1 a, BasePlayerMsg1 b) =>
        a.Duanwei > b.Duanwei || (a.Duanwei == b.Duanwei && a.Combat > b.Combat);

    public static void SynPvpChangeBianShenHandler(S_PVP_CHANGE_BIANSHEN msg)
    {
        Data.CurnTransId[msg.ChangePlayerID] = msg.BianshenID;
        RefreshGuide();
    }

    public static void PvpBianShenDeadHandler(S_PVP_BIANSHEN_DEAD msg)
    {
        // The list of a player's dead forms is created with his first one.
        if (!Data.DeadTransId.TryGetValue(msg.MasterPlayerID, out var dead))
            Data.DeadTransId[msg.MasterPlayerID] = dead = [];
        // A repeated message does not enter the same form twice.
        if (!dead.Contains(msg.BsID))
            dead.Add(msg.BsID);
        RefreshGuide();
    }

    public static void SMonsterDeadHandler(S_MONSTER_DEAD2 msg)
    {
        if (Cross.GhostTowers.Find(tower => tower.SceneMonstId == msg.SceneMonsterID) is not { } tower)
            return;
        // Only the state changes here; the shield keeps its last synced value until another sync
        // or a reset.
        tower.State = msg.Opt;
        RefreshGuide();
    }

    public static void HandleBossRelive(S_MONSTER_RELIVE msg)
    {
        // A message without monster data is looked up as id 0.
        var id = msg.MonsterDataMsg?.MonsterID ?? 0;
        if (Cross.GhostTowers.Find(tower => tower.SceneMonstId == id) is not { } tower)
            return;
        tower.Reset();
        RefreshGuide();
    }

    // ---- Entries, logs, the clan battle ----

    /// <summary>The purchase of extra entries of a mode, up to those left to buy today.</summary>
    public static void OnBuyPvpChallengCount(int type)
    {
        // Refuses both a mode that has no price entry and one whose purchases for the day are used
        // up.
        if (Data.GetBuyCountInfo(type) is not { } price || price.MaxCount - Data.GetPvpBuyNum(type) <= 0)
        {
            GameHelper.ShowTip_OperationTips("pvp_base", "noBuyCount");
            return;
        }

        // With 5 allowed and 2 bought, 3 is both the number first offered and the upper limit. The
        // request is sent only from the confirm callback.
        var left = price.MaxCount - Data.GetPvpBuyNum(type);
        GameHelper.ShowTip_CostTip(
            new BuyCom
            {
                title = GameHelper.GetLanText("pvp_base", "buyPvpCountDes"),
                InitNumberValue = left,
                MaxNumberValue = left,
                SinglePrice = price.MoneyNum,
                MoneyType = price.MoneyType,
                IsDefaultPos = true,
                SureCallBack4 = number => CservicesDailyActivity.SendBuyPvpNum(type, number),
            }
        );
    }

    /// <summary>A notice at the front of its log, five kept; slot k holds the k-th oldest, so the newest is highest.</summary>
    public static void SetPvpLog(string text, bool isSelf)
    {
        var (log, key) = isSelf
            ? (Data.SelfPvpLog, ManyPeoplePvpData.SelfLogKey)
            : (Data.AllPvpLog, ManyPeoplePvpData.AllLogKey);
        // Makes room before the insert: with five slots, a full log loses the entry at index 4,
        // and one of seven loses the three from index 4 on.
        if (log.Count >= ManyPeoplePvpData.LogSlots)
            log.RemoveRange(ManyPeoplePvpData.LogSlots - 1, log.Count - ManyPeoplePvpData.LogSlots + 1);
        log.Insert(0, text);
        // Writes the log backwards. With three notices slot 0 gets log[2], the oldest, slot 2 gets
        // log[0], the newest, and slots 3 and 4 are removed so that no stale text stays stored.
        for (var slot = 0; slot < ManyPeoplePvpData.LogSlots; slot++)
        {
            var name = ManyPeoplePvpData.LogKey(key, slot);
            if (slot < log.Count)
                GameHelper.SetString(name, log[log.Count - 1 - slot]);
            else
                Preferences.Remove(name);
        }

        MainGame.EventSystem.Run(EventNames.OnSinglePvpPadRefresh, 4);
    }

    /// <summary>In the clan battle a gathered buff is announced for a few seconds.</summary>
    public static void HandlerGather(S_GATHER_BUFF gathered)
    {
        const int Seconds = 5;
        const int Plain = 0;
        // Buff id 0 is not announced; any other id is part of the text key, so each buff needs its
        // own text.
        if (gathered.BuffID != 0 && PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_PVP_CLAN)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTipTwo,
                true,
                GameHelper.GetLanText("copyguide", $"PvpClanBuffSucc{gathered.BuffID}"),
                Seconds,
                Plain
            );
    }

    public static void GetGuildPvpPointRewardHandle(S_GET_GUILD_PVP_REWARD msg)
    {
        if (LoadConfigHelper.GetCommonReward(msg.RewardID) is not { } row)
            return;
        // A point reward is entered once by its id, then the list is sorted and the red mark
        // saved; any other type is handled below as the position reward.
        if (row.REWARD_TYPE == ClanPointRewards)
        {
            AddOnce(Data.PvpClanPointRewardIds, msg.RewardID);
            SortClanPointData();
            SavePvpClanRed();
            MainGame.EventSystem.Run(EventNames.OnPvpClanRankInfoPadRefresh, 2);
            return;
        }

        // Tests a single bit of the daily flags; the other bits do not affect the result.
        Data.ClanPosRewardState = (msg.PlayerDailyDataFlag & PositionRewardBit) != 0;
        SavePvpClanRed();
        Raise(EventNames.OnPvpClanPosRewardRefresh);
    }

    public static void GetGuildPvpCityOwnerHandle(S_GET_GUILDPVP_CITY_OWNER msg)
    {
        Data.CityOwnerData.Set(
            msg.ReqPlayerID,
            msg.Name,
            (msg.Sex, msg.Carr, msg.ZzCarr, msg.Level),
            (msg.GuildID, msg.GuildName),
            msg.FacadeInfo
        );
        Raise(EventNames.OnPvpClanCityOwnerRefresh);
        Raise(EventNames.OnPvpClanPosRewardRefresh);
    }

    public static void SGetYxjdOwnerHandler(S_GET_YXJD_OWNER msg)
    {
        // The hero duel page reads this object in its SetMode and treats an empty name as nobody
        // holding the field.
        Cross.FirstPlayerData.Set(
            msg.PlayerID,
            msg.Name,
            (msg.Sex, msg.Carr, msg.ZzCarr, msg.Level),
            (msg.GuildID, msg.GuildName),
            msg.FacadeInfo
        );
        Raise(EventNames.OnCrossPinnacleRefresh);
    }

    public static void SGetGuildPvpBuffInfoHandle(S_GET_GUILDPVP_BUF_INFO msg)
    {
        // Merges by id: skills that the message does not name keep the value they had.
        foreach (var pair in msg.BufInfo)
            Data.GuildPvpBuySkillInfo[pair.Key] = pair.Value;
        Raise(EventNames.OnRefreshClanPvpSkill);
    }

    public static void SGuildPvpBuffHandle(S_GUILDPVP_BUF msg)
    {
        if (LoadConfigManager.BianconeriPurchaseContainer?.list.Find(row => row.ID == msg.Id) is not { } row)
            return;
        const int HeldSkill = 2;
        switch (msg.Type)
        {
            case 1:
                if (row.SKILL_TYPE == HeldSkill)
                {
                    // Removes one entry only, so a skill bought twice is still held once after its
                    // first use.
                    Data.GuildPvpBuySkillCof.Remove(row);
                    GameHelper.ShowTip_OperationTips("pvp_clan", "useBuffSucc");
                }
                Data.GuildPvpBuySkillState[msg.Id] = msg.State;
                break;
            case 0:
                // Only skills of the held type enter the list; for the others just the state below
                // is recorded.
                if (row.SKILL_TYPE == HeldSkill)
                    Data.GuildPvpBuySkillCof.Add(row);
                Data.GuildPvpBuySkillState[msg.Id] = msg.State;
                // Asks for the buff information again after a purchase; the answer is merged in
                // SGetGuildPvpBuffInfoHandle.
                CservicesDailyActivity.SendGetGuildPvpBuffInfo();
                GameHelper.ShowTip_OperationTips("pvp_clan", "buyBuffSucc");
                break;
        }

        Raise(EventNames.OnRefreshClanPvpSkill);
    }

    public static void SynGuildPvpPointRankHandle(S_SYN_GUILDPVP_GUILD_POINT_RANK2 msg)
    {
        // An empty ranking empties the guide's list as well: no guild is left standing there from the last one.
        var ranks = HotFixGameData.AddData.GuildPvpPointRank;
        // The same list object is emptied and refilled, so code that holds it sees the new
        // ranking.
        ranks.Clear();
        ranks.AddRange(msg.GuildRank);
        RefreshGuide();
    }
}
