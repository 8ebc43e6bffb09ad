namespace QKHF;

/// <summary>
/// The marriage between the client and the server: the record, proposals and their answers, the three divorces, the
/// ring, the shop, the mate's records, the transfer to the mate and the chat with the mate. It keeps nothing itself.
/// </summary>
public static partial class MarrySystem
{
    private const string Sheet = "Marry";

    /// <summary>The least closeness with the proposed friend.</summary>
    private const int LeastLoveConstant = 1722;

    /// <summary>The number named in the forced divorce's question.</summary>
    private const int ForcedDivorceConstant = 1723;

    private const int ProposalWait = 60;
    private const int ProposalType = 1;

    /// <summary>The origins of the look-ups of a player's short record.</summary>
    public const int ProposerLookUp = 105;
    public const int MateLookUp = 106;

    /// <summary>The show type whose card answer comes back here.</summary>
    private const int MateCardShowType = 5;

    public const int CopyMapMenu = 14753;
    public const int BoxMenu = 14731;

    private const int ProposalTag = 5;
    private const int DivorceTag = 4;
    private const int ShopTag = 3;

    private static MarryData Data => PadDataManager.MarryData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);

    private static void Raise([EventName] string name) => MainGame.EventSystem.Run(name);

    private static void RefreshPad() => Raise(EventNames.MarryPad_RefreshPad);

    /// <summary>A question of the marriage: the warning background and the text in the middle.</summary>
    private static void Dialog(
        string? content,
        Action? sure,
        Action? cancel = null,
        string? sureTxt = null,
        string? cancelTxt = null,
        bool showCancel = true
    ) =>
        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_Dialog,
            new ToolDialogInfo
            {
                bg = 1,
                Title = "",
                Content = content,
                alignType = TextAlignment.Center,
                SureTxt = sureTxt,
                CancelTxt = cancelTxt,
                isShowCancelBtn = showCancel,
                SureCallBack0 = sure,
                CancelCallBack0 = cancel,
            }
        );

    /// <summary>The mate's name for the tips and questions, shown as it is written rather than as markup.</summary>
    private static string MateName => Markup.Escape(Data.MateBasePlayerMsg?.Name ?? "");

    private static bool MateOnline => Data.MateBasePlayerMsg is { Online: > 0 };

    /// <summary>Asks for a player's short record and card, each answered to the marriage data.</summary>
    public static void FetchRecords(long playerId, int origin)
    {
        CServicesPlayer.SendSelectBasePlayer(playerId, origin);
        CServicesPlayer.SendShowPlayerInfo(playerId, 1, MateCardShowType, SetPlayerInfo);
    }

    public static void SetPlayerInfo(S_SHOW_PLAYER_INFO msg) => Data.MateDetialInfo = msg;

    private static void RefreshHeadText() =>
        MainGame.Scene?.MainPlayerEntity?.SendMsg(
            HeadDisplayComponentMsg.AddOrUpdateHeadText,
            SendMsgOptions.ToParentEntityAndAllChildren
        );

    public static void SetMyMarryData(S_MARRY_GET_INFO? msg)
    {
        if (msg is null)
            return;

        Data.MyMarryInfo = msg.MarryMsg;
        if (Data.IsMarried)
        {
            FetchRecords(Data.GetMateId(), MateLookUp);
            SendCheckClientPetRed(CopyMapMenu);
            SendCheckClientPetRed(BoxMenu);
            if (Data.MateDetialInfo is not null)
                RefreshHeadText();
        }

        if (Data.IsYesMarry)
        {
            Data.IsYesMarry = false;
            // The proposal is answered: its page would stand over the marriage window that opens now, and the bag that
            // the wedding's titles opened on them would lie out of sight beneath it. The tips have told of the titles.
            GUIManager.Instance.ClosePad("GetMarryPad");
            GUIManager.Instance.ShowPad(
                "MarryPad",
                pad =>
                {
                    GUIManager.Instance.ClosePad("BagPad");
                    (pad as MarryPad)?.SetCurTag(0);
                }
            );
        }

        RefreshPad();
    }

    public static void SetMarryInfoFromMate(S_MARRY_REQUEST? msg)
    {
        if (msg is null)
            return;

        // The no that ends this proposal, the receiver's own or its lapse on the server, is his: whatever became of a
        // proposal he made before (declined, or turned down by the server, which says nothing more of it) is behind him.
        Data.AskForMarry = false;
        Data.MyMarryInfo = msg.MarryMsg;
        FetchRecords(Data.GetMateId(), ProposerLookUp);
    }

    public static void SetMarryReuest(S_MARRY_HANDLE_REQUEST msg)
    {
        switch (msg.Type)
        {
            case 1:
                Married();
                break;
            case 2:
                Tip(Data.AskForMarry ? "RefuseRequset" : "RefuseRequset2");
                Data.NextGetMarryCallTm = 0;
                break;
            case 3:
                Married();
                Tip("YesUareMarred");
                break;
            case 4:
                CServicesRelation.SendRelationGetList();
                break;
        }
    }

    private static void Married()
    {
        const string Point = EventNames.PlatformSdk_SendPointInfo;
        MainGame.EventSystem.Run(Point, 11, new[] { "AppsFlyer", "af_marriage", "1" });
        MainGame.EventSystem.Run(Point, 11, new[] { "FireBase", "marriage", "1" });
        Data.IsYesMarry = true;
        CServicesMarry.SendGetMarryData();
    }

    public static void OpenGetMarryPage()
    {
        if (Data.IsMarried)
            Tip("IsMarryTip");
        else
            MainGame.EventSystem.Run(EventNames.GetMarryPad_SetCurTag, ProposalTag);
    }

    public static void OpenDisMarryPage()
    {
        if (Data.IsMarried)
            MainGame.EventSystem.Run(EventNames.GetMarryPad_SetCurTag, DivorceTag);
        else
            Tip("IsMarryTip2");
    }

    public static void OpenMarryShop() => MainGame.EventSystem.Run(EventNames.GetMarryPad_SetCurTag, ShopTag);

    /// <summary>Checks a proposal's friend, closeness and price, asks, and sends it unless one went out a minute ago.</summary>
    public static void SendSelectGiftType(int type, long mateId)
    {
        if (type <= 0 || mateId <= 0)
        {
            Tip("NoMateTip");
            return;
        }

        if (Data.GetLoveValue(mateId) < LoadConfigManager.GetCommonConstant(LeastLoveConstant))
        {
            OfferFlowers(mateId);
            return;
        }

        var content = "";
        if (LoadConfigManager.MarryBetrothalGiftContainer?.dict.GetValueOrDefault(type) is { } gift)
        {
            if (gift.COST_BIND_DIAMOND >= 1)
            {
                content = string.Format(Text("ProposeTip"), gift.COST_BIND_DIAMOND);
                if (Me.bndyb < gift.COST_BIND_DIAMOND)
                {
                    GameHelper.ShowTip_OperationTips("require", "bnddiamond");
                    return;
                }
            }
            else if (gift.COST_DIAMOND >= 1)
            {
                content = string.Format(Text("ProposeTip2"), gift.COST_DIAMOND);
                if (Me.yb < gift.COST_DIAMOND)
                {
                    GameHelper.ShowTip_OperationTips("require", "diamond");
                    return;
                }
            }
            else if (gift.COST >= 1)
            {
                // The dialog names the gold it costs, as the other gifts name their diamonds, rather than stand empty.
                content = string.Format(Text("ProposeTip3"), gift.COST);
                if (Me.gold < gift.COST)
                {
                    GameHelper.ShowTip_OperationTips("require", "gold");
                    return;
                }
            }
        }

        GameHelper.ShowTip_Dialog(
            null,
            content,
            null,
            () => Propose(type, mateId),
            null,
            isShowCancel: true,
            isShowCost: false,
            VerticalAlignment.Top
        );
    }

    private static void OfferFlowers(long mateId) =>
        GameHelper.ShowTip_Dialog_TickBoxNew(
            "",
            Text("NoEnouchCloseTip"),
            null,
            null,
            VerticalAlignment.Middle,
            () =>
                GUIManager.Instance.ShowPad(
                    "FlowersPad",
                    _ =>
                        MainGame.EventSystem.Run(
                            EventNames.FlowersPad_SetSelectFriendBtnInfo,
                            GameDataManager.friendData.GetBuddyById(mateId)
                        )
                ),
            null,
            0,
            Text("GiveFlowers"),
            GameHelper.GetLanText("common", "ikonw2"),
            true
        );

    private static void Propose(int type, long mateId)
    {
        var now = Now;
        if (Data.NextGetMarryCallTm >= 1 && now < Data.NextGetMarryCallTm)
        {
            GameHelper.ShowTip_OperationTipsText(string.Format(Text("GetMarryErr"), Data.NextGetMarryCallTm - now));
            return;
        }

        Data.AskForMarry = true;
        CServicesMarry.SendGetRequest(mateId, ProposalType, type);
        Data.NextGetMarryCallTm = now + ProposalWait;
        FetchRecords(mateId, MateLookUp);
        Tip("WaitforOtherRequest");
    }

    /// <summary>
    /// Answers a proposal made to the player: 1 yes, 2 no. A no that comes back is then his own, whatever he proposed
    /// before, and is told as one.
    /// </summary>
    public static void AnswerProposal(int type)
    {
        Data.AskForMarry = false;
        CServicesMarry.SendGetAccpet(type);
    }

    /// <summary>The divorce page's choice: 0 by agreement, 1 forced after a question, 2 at once.</summary>
    public static void DisMarry(int select)
    {
        switch (select)
        {
            case 0:
                WithMateOnline(
                    () =>
                    {
                        CServicesMarry.SendMarrydivorcerMsg(1);
                        GUIManager.Instance.ClosePad("GetMarryPad");
                    },
                    () => Tip("DivorceInfo2")
                );
                break;
            case 1:
                Dialog(
                    string.Format(
                        Text("DiviseTip"),
                        LoadConfigManager.GetCommonConstant(ForcedDivorceConstant),
                        MateName
                    ),
                    () => CServicesMarry.SendMarrydivorcerMsg(2)
                );
                break;
            case 2:
                CServicesMarry.SendMarrydivorcerMsg(3);
                break;
        }
    }

    public static void AcceptDivorceMsg(S_MARRY_DIVORCER_REQUEST msg) =>
        Dialog(
            Text("DivorceInfo1"),
            () => CServicesMarry.SendMarryDivorcerHandle(1),
            () => CServicesMarry.SendMarryDivorcerHandle(2),
            GameHelper.GetLanText("common", "Agree"),
            GameHelper.GetLanText("common", "Refuse")
        );

    public static void DivorceHandleMsg(S_MARRY_DIVORCER_HANDLE msg)
    {
        switch (msg.Type)
        {
            case 1 or 3 or 4:
                var text = string.Format(Text("DivorceSuccess"), MateName);
                // The friend list knows the mate as married until it is fetched again, and the proposal page,
                // which a forced divorce leaves in reach, offers only friends who are not.
                GameDataManager.friendData.CheckFriendData(Data.GetMateId())?.MarryId = 0;
                Data.MyMarryInfo = null;
                Data.MateBasePlayerMsg = null;
                Data.MateDetialInfo = null;
                ResetTitle();
                SendCheckClientPetRed(CopyMapMenu);
                SendCheckClientPetRed(BoxMenu);
                GUIManager.Instance.ClosePad("MarryPad");
                if (msg.Type == 1)
                    GUIManager.Instance.ClosePad("GetMarryPad");
                Dialog(
                    text,
                    null,
                    sureTxt: GameHelper.GetLanText("common", "confirm"),
                    cancelTxt: GameHelper.GetLanText("common", "cancel"),
                    showCancel: false
                );
                Data.NextGetMarryCallTm = 0;
                Data.NextCallTm = 0;
                break;
            case 2:
                Dialog(
                    string.Format(Text("DivorceFail"), MateName),
                    null,
                    sureTxt: GameHelper.GetLanText("common", "confirm"),
                    cancelTxt: GameHelper.GetLanText("common", "cancel")
                );
                break;
        }
    }

    /// <summary>The mate's name leaves the head display, or comes onto it.</summary>
    public static void ResetTitle() => RefreshHeadText();

    /// <summary>Activates the ring while it has no level, and levels it up after.</summary>
    public static void RingLevelUp()
    {
        if (Me.MarryUpLevel >= 1)
            CServicesMarry.SendLockUpMsg(2, 2);
        else
            CServicesMarry.SendLockUpMsg(1, 0);
    }

    public static void MarryLockUpRes(S_MARRY_UP msg)
    {
        if (msg.PlayerID == Me.cid)
        {
            Me.MarryUpExp = msg.MarryUpExp;
            Me.MarryUpLevel = msg.MarryUpLevel;
            RefreshPad();
            if (msg.UseType == 2)
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OnBuildTip,
                    true,
                    GameHelper.GetLanText("common", "levelUpSuccess"),
                    true
                );
        }
        else
        {
            Data.MateStage = msg.MarryUpStage;
            Data.MateLevel = msg.MarryUpLevel;
        }
    }

    public static void BuyMarryShopItem() => MainGame.EventSystem.Run(EventNames.GetMarryPad_RefreshCurTag, ShopTag);

    /// <summary>The marriage pad hid: the mate's records are fetched again, for the next showing.</summary>
    public static void GerMarryMateMsg()
    {
        if (Data.GetMateId() > 0)
            FetchRecords(Data.GetMateId(), MateLookUp);
    }

    public static void MateChat()
    {
        var mate = Data.GetMateId();
        // The pad opens on the friends page, not for a moment on the page last seen: the mail page would read its
        // chosen letter as it showed.
        SocialPad.LastTogIndex = SocialPad.FriendTab;
        // The friends page lies beneath the marriage window, which gives way to it.
        GUIManager
            .Instance.GetActivePad("MarryPad")
            .LeaveFor(() =>
                GUIManager.Instance.ShowPad(
                    "SocialPad",
                    _ =>
                    {
                        MainGame.EventSystem.Run(EventNames.Friend_ChangeTogIndex, 1);
                        MainGame.EventSystem.Run(EventNames.TabPad_Friend_SelectFrend, 0, mate);
                    }
                )
            );
    }

    /// <summary>Takes the player to the mate's map, once the mate's record names it and the map is here.</summary>
    public static void ClickTransform()
    {
        if (GameDataManager.copyMapData.InLevel)
        {
            Tip("TransCanNotInLevel");
            return;
        }

        // CanTransTm is the time of the last transfer: nothing sets it before the first, so that one always goes.
        if (Data.CanTransTm > 0 && Now - Data.CanTransTm <= 29)
            return;

        GetMateMapId(0, CheckMapIsDownLoad, Transfer);
    }

    public static void GetMateMapId(int _, Action<int>? back, Action? done)
    {
        FetchRecords(Data.GetMateId(), MateLookUp);
        if (back is not null)
            Data.BacKAct = back;
        if (done is not null)
            Data.DoneAction = done;
    }

    public static void CheckMapIsDownLoad(int mapId)
    {
        if (mapId < 1)
            return;

        if (!SectionUpdateManager.isContainsMapRes(mapId))
        {
            GUIManager.Instance.ClosePad("MarryPad");
            return;
        }

        var done = Data.DoneAction;
        Data.DoneAction = null;
        done?.Invoke();
    }

    /// <summary>The refusals of a jump to the mate: no marriage, or a mate who is not in the world.</summary>
    private const int NotMarried = 4802;

    private const int MateOffline = 4808;

    private static void Transfer()
    {
        NetSocket.Requests.Send(
            new C_MAP_TRANSFER
            {
                ObjID = 0,
                Type = 2,
                TransferType = 3,
                Posx = 0,
                Posy = 0,
            }
        );
        SMapTransferHandler.AwaitAnswer(null, NotMarried, MateOffline);
        Data.CanTransTm = Now;
        GUIManager.Instance.ClosePad("MarryPad");
    }
}
