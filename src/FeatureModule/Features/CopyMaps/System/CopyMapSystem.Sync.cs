/*
 * Stores what the server reports during a copy map and tells the views to redraw. Handlers write
 * into Data or the current map's info first and raise refresh events or tips afterwards, so
 * listeners read the new values. Several of them create InsBattleData when it is absent, whereas
 * kill counts need it to exist already. A new wave also offers PlayerEffect to a cut-scene check
 * as a callback, and form buffs pass through PutOnFormBuff, which updates the record and the
 * fighter together.
 */
using System.Globalization;

namespace QKHF;

// What the server streams while the player is inside: waves, kills, ranks, bought buffs, calls for help, boosts.
public static partial class CopyMapSystem
{
    private const int OpenedHpBoxBuff = 20003;
    private const int CopyMapTeamType320 = 320;
    private const int BoxGatherConstant = 2496;
    private const int HelpCooldownSeconds = 15;

    /// <summary>Tip types of the five adventure bonuses.</summary>
    private static readonly TipType[] BoostTipTypes =
    [
        TipType.TYPE_ATKBUFF,
        TipType.TYPE_DEFBUFF,
        TipType.TYPE_EXPBUFF,
        TipType.TYPE_GOLDBUFF,
        TipType.TYPE_ITEMBUFF,
    ];

    public static void SetSynInsMonsSeqData(S_SYN_INS_MONS_SEQ msg)
    {
        // A new wave starts its boss count at 0. These fields are set before RefreshPlayTip, which
        // reads the wave number from them.
        var battle = Data.InsBattleData ??= new();
        (battle.killBossNum, battle.MonsTotalNum) = (0, msg.MonsterMsg);
        (battle.monSeq, battle.bossId, battle.bossNum) = (msg.MonsSeq, msg.BossID, msg.BossNum);
        RefreshGuide();
        RefreshPlayTip();

        action = PlayerEffect;
        MainGame.EventSystem.Run<int, int, Action?>(
            EventNames.OnCheckTimelineByMonsterSeq,
            Data.CurrentInstanceID,
            msg.MonsSeq,
            action
        );
        // A map on the list keeps the battle state. A missing GameConst gives null, which is not
        // true, so the player then leaves it as on an unlisted map.
        if (
            MainGame.CurrentMapInfo.InstanceID != 0
            && MainGame.GameConst?.GetAutoQuitBattleStateMapId.Contains(MainGame.CurrentMapInfo.CurrentMapID) != true
        )
            MainGame.Scene?.MainPlayerEntity?.LeaveBattleState();
    }

    private static void RefreshPlayTip()
    {
        if (Row is not { } row || Data.InsBattleData is not { } battle)
            return;
        // Pairs not named here raise no event: CopyMap_SINGLE_TYPE_28 sends 0 at wave 3 and 2 at
        // wave 4, and nothing at wave 5.
        switch (row.TYPE, battle.monSeq)
        {
            case (CopyMapConst.CopyMap_TEAM_TYPE_310, 4):
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_SetCopyMapSeqTip,
                    true,
                    GameHelper.GetLanText("CopyMapPad", "SeqTip_4"),
                    10
                );
                break;
            case (CopyMapConst.CopyMap_SINGLE_TYPE_45, 5) or (CopyMapConst.CopyMap_SINGLE_TYPE_28, 3):
                MainGame.EventSystem.Run(EventNames.OnMainPad_SetPlayTips, 0);
                break;
            case (CopyMapConst.CopyMap_SINGLE_TYPE_28, 4):
                MainGame.EventSystem.Run(EventNames.OnMainPad_SetPlayTips, 2);
                break;
        }
    }

    private static void PlayerEffect()
    {
        // Row is read when the callback runs, so the copy map of that moment decides, not the one
        // in which the wave was announced.
        if (Row?.TYPE == CopyMapConst.CopyMap_TEAM_TYPE_360)
            Raise(EventNames.ChildDownBoxAndNpcPlayEffect);
    }

    public static void SetSynInsKillMonsData(S_SYN_INS_MONS_KILL_NUM? msg)
    {
        // Unlike the wave handler, this one drops the counts when no battle data exists.
        if (msg is null || Data.InsBattleData is not { } battle)
            return;

        (battle.MonsTotalNum, battle.killBossNum, battle.exp) = (msg.MonsterMsg, msg.KillBossNum, msg.ExpNum);
        (battle.homeMoney, battle.sumExp, battle.killMonsNum) = (msg.HomeMoneySum, msg.SumExp, msg.KillMonsTotalNum);
        // Equality shows the tip when the total meets the target and not again at higher totals:
        // with a target of 50, 50 shows it and 51 does not.
        if (Row?.TYPE == CopyMapConst.CopyMap_TEAM_TYPE_310 && msg.KillMonsTotalNum == Data.MhKillMonstNum)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetCopyMapSeqTip,
                true,
                GameHelper.GetLanText("CopyMapPad", "KillMonstTip"),
                10
            );
        if (Row?.TYPE == CopyMapTeamType320)
            SendToHero(AIMgrComponentMsg.OnKillMon, msg.KillMonsTotalNum);
        RefreshGuide();
    }

    public static void SetSynExPirateBoatInfo(S_SYN_EX_PIRATE_BOAT_INFO msg)
    {
        if (msg.GatherMonsterID <= 0)
            return;

        Data.GatherMonsterList = [.. msg.GatherMonsterList];
        // Counts the gathered monster as finished by raising its kills to its total, so 0 of 3
        // becomes 3 of 3 before the guide is refreshed.
        if (Data.InsBattleData is { } battle)
            foreach (var monster in battle.MonsTotalNum)
                if (monster.SceneMonsID == msg.GatherMonsterID)
                    monster.KillNum = monster.TotalNum;
        SendToHero(AIMgrComponentMsg.AutoGame);

        var text = GameHelper.GetLanText("tooltip", msg.IsBox == 1 ? "openNullBox" : "openHpBox");
        if (msg.IsBox == 0)
            SendToHero(BuffMgrMsg.AddBuff_Client, OpenedHpBoxBuff);
        AnnounceBox(text);
    }

    /// <summary>
    /// Ends with RefreshGuide, so callers that announce a box need no refresh of their own.
    /// </summary>
    private static void AnnounceBox(string text)
    {
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
        MainGame.EventSystem.Run(EventNames.TalkPad_SendOneSelfMsg, ChatType.System, text);
        RefreshGuide();
    }

    public static void SetSynPirateBoatInfo(S_SYN_PIRATE_BOAT_INFO msg)
    {
        // The type says which list the message fills; it replaces that list whole, and the other
        // stays as it was.
        if (msg.Type == 2)
            Data.PirateBoatDmgData = [.. msg.PirateBoatDmg];
        else if (msg.Type == 1)
            Data.GatherMonsterData = [.. msg.GatherMonsterMap];
        RefreshGuide();
    }

    /// <summary>Keeps what the team has gathered, and announces a box that has been opened.</summary>
    public static void SetStartGatherMonster(S_START_GATHER_MONSTER msg)
    {
        if (msg.Type != 4)
            return;

        Data.GatherMonsterData = [.. msg.GatherMonsterMap];
        if (msg.Cnt >= LoadConfigManager.GetCommonConstant(BoxGatherConstant))
            AnnounceBox(
                string.Format(
                    GameHelper.GetLanText("tooltip", "openBox"),
                    GameHelper.GetLanText_MonsterName((int)msg.ObjectID)
                )
            );
        else
            RefreshGuide();
    }

    /// <summary>
    /// The count sent replaces the stored one rather than adding to it: 2 followed by 3 leaves 3.
    /// </summary>
    public static void SetInsBuyBuff(S_INS_BUY_BUF msg)
    {
        (Data.InsBattleData ??= new()).buyBuff[msg.BufID] = msg.Count;
        Raise(EventNames.BuyBuffPad_Refresh);
        RefreshGuide();
        MainGame.EventSystem.Run(EventNames.MainTipPad_SuccEffTip, "激励成功");
    }

    public static void SetInsCallFriend(S_INS_CALL_FRIEND msg)
    {
        var battle = Data.InsBattleData ??= new();
        // Adds to the players called so far, while callPlayerId holds just the latest and goes
        // back to 0 in SetInsCallEnd.
        battle.callOverPlayerId.Add(msg.FriendPlayerID);
        (battle.callPlayerId, battle.callCDTime) = (msg.FriendPlayerID, msg.CallCDTime);
        Raise(EventNames.HelpFightingPad_Refresh);
        GameHelper.ShowTip_OperationTips("HelpFightingPad", "callSuccTips");
    }

    public static void SetInsCallEnd(S_INS_CALL_END msg)
    {
        (Data.InsCallEndData.Dmg, Data.InsCallEndData.ThankPlayer) = (msg.Dmg, msg.ThankPlayer);
        (Data.InsBattleData ??= new()).callPlayerId = 0;
        MainGame.EventSystem.Run(EventNames.ShowPad_HelpFighting, 1);
        Raise(EventNames.HelpFightingPad_Refresh);
    }

    public static void SetSynInsCallPlayers(S_INS_CALL_PLAYERS msg)
    {
        var battle = Data.InsBattleData ??= new();
        battle.callPlayers = [.. msg.Players];
        // Strongest first, as b is compared with a. The list is a copy, so the message keeps its
        // order.
        battle.callPlayers.Sort((a, b) => b.Combat.CompareTo(a.Combat));
        Raise(EventNames.HelpFightingPad_Refresh);
    }

    public static void SCallMonsterBossHandler()
    {
        GameDataManager.xieZhuData.SendHelpCdTime = Now + HelpCooldownSeconds;
        Raise(EventNames.OnRefreshSendHelpGuildCd);
        GameHelper.ShowTip_OperationTips("XiezhuPad", "SendHelpSucc");
    }

    public static void SetPirateboatRank(S_PIRATEBOAT_RANK msg)
    {
        // The entry is made on a type's first message and filled in place afterwards, so
        // references to it see the new ranks.
        if (!Data.CopyMapRankData.TryGetValue(msg.Type, out var ranks))
            Data.CopyMapRankData[msg.Type] = ranks = new();
        (ranks.Ranks, ranks.SelfRank) = ([.. msg.Rank], msg.SelfRank);
        Raise(EventNames.CopyMapRankPad_Refresh);
    }

    /// <summary>The copy's boosts, sent in tenths of a percent; each change is announced.</summary>
    public static void OnSynInsMxdBuffInfo(S_SYN_INSTANCE_EFFECT? msg)
    {
        if (msg is not null)
        {
            int[] sent = [msg.DmgAdd, msg.DefReduce, msg.ExpAdd, msg.MoneyAdd, msg.ItemAdd];
            // The cast drops the fraction: 205 becomes 20, and so does 209, so a change between
            // them goes unannounced.
            for (var i = 0; i < sent.Length; i++)
                Data.MxdBuffNum[i] = (int)(sent[i] * 0.1f);

            for (var i = 0; i < Data.MxdBuffNum.Length; i++)
            {
                // Compared with the last announced value, which is then set to the new one, so a
                // repeated message announces nothing; 10 followed by 35 reads "+25%".
                var difference = Data.MxdBuffNum[i] - Data.MxdOlddBuffNum[i];
                if (difference == 0)
                    continue;
                Data.MxdOlddBuffNum[i] = Data.MxdBuffNum[i];
                // A bonus that falls, as when a boost runs out, reads "-20%", never "+-20%".
                var tip = new EventData_MainExpTipsPad_ExpTip().SetData(
                    difference.ToString("+0;-0", CultureInfo.InvariantCulture) + "%",
                    GetBuffType(i),
                    ""
                );
                MainGame.EventSystem.Run(EventNames.MainExpTipsPad_ExpTip, tip);
            }
        }

        RefreshGuide();
    }

    /// <summary>
    /// The table follows the order of the sent array, so index 0, DmgAdd, gives TYPE_ATKBUFF; an
    /// index past the five gives TYPE_NONE instead of failing.
    /// </summary>
    private static int GetBuffType(int index) =>
        index < BoostTipTypes.Length ? (int)BoostTipTypes[index] : (int)TipType.TYPE_NONE;

    public static void OnChangeInsTransBuffHandler(S_CHANGE_TRANSBUFF msg)
    {
        if (!GameDataManager.teamPadData.SelfHasTeam || msg.BuffInfo is not { } info)
            return;

        if (info.FighterID == Me.fighterId)
            GameHelper.ShowTip_OperationTips("CopyMapPad", "meChangeTransSucc");
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTip,
                true,
                string.Format(
                    GameHelper.GetLanText("CopyMapPad", "otrheChangeTransSucc"),
                    Markup.Escape(info.PlayerName),
                    GameHelper.GetLanText(
                        "CopyMapPad",
                        "transNameByBuffId" + info.BuffID.ToString(CultureInfo.InvariantCulture)
                    )
                ),
                2,
                2
            );

        // A change applies only to fighters already on record; OnSynInsTransBuffHandler puts them
        // there, so its list has to come first.
        if (MainGame.CurrentMapInfo.InstanceBuffID.ContainsKey(info.FighterID))
            PutOnFormBuff(info);
    }

    public static void OnSynInsTransBuffHandler(S_SYN_TRANSBUFF msg)
    {
        // The message is taken as the full list, so fighters missing from it drop off the record.
        MainGame.CurrentMapInfo.InstanceBuffID.Clear();
        foreach (var info in msg.AllPlayerBuffInfo)
            PutOnFormBuff(info);
    }

    private static void PutOnFormBuff(BuffInfoMsg info)
    {
        // Recorded before the fighter is looked up, so the buff is known even when no entity is
        // found.
        MainGame.CurrentMapInfo.InstanceBuffID[info.FighterID] = info.BuffID;
        BaseComponent? fighter =
            info.FighterID == Me.fighterId
                ? MainGame.Scene?.MainPlayerEntity
                : MainGame.Scene?.RemotePlayerMgr?.GetPlayerByFid(info.FighterID);
        // The old form goes first; in the reverse order this message could take off the buff just
        // added.
        fighter?.SendMsg(BuffMgrMsg.RemoveMakeUpBuff, SendMsgOptions.ToParentEntityAndAllChildren);
        fighter?.SendMsg(BuffMgrMsg.AddBuff_Client, info.BuffID, SendMsgOptions.ToParentEntityAndAllChildren);
    }
}
