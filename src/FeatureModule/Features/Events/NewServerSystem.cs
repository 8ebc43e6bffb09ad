namespace QKHF;

/// <summary>
/// The rules of a new server's events: takes the server's answers into the new-server data, tells the open pads,
/// works out the dots of the new-server and zero-price pads, and closes their main-screen apps when nothing in them is
/// open any more.
/// </summary>
public static partial class NewServerSystem
{
    public const string PadName = "NewServerPad";
    public const string ZeroYuanPadName = "ZeroYuanPurchasePad";

    public const int PopularityMenu = 13622;
    public const int VolunteerMenu = 13623;
    public const int ZeroYuanMenu = 13624;
    public const int FreeGiftMenu = 13625;

    /// <summary>The main-screen apps of the new-server pad and of the zero-price pad.</summary>
    public const int NewServerApp = 24;
    public const int ZeroYuanApp = 92;

    /// <summary>The role property of the level.</summary>
    public const int LevelProperty = 21;

    private const int TopicRankRefresh = 2;
    private const int GiftDotEntry = 2;
    private const int KingCardDotEntry = 3;
    private const int ClaimedState = 2;

    private static NewServerData Data => GameDataManager.NewServerData;

    /// <summary>Takes the progress list; every answer asks for the dots again.</summary>
    public static void HandleGetOpenActData(S_GET_OPEN_ACT_DATA? msg)
    {
        SendCheckNewServerRed();
        if (msg is null || (Data.ActivityData.Count == 0 && msg.OpenActivityMsg.Count == 0))
            return;
        foreach (var entry in msg.OpenActivityMsg)
            UpdateActivityData(entry);
        CheckZeroYuanPurchaseAppClose();
    }

    /// <summary>Stores one entry and tells the tab on show, if it is one that cares.</summary>
    public static void UpdateActivityData(OpenActivityMsg? entry)
    {
        if (entry is null)
            return;
        Data.ActivityData[entry.OpenActivityID] = entry;
        switch (Data.padType)
        {
            case NewServerData.PopularKind or NewServerData.ZeroYuanKind:
                if (entry.State == ClaimedState)
                    MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshPopuBtnStatus, entry.OpenActivityID);
                AddCalculateRed(PopularityMenu);
                break;
            case NewServerData.VolunteerKind:
                MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshVoluntPadList, entry.OpenActivityID);
                AddCalculateRed(VolunteerMenu);
                break;
        }
    }

    public static void HandleReceiveOpenActReward(S_RECEIVE_OPEN_ACT_REWARD msg) =>
        UpdateActivityData(msg.OpenActivityMsg);

    /// <summary>Records the times at which the levels were first reached.</summary>
    public static void HandleGetUpLevel(S_GET_UP_LEVEL msg)
    {
        foreach (var entry in msg.PlayerUpLevelMsg)
            Data.SetLevelTime(entry.Level, entry.LevelTime);
    }

    /// <summary>Takes a ranking; an answer without the player's own row is ignored.</summary>
    public static void HandleGetOpenActRankData(S_GET_OPEN_ACT_RANK_DATA msg)
    {
        if (msg.SelfRank is null)
            return;
        Data.TempRankList = new List<BaseRankMsg>(50);
        Data.TempRankList.AddRange(msg.Rank);
        Data.PlayerSelfRank = msg.SelfRank.Rank;
        Data.PlayerSelfValue = msg.SelfRank.Value;
        Data.IsSupportCurRank = msg.RankSupport == 1;
        Data.SetPlayerRealRankList(msg.Type);
        MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshRankPad, msg.Type);

        // The rebuild's ranking page asks for this answer: it shows it when it comes, not at the next opening.
        if (msg.Type == NewServerData.TopicRankType)
            MainGame.EventSystem.Run(EventNames.TopicActiveSystem_RefreshPad, TopicRankRefresh);
    }

    /// <summary>A support given in a ranking: its row's count, and the player's support is spent.</summary>
    public static void SRankSupportHandler(S_RANK_SUPPORT msg)
    {
        if (Data.GetRankData() is not { } ranks)
            return;
        if (ranks.Find(row => row.PlayerID == msg.TargetPlayerID) is { } row)
            row.Support = msg.Support;
        Data.IsSupportCurRank = true;
        GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("NewServerPad", "SupportSucced"));
        MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshRankPad, msg.Type);
    }

    /// <summary>A daily gift or the king card taken.</summary>
    public static void HandleReceiveGift(S_RECEIVE_GIFT msg)
    {
        if (msg.Type == NewServerData.KingCardType)
            Data.KingCardState = msg.State;
        else
            Data.GiftState[msg.Type] = msg.State;
        AddCalculateRed(VolunteerMenu);
        MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshVoluntPad, msg.Type);
    }

    /// <summary>A popularity offer bought in the shop counts as bought until the next progress list.</summary>
    public static void ShopBuyRes(int itemId)
    {
        var id = Data.GetActivityIdByItemid(itemId);
        if (id == 0)
            return;
        Data.ActivityData[id] = new OpenActivityMsg { State = ClaimedState };
        MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshPopuBtnStatus, id);
        CheckZeroYuanPurchaseAppClose();
        AddCalculateRed(PopularityMenu);
    }

    /// <summary>The shop's purchase log: each popularity offer in it counts as bought.</summary>
    public static void ShopBuyLogRes(IEnumerable<IntIntMapMsg> log)
    {
        foreach (var entry in log)
        {
            var id = Data.GetActivityIdByShopId(entry.Key);
            if (id != 0)
                Data.ActivityData[id] = new OpenActivityMsg { State = ClaimedState };
        }

        CheckZeroYuanPurchaseAppClose();
    }

    /// <summary>The daily refresh: the open pad starts again, and the dots.</summary>
    public static void AutoRefreshPad()
    {
        MainGame.EventSystem.Run(EventNames.NewServerPad_InitNewServerPad);
        SendCheckNewServerRed();
        MainGame.EventSystem.Run(EventNames.RefreshNewServerRookieFreeGiftRed);
    }

    public static void SendCheckNewServerRed() => AskRed(PadName, PopularityMenu, VolunteerMenu, FreeGiftMenu);

    public static void AddCalculateRed(int menu) => AskRed(PadName, menu);

    public static void SendCheckZeroYuanPurchasePad() => AskRed(ZeroYuanPadName, ZeroYuanMenu);

    private static void AskRed(string pad, params int[] menus)
    {
        var calc = new PadRedDataNeedCalc();
        calc.Datas[pad] = [.. menus];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void CheckClientNewServerRed(PadRedDataNeedCalc calc)
    {
        foreach (var menu in calc.Datas.GetValueOrDefault(PadName) ?? [])
        {
            switch (menu)
            {
                case FreeGiftMenu:
                    CheckFreeGiftRed();
                    break;
                case VolunteerMenu:
                    CheckVolunteerRed();
                    break;
                case PopularityMenu:
                    CheckPopularityRed();
                    break;
            }
        }
    }

    public static void CheckClientZeroYuanPurchasePadRed(PadRedDataNeedCalc calc)
    {
        if (calc.Datas.GetValueOrDefault(ZeroYuanPadName)?.Contains(ZeroYuanMenu) != true)
            return;
        Publish(ZeroYuanPadName, ZeroYuanMenu, Data.IsAppIconRed ? [1] : []);
    }

    /// <summary>
    /// The discounts are open and today's free popularity gift is not taken. The dot goes on the zero-price pad's data,
    /// whose discount tab shows the gift, and on the new-server pad's, whose Offers tab and award show it too.
    /// </summary>
    private static void CheckPopularityRed()
    {
        List<long> entries =
            Data.GetActivityIsOpen(NewServerData.PopularKind) && !GameDataManager._DailyChargeData.NewServerGiftReceive
                ? [1]
                : [];
        Publish(ZeroYuanPadName, PopularityMenu, entries);
        Publish(PadName, PopularityMenu, entries);
    }

    private static void CheckFreeGiftRed()
    {
        var open = PadDataManager.RedDataManager.GetSystemOpenData(FreeGiftMenu);
        Publish(
            PadName,
            FreeGiftMenu,
            open is not null && PadDataManager.characterInfo.level >= open.LEVEL && Data.FreeGiftPackRed ? [1] : []
        );
    }

    private static void CheckVolunteerRed()
    {
        List<long> entries = [];
        if (Data.GetActivityIsOpen(NewServerData.VolunteerKind))
            entries = VolunteerDots();
        Publish(PadName, VolunteerMenu, entries);
    }

    /// <summary>A group's type for each claimable task, 2 for the daily gift of group 560, 3 for the king card.</summary>
    public static List<long> VolunteerDots()
    {
        List<long> entries = [];
        var (total, taken, giftDot) = (0, 0, false);
        foreach (var group in Data.AdvantureData.Values)
        {
            if (group.FirstOrDefault() is not { } first || !first.IsShow(0))
                continue;
            if (
                Data.GetGiftState(first.Config.TYPE) == 0
                && first.Config.TYPE == NewServerData.DailyGiftType
                && first.Config.SHOW_TYPE == 3
            )
                giftDot = true;
            if (first.Config.TYPE == NewServerData.KingCardType && total == 0)
                total = group.Count;
            foreach (var activity in group)
            {
                var id = activity.Config.OPEN_ACTIVITY_ID;
                var state = Data.GetActivityState(id);
                if (state == ClaimedState)
                {
                    if (activity.Config.TYPE == NewServerData.KingCardType)
                        taken++;
                    continue;
                }

                var value = Data.GetActivityValue(id);
                if (state == 1 || value == 999 || value >= activity.Target)
                    entries.Add(activity.Config.TYPE);
            }
        }

        if (giftDot)
            entries.Add(GiftDotEntry);
        if (total > 0 && taken >= total && Data.KingCardState == 0)
            entries.Add(KingCardDotEntry);
        return entries;
    }

    private static void Publish(string pad, int menu, List<long> entries)
    {
        var red = GameDataManager.Red.GetTempPadRedData(pad);
        red.AddMenu(menu);
        foreach (var entry in entries)
            red.AddMenuRedData(menu, entry);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, pad, red);
    }

    public static Config_menu_authority? GetMenuAuthority(int eventId) =>
        LoadConfigManager.MenuAuthorityContainer.list.Find(row => row.EVENT_TYPE == eventId);

    /// <summary>Whether an app is on the main screen now.</summary>
    private static bool IsShownApp(Config_menu_authority row) =>
        !GameDataManager.appMenuData.CheckCloseMenuDicIsContain(row.TIER_TYPE, row.MENU_AUTHORITY_ID)
        && GameDataManager.appMenuData.IsOpenApp(row);

    public static void CheckNewServerAppClose()
    {
        if (GetMenuAuthority(NewServerApp) is { } row && IsShownApp(row) && !Data.CanOpenAPP())
            MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, NewServerApp);
    }

    public static void CheckZeroYuanPurchaseAppClose()
    {
        if (GetMenuAuthority(ZeroYuanApp) is { } row && IsShownApp(row) && !Data.CanOpenZeroAndDiscountApp())
            MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, ZeroYuanApp);
        else
            SendCheckZeroYuanPurchasePad();
    }
}

[Event(EventNames.NewServerSystem_CheckCloseApp)]
public sealed class NewServerSystem_CheckCloseApp : AEvent
{
    public override void Run()
    {
        NewServerSystem.CheckNewServerAppClose();
        NewServerSystem.CheckZeroYuanPurchaseAppClose();
    }
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class NewServerSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc)
    {
        NewServerSystem.CheckClientNewServerRed(calc);
        NewServerSystem.CheckClientZeroYuanPurchasePadRed(calc);
    }
}

[Event(EventNames.NewServerPadSystem_SendRed)]
public sealed class NewServerPadSystem_SendRed : AEvent
{
    public override void Run() => NewServerSystem.SendCheckNewServerRed();
}

/// <summary>A level gained switches the pet's automatic change on at its level.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class NewServerPadSystem_LevelAutoChangePet : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key == NewServerSystem.LevelProperty && !change.InitOrUpdate)
            SystemPadSystem.SetAutoChangePet((int)change.Data.Value);
    }
}
