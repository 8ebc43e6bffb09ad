/*
 * Checks the player's requests against what the client knows, sends them, and applies the server's
 * answers to the shared `Data`. A request leaves the record, signs and pets as they are; they
 * change when the answer comes, and the pad is refreshed after that. Requests that need the mate
 * go through `WithMateOnline`, which may wait for a fresh record. Dots take two passes:
 * `SendCheckClientPetRed` queues a menu, and `CheckClientRed` later computes it from the data, so
 * the data has to be written before the dot is worked out.
 */
namespace QKHF;

// The marriage box, the couple copy map with its secret gift, the love signs, the love pets and the pad's dots.
public static partial class MarrySystem
{
    /// <summary>
    /// Seconds between two calls to the mate. The box and the copy map share `Data.NextCallTm`, so
    /// a call for one also holds back the other.
    /// </summary>
    private const int AskWait = 10;
    private const int CopyMapType = 350;
    private const int InviteFriendLink = 110;
    /// <summary>
    /// The key under which dots are both requested and published; the two sides meet only if it is
    /// the same.
    /// </summary>
    private const string Pad = "MarryPad";

    private static GameConst Constants => MainGame.GameConst;

    private static int Constant(int id) => LoadConfigManager.GetCommonConstant(id);

    /// <summary>Whether the main character is the record's player side (else its mate side).</summary>
    private static bool IsPlayerSide(PlayerMarryMsg record) => record.PlayerID == Me.cid;

    public static void MarrySystem_MarryBoxFun(int action)
    {
        // An unknown action ends here silently, before the marriage check could show a tip that
        // has nothing to do with it.
        if (action is < 1 or > 4)
            return;

        if (!Data.IsMarried)
        {
            Tip("NoMarry");
            return;
        }

        switch (action)
        {
            case 1:
                GetBoxBuyAwd();
                break;
            case 2:
                GetBoxDailyAwd();
                break;
            case 3:
                AskToBuyBox();
                break;
            case 4:
                BuyToMate();
                break;
        }
    }

    public static void GetBoxBuyAwd() => CServicesMarry.SendGetMarryBoxMsg(1);

    public static void GetBoxDailyAwd() => CServicesMarry.SendGetMarryBoxMsg(2);

    public static void AskToBuyBox()
    {
        // The bound itself still refuses: after a call at second 100 the next time is 110, and the
        // first call let through is at 111.
        if (Data.NextCallTm >= Now)
        {
            Tip("CallCd");
            return;
        }

        Tip("IsAskToBuy");
        CServicesMarry.SendGetMarryBoxMsg(3);
        Data.NextCallTm = Now + AskWait;
    }

    public static void BuyToMate()
    {
        var price = Constant(Constants.KEY_MARRY_BUY_BOX);
        // The balance is read when the question is built, not when it is confirmed. Having exactly
        // the price is enough to be offered the purchase.
        if (Me.yb < price)
            Dialog(
                string.Format(Text("BuyForTa3"), price),
                () =>
                {
                    // The marriage window gives way to the mall's top-ups, which would come up beneath it.
                    GUIManager.Instance.ClosePad("MarryPad");
                    GameHelper.ExecuteUrl("openui_ShoppingMallPad_3");
                },
                sureTxt: GameHelper.GetLanText("common", "goto")
            );
        else
            Dialog(string.Format(Text("BuyForTa2"), price), CServicesMarry.SendBuyMarryBoxMsg);
    }

    public static void MarryBoxGetAwdRes(S_GET_MARRY_BOX msg)
    {
        // Without a record there is no side to write to, so the answer is dropped, the mate's call
        // and refusal included.
        if (Data.MyMarryInfo is not { } record)
            return;

        var mine = IsPlayerSide(record);
        switch (msg.Type)
        {
            case 2:
                if (mine)
                    record.PlayerMarryBoxFlag = msg.Flag;
                else
                    record.MateMarryBoxFlag = msg.Flag;
                // Queued after the flag is written, because `CheckMarryBox` reads the flag from
                // the record.
                SendCheckClientPetRed(BoxMenu);
                RefreshPad();
                break;
            case 1:
                if (mine)
                    record.PlayerMarryGetCnt = msg.GetCnt;
                else
                    record.MateMarryGetCnt = msg.GetCnt;
                RefreshPad();
                SendCheckClientPetRed(BoxMenu);
                break;
            // The mate asks for a box. Agreeing only opens the page where it can be bought;
            // refusing sends 4, the type that the next case tells as a refusal.
            case 3:
                Dialog(
                    Text("CanUBuyForME"),
                    () => GameHelper.ExecuteUrl("openui_MarryPad_4"),
                    () => CServicesMarry.SendGetMarryBoxMsg(4),
                    GameHelper.GetLanText("common", "Agree"),
                    GameHelper.GetLanText("common", "Refuse")
                );
                break;
            case 4:
                GameHelper.ShowTip_OperationTipsText(string.Format(Text("RefuseBuyBoxTip"), MateName));
                break;
        }
    }

    public static void MarryBoxBuyRes(S_BUY_MARRY_BOX msg)
    {
        if (Data.MyMarryInfo is { } record)
        {
            long receiver;
            /// <summary>
            /// The buyer's box goes to the partner. If the record's player side bought it, the mate
            /// side gets the time and the daily flag, the player side gets the new `GetCnt`, and
            /// the mate is the receiver. Any other buyer id is taken as the mate side, with the
            /// roles swapped.
            /// </summary>
            if (msg.PlayerID == record.PlayerID)
            {
                (record.MateMarryBoxTime, record.MateMarryBoxFlag) = (msg.MarryBoxTime, msg.Flag);
                record.PlayerMarryGetCnt = msg.GetCnt;
                receiver = record.MateID;
            }
            else
            {
                (record.PlayerMarryBoxTime, record.PlayerMarryBoxFlag) = (msg.MarryBoxTime, msg.Flag);
                record.MateMarryGetCnt = msg.GetCnt;
                receiver = record.PlayerID;
            }

            /// <summary>
            /// The receiver is led to the box page, while the buyer is offered to ask for a box in
            /// return.
            /// </summary>
            if (receiver == Me.cid)
                Dialog(
                    Text("BoxDiaTip"),
                    () => GameHelper.ExecuteUrl("openui_MarryPad_4"),
                    sureTxt: Text("BoxDiaTip1"),
                    cancelTxt: Text("BoxDiaTip2")
                );
            else
                Dialog(
                    Text("BoxDiaTip3"),
                    () => CServicesMarry.SendGetMarryBoxMsg(3),
                    sureTxt: Text("BoxDiaTip4"),
                    cancelTxt: Text("BoxDiaTip2")
                );
        }

        SendCheckClientPetRed(BoxMenu);
        RefreshPad();
    }

    public static void MarrySystem_CopyMapFun(int action)
    {
        // Marriage is not checked here, as the friend invitation does not need it; the other
        // actions check it themselves.
        switch (action)
        {
            case 1:
                BuyCopyCntSelf();
                break;
            case 2:
                AskMateBuy();
                break;
            case 3:
                InviteMte();
                break;
            case 4:
                OnClickInviteFriend();
                break;
            case 5:
                EntertMarryMap();
                break;
        }
    }

    /// <summary>Each partner may buy half the couple's daily entries, rounded down.</summary>
    private static int BuyCap => Constant(Constants.KEY_MARRY_INTANCE_BUY_CNT) / 2;

    /// <summary>
    /// A partner buys entries up to his half of the couple's daily limit, as the page's count of purchases left
    /// tells; the sandbox keeps the same limit.
    /// </summary>
    public static void BuyCopyCntSelf()
    {
        if (!Data.IsMarried)
        {
            Tip("NoMarry");
            return;
        }

        var price = Constant(Constants.KEY_MARRY_BUY_INTANCE_CNT);
        // The cap is whole-number division: a limit of 5 lets each partner buy 2. At 2 bought the
        // player is stopped here, so the count left in the question is at least 1.
        if (Me.MarryCopyBuyCnt >= BuyCap)
        {
            Tip("MapBuyIslimit");
            return;
        }

        // A shortage does not stop the question. It is noted now and told only on confirming, in
        // place of sending the purchase.
        var error = Me.bndyb < price ? GameHelper.GetLanText("require", "bnddiamond") : "";
        Dialog(
            string.Format(Text("BuyCopyCntTip"), price, BuyCap - Me.MarryCopyBuyCnt),
            () =>
            {
                if (error.Length == 0)
                    CServicesMarry.SendBuyCntMsg(1, 1);
                else
                    GameHelper.ShowTip_OperationTipsText(error);
            }
        );
    }

    public static void AskMateBuy()
    {
        if (!Data.IsMarried)
            Tip("NoMarry");
        else
            WithMateOnline(AskOnlineMateToBuy, () => Tip("NoMateOnline"));
    }

    private static void AskOnlineMateToBuy()
    {
        // Tested only once the mate is known to be online, so a try with an offline mate does not
        // start the wait.
        if (Data.NextCallTm >= Now)
            Tip("CallCd");
        else
        {
            CServicesMarry.SendBuyCntMsg(2, 0);
            Data.NextCallTm = Now + AskWait;
            Tip("BuyCopyCntTip2");
        }
    }

    public static void InviteMte()
    {
        if (!Data.IsMarried)
            Tip("NoMarry");
        else
            WithMateOnline(InviteOnlineMate, () => Tip("NoMateOnline"));
    }

    /// <summary>
    /// Does what needs the mate in the game. The mate's record kept here is not told of his coming online (that goes to
    /// his friend entry), so while it says offline it is asked for again, and the fresh one answers.
    /// </summary>
    private static void WithMateOnline(Action online, Action offline)
    {
        if (MateOnline)
        {
            online();
            return;
        }

        // A callback may already be waiting, such as that of a transfer to the mate. It is kept
        // and run first, since plain assignment would lose it.
        var earlier = Data.BacKAct;
        Data.BacKAct = mapId =>
        {
            earlier?.Invoke(mapId);
            if (MateOnline)
                online();
            else
                offline();
        };
        // Asked for after the callback is set, so that the answer finds it in place.
        FetchRecords(Data.GetMateId(), MateLookUp);
    }

    private static void InviteOnlineMate()
    {
        CServicesTeam.SendInviteJoinTeam(Data.GetMateId());
        Tip("NoMateOnline2");
    }

    public static void OnClickInviteFriend() => GameHelper.ExecuteUrlById(InviteFriendLink);

    public static bool IsTwoPeople(List<team_teammate> members) => members.Count == 2;

    public static bool IsTeamLeader() => GameDataManager.teamPadData.IsLeader;

    public static void EntertMarryMap()
    {
        if (!Data.IsMarried)
        {
            Tip("NoMarry");
            return;
        }

        var members = GameDataManager.teamPadData.CurrentTeamData.ListTeamData;
        // This also guards the `Min` below, which would throw on an empty team.
        if (!IsTwoPeople(members))
        {
            Tip("Only2PeopleCanEnter");
            return;
        }

        if (!IsTeamLeader())
        {
            GameHelper.ShowTip_OperationTipsText(Text("CallLeaderToEnter"));
            return;
        }

        // The weaker of the two decides the row. With levels 100 and 130, a row from 100 to 120
        // fits but one from 80 to 100 does not, as the upper bound is excluded. Where rows
        // overlap, the last one wins.
        var level = members.Min(member => member.level);
        var copies = LoadConfigManager.InstanceContainer?.GetMarryList(CopyMapType) ?? [];
        var row = copies.LastOrDefault(copy => copy.MIN_LEVEL <= level && level < copy.MAX_LEVEL);
        // No level range fits: nothing is opened and no tip is shown.
        if (row is null)
            return;

        if (!GameDataManager.teamPadData.TeamIsOpenTime(row.INSTANCE_ID))
        {
            GameHelper.ShowTip_OperationTips("teaminfo", "dontActiveTimeTip");
            return;
        }

        if (LoadConfigHelper.GetInstanceConfig(row.INSTANCE_ID) is not { } copy)
            Tip("InstanceLevelNotEnough");
        else if (SectionUpdateManager.isContainsMapRes(copy.MAP_ID))
            MainGame.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, copy.INSTANCE_ID);
    }

    public static void RefreshCopyMapCnt(S_MARRY_INS_BUY msg)
    {
        if (Data.MyMarryInfo is not { } record)
            return;

        // Type 1 carries the couple's new total, which replaces the old one rather than being
        // added to it. Type 2 is the mate's call to buy, and agreeing only opens the page.
        if (msg.Type == 1)
        {
            record.MarryInsBuyCnt = msg.MarryInsBuyCnt;
            RefreshPad();
        }
        else if (msg.Type == 2)
            Dialog(Text("CanUBuyMapCntForME"), () => GameHelper.ExecuteUrl("openui_MarryPad_3"));
    }

    /// <summary>The morning: the couple's bought entries start again from nothing.</summary>
    public static void ClearBuyCnt() => Data.MyMarryInfo?.MarryInsBuyCnt = 0;

    /// <summary>The server's verdict on the secret gift: 0 left, 2 the mate still chooses, 3 no match, 4 a match.</summary>
    public static void SelectMarrySerectAwd(int result)
    {
        switch (result)
        {
            case 0:
                CloseToCopyEnd();
                break;
            // The gift page stays open here, unlike in the other cases, because the outcome is
            // still to come.
            case 2:
                Tip("OtherIsSelect");
                break;
            case 3:
                CloseToCopyEnd();
                Tip("tips2");
                break;
            case 4:
                // The reward is added before `CloseToCopyEnd`, so the end page opens with it
                // already handed over.
                CopyMapSystem.AddRewardInfo(LoadConfigHelper.GetCommonReward(Constants.MARRY_INSTANCE_SP_AWD_DOUBLE));
                CloseToCopyEnd();
                Tip("tips1");
                break;
        }
    }

    private static void CloseToCopyEnd()
    {
        GUIManager.Instance.ClosePad("GetMarryPad");
        CopyMapSystem.OpenCopyEnd();
    }

    /// <summary>Checks a love-sign request and sends it: 3 wears or takes off, 2 develops, 1 raises a star.</summary>
    public static void SendMarryStepFun(MarryStepMsg msg)
    {
        switch (msg.type)
        {
            case 3:
                msg.fighterID = Me.fighterId;
                // A press on the worn sign takes it off: with sign 3 worn, pressing 3 sends 0 and
                // pressing 5 sends 1.
                msg.state = Data.UseStepId != msg.stepID ? 1 : 0;
                break;
            case 2:
                // One row at its maximum is enough to refuse. A slot without rows has no limit
                // here, and the request goes out.
                foreach (var row in DevelopRowsOf(msg.stepID, msg.idx))
                {
                    if (Data.GetAddCostItemCnt(msg.stepID, msg.idx) >= row.MAX_NUM)
                    {
                        Tip("StepDevelopLimitFail");
                        return;
                    }
                }

                break;
            case 1:
                if (LoadConfigManager.MarryStepContainer?.dict.GetValueOrDefault(msg.stepID) is { Count: > 0 } stars)
                {
                    // A sign with no stars yet is checked against the row of star 1. If that row
                    // needs sign 2 at 3 stars and the player has 2, the request stops with a tip
                    // naming both.
                    var star = Math.Max(1, Data.GetMarryStepInfo(msg.stepID));
                    if (
                        stars.Find(row => row.STAR == star) is { } row
                        && Data.GetMarryStepInfo(row.NEED_STEP_ID) < row.NEED_STAR
                    )
                    {
                        GameHelper.ShowTip_OperationTipsText(
                            string.Format(Text("StepUpLevelFail"), Text($"LoverSign{row.NEED_STEP_ID}"), row.NEED_STAR)
                        );
                        return;
                    }
                }

                break;
            // An unknown type returns, so it never reaches the send below.
            default:
                return;
        }

        CServicesMarry.SendMarryStepFun(msg);
    }

    /// <summary>
    /// Yields nothing while the configuration is not loaded, so callers can loop without a null
    /// check.
    /// </summary>
    private static IEnumerable<Config_marry_step_develop> DevelopRowsOf(int sign, int slot) =>
        LoadConfigManager.MarryStepDevelopContainer?.list.Where(row => row.STEP_ID == sign && row.IDX == slot) ?? [];

    public static void MarryStepFunRes(S_MARRY_STEP_FUN msg)
    {
        switch (msg.Type)
        {
            // An answer for another fighter changes nothing, though the pad is still refreshed
            // below.
            case 3 when msg.FighterID == Me.fighterId:
                Data.UseStepId = msg.State != 0 ? msg.StepID : 0;
                // Has to follow the assignment, as the effect is looked up by `UseStepId`.
                InitMarryStepEffectId();
                break;
            case 2:
                Data.InitMarryStepDevelopDic(msg.StepDevelopMap);
                break;
            case 1:
                Data.MarryStepLevelDic[msg.StepID] = msg.StepStar;
                break;
        }

        RefreshPad();
    }

    /// <summary>The effect of the worn sign, which the character trails while it runs.</summary>
    public static void InitMarryStepEffectId()
    {
        // With no sign worn the effect is cleared. Otherwise the sign's last row in the list
        // supplies it, whatever star the player has reached.
        if (Data.UseStepId < 1)
            Data.UseStepBuffId = 0;
        else if (LoadConfigManager.MarryStepContainer?.list.FindLast(row => row.STEP_ID == Data.UseStepId) is { } row)
            Data.UseStepBuffId = row.EFFECT_ID;
    }

    /// <summary>The love-pet page's action: 1 activate, 2 raise automatically, 3 raise once, 4 put out or call back.</summary>
    public static void MarryUpBaby(int action, int babyId)
    {
        // The page's action and the message's type are different numberings: action 2 is sent as
        // type 3 and action 3 as type 2, while 1 and 4 stay the same.
        var msg = new MarryBabyMsg { BabyId = babyId, FighterId = Me.fighterId };
        switch (action)
        {
            case 1 when Data.IsActiveBaby(babyId):
                return;
            case 1:
                (msg.Type, msg.State) = (1, 0);
                break;
            // The pattern needs a first value above 0, so a missing or empty entry falls through
            // to the tip.
            case 2 when Data.GetBabyInfo(babyId) is [> 0, ..]:
                msg.Type = 3;
                break;
            case 2:
                Tip("PetAutoFailTip");
                return;
            case 3:
                msg.Type = 2;
                break;
            // A toggle like that of the signs: state 1 calls the pet out, and 0 puts away the one
            // already out.
            case 4:
                (msg.Type, msg.State) = (4, babyId != Data.UseMarryBabyId ? 1 : 0);
                break;
            default:
                return;
        }

        CServicesMarry.SendMarryBabyMsg(msg);
    }

    public static void MarryBabyFunRes(S_MARRY_BABY_FUN msg)
    {
        // Pets are kept for the current fighter only, so answers for another are dropped before
        // they touch the data.
        if (msg.FighterID != Me.fighterId)
            return;

        // Without a scene or a main player the follower messages are skipped, but the data below
        // is still updated.
        var hero = MainGame.Scene?.MainPlayerEntity;
        switch (msg.Type)
        {
            case 4 when msg.State == 1:
                // Compared before the id is overwritten, so a repeated answer for the pet already
                // out does not add a second follower.
                if (Data.UseMarryBabyId < 1 || Data.UseMarryBabyId != msg.BabyID)
                    hero?.SendMsg(
                        FollowerComponentMsg.AddMarryBaby,
                        msg.BabyID,
                        SendMsgOptions.ToParentEntityAndAllChildren
                    );
                Data.UseMarryBabyId = msg.BabyID;
                break;
            case 4:
                // Removes the pet the client has out, by the stored id and not the message's, and
                // so has to run before that id is set to 0.
                if (Data.UseMarryBabyId > 0)
                    hero?.SendMsg(
                        FollowerComponentMsg.RemoveMarryBaby,
                        Data.UseMarryBabyId,
                        SendMsgOptions.ToParentEntityAndAllChildren
                    );
                Data.UseMarryBabyId = 0;
                break;
            case 1 or 2 or 3:
                Data.UpDateBabyInfo(msg.BabyID, msg.BabyLevel, msg.BabyExp);
                break;
        }

        RefreshPad();
    }

    /// <summary>Asks the dot system to work a menu of the marriage pad out at its next pass.</summary>
    public static void SendCheckClientPetRed(int menu)
    {
        // Each request names one menu. The numbers are worked out only when `Red_CalcPadRedData`
        // brings the menu back to `CheckClientRed`.
        var need = new PadRedDataNeedCalc();
        need.Datas[Pad] = [menu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    public static void CheckClientRed(PadRedDataNeedCalc? need)
    {
        // A null request, or one without this pad, gives an empty loop, and menus other than the
        // two below are passed over.
        foreach (var menu in need?.Datas.GetValueOrDefault(Pad) ?? [])
        {
            if (menu == BoxMenu)
                CheckMarryBox(menu);
            else if (menu == CopyMapMenu)
                CheckCopyMap(menu);
        }
    }

    /// <summary>The couple's copy-map entries left today.</summary>
    public static int CopyEntriesLeft() =>
        (Data.MyMarryInfo?.MarryInsBuyCnt ?? 0)
        + Constant(Constants.KEY_MARRY_INTANCE_CNT)
        - GameDataManager.copyMapData.GetTimesToType(CopyMapType);

    /// <summary>
    /// Lights the dot while entries are left: 2 free and 1 bought with 2 used leave 1, so it is
    /// lit, and a third entry puts it out.
    /// </summary>
    public static void CheckCopyMap(int menu)
    {
        var red = GameDataManager.Red.GetTempPadRedData(Pad);
        red.AddMenu(menu);
        // Marriage is tested as well, because the free entries count even when there is no record.
        // A 0 is written explicitly to put the dot out.
        red.AddMenuRedData(menu, Data.IsMarried && CopyEntriesLeft() > 0 ? 1 : 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, Pad, red);
    }

    public static void CheckMarryBox(int menu)
    {
        var red = GameDataManager.Red.GetTempPadRedData(Pad);
        red.AddMenu(menu);
        var lit = false;
        if (Data.MyMarryInfo is { } record)
        {
            var mine = IsPlayerSide(record);
            /// <summary>
            /// Reads the player's own side of the record, the same choice of side that
            /// `MarryBoxGetAwdRes` writes by.
            /// </summary>
            var (gets, time, flag) = mine
                ? (record.PlayerMarryGetCnt, record.PlayerMarryBoxTime, record.PlayerMarryBoxFlag)
                : (record.MateMarryGetCnt, record.MateMarryBoxTime, record.MateMarryBoxFlag);
            if (gets > 0)
            {
                red.AddMenuRedData(menu, 1);
                lit = true;
            }

            /// <summary>
            /// Independent of the check above, so both 1 and 2 can be set for the menu. It needs a
            /// box time of at least 1 and a daily flag still at 0.
            /// </summary>
            if (time >= 1 && flag == 0)
            {
                red.AddMenuRedData(menu, 2);
                lit = true;
            }
        }

        // The 0 is written only when neither reason holds, which includes having no record, so it
        // never stands beside a lit value.
        if (!lit)
            red.AddMenuRedData(menu, 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, Pad, red);
    }
}
