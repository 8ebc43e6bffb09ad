namespace QKHF;

/// <summary>
/// The daily charge's rules around its data: the claim states from the daily flag word, the answers to every
/// daily-pay claim (the daily charge's own, the avatar sale's, the recharge gift window's and the new-server
/// window's), and the dots of the daily charge and of the daily charge sale.
/// </summary>
public static class DailyChargeSystem
{
    public const string PadName = "DailyChargePad";
    public const string SalePadName = "AvatarSalePad2";
    public const int Menu = 16811;
    public const int SaleMenu = 13819;

    /// <summary>The main screen's daily charge app.</summary>
    public const int App = 0;

    public const int RowClaim = 1;
    public const int BoxClaim = 2;
    public const int NewServerClaim = 3;
    public const int SaleClaim = 4;
    public const int ContinuityClaim = 5;
    public const int RookieClaim = 6;

    private const int TierOneBit = 11;
    private const int TierTwoBit = 12;
    private const int BoxBit = 13;
    private const int NewServerBit = 20;
    private const int ContinuityBit = 24;
    private const int RookieBit = 25;

    private static DailyChargeData Data => GameDataManager._DailyChargeData;
    private static FirstChargeData Flags => GameDataManager.FirstCharge;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static bool Bit(int index) => Flags.flagList.ElementAtOrDefault(index) == 1;

    public static void UpdateReceiveState(bool refresh)
    {
        Data.DailyReceive = Bit(TierOneBit);
        Data.WeekReceive = Bit(TierTwoBit);
        Data.BoxReceive = Bit(BoxBit);
        Data.NewServerGiftReceive = Bit(NewServerBit);
        if (refresh)
            MainGame.EventSystem.Run(EventNames.DailyCharge_OnDataChanged);
        SendCheckDailyChargerRed();
    }

    public static void SendCheckDailyChargerRed()
    {
        var calc = new PadRedDataNeedCalc();
        calc.Datas[PadName] = [Menu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
        CheckDailyRechargeRed();
        CheckDailyRechargeRed2();
    }

    public static void HandleReceiveDayPayReward(S_RECEIVE_DAY_PAY_REWARD msg)
    {
        var id = msg.PayRewardID;
        switch (msg.Type)
        {
            case RowClaim:
                if (LoadConfigManager.DayPayRewardContainer?.dic.GetValueOrDefault(id) is { } row)
                {
                    Data._receiveList.Add(id);
                    if (row.TYPE == DailyChargeData.TierOne)
                        Data.DailyReceive = true;
                    else if (row.TYPE == DailyChargeData.TierTwo)
                        Data.WeekReceive = true;
                }
                break;
            case BoxClaim:
                (Data.BoxReceive, Data.Boxhavereceive) = (true, true);
                break;
            case NewServerClaim:
                Data.NewServerGiftReceive = true;
                MainGame.EventSystem.Run(EventNames.NewServerPadSystem_SendRed);
                MainGame.EventSystem.Run(EventNames.NewServerPad_RefreshDailyReward);
                break;
            case SaleClaim:
                SetBit(id, DailyRechargeSaleData.SaleBit);
                MainGame.EventSystem.Run(EventNames.AvatarSalePad_Refresh);
                MainGame.EventSystem.Run(EventNames.AvatarSalePad_RefreshNext);
                MainGame.EventSystem.Run(EventNames.TopicActiveSystem_RefreshPad, 3);
                CheckDailyRechargeRed();
                break;
            case ContinuityClaim:
                SetBit(id, ContinuityBit);
                MainGame.EventSystem.Run(EventNames.ContinuityFreeGet);
                MainGame.EventSystem.Run(EventNames.RechargeGiftSystem_RechargeGiftRed);
                break;
            case RookieClaim:
                SetBit(id, RookieBit);
                MainGame.EventSystem.Run(EventNames.RefreshNewServerRookieFreeGiftRed);
                MainGame.EventSystem.Run(EventNames.NewServerPadSystem_SendRed);
                break;
        }

        SendCheckDailyChargerRed();
        MainGame.EventSystem.Run(EventNames.DailyCharge_OnDataChanged);
    }

    /// <summary>Sets a bit of the daily word after a claim of a real reward, growing the bit list to reach it.</summary>
    private static void SetBit(int id, int bit)
    {
        if (id <= 0)
            return;
        var bits = Flags.flagList;
        while (bits.Count <= bit)
            bits.Add(0);
        bits[bit] = 1;
    }

    /// <summary>The daily charge sale's dot: lit after a real-money top-up today while the sale is open, or never seen.</summary>
    public static void CheckDailyRechargeRed()
    {
        var seen = Preferences.GetInt($"DailyRechargeSaleData{Me.playerid}");
        if (Me.todayPayRealMoney > 0 && Flags.HaveReceiveDailyReward(DailyRechargeSaleData.SaleBit))
            LightSale();
        if (seen <= 0)
            LightSale();
    }

    private static void LightSale() => SetSaleDot(true);

    private static void SetSaleDot(bool lit)
    {
        var red = GameDataManager.Red.GetTempPadRedData(SalePadName);
        red.AddMenuRedData(SaleMenu, lit ? 1 : 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, SalePadName, red);
    }

    private const int SaleTitleLevel = 20;

    /// <summary>
    /// While no one-yuan sale is on today, the sale's dot follows the welfare hall's daily top-up rewards of today
    /// whose gift shows a figure: lit while today's top-up has reached one that is not taken, out otherwise.
    /// </summary>
    public static void CheckDailyRechargeRed2()
    {
        var prize = GameDataManager.AcceptPrizeData;
        var sale = GameDataManager.DailyRechargeSale;
        if (Me.level < SaleTitleLevel || sale.ShowApp() || !prize.GetAddActIsOpen(AcceptPrizeData.DailyRechargeKind))
            return;
        var tiers = sale.TodayTiers();
        if (tiers.Count == 0)
            return;
        var days = Math.Max(sale.GetTotalOpenServerTime().Days, 0);
        var lit = false;
        foreach (var tier in tiers)
        {
            if (sale.FigureGift(tier, days) is not null && !prize.GetRewardState(tier.ID))
                lit |= CheckDailyChargeRedWithId(tier.ID);
        }
        SetSaleDot(lit);
    }

    /// <summary>Whether one of today's daily top-up rewards is due: today's gift exists, the need is reached, it is not taken.</summary>
    public static bool CheckDailyChargeRedWithId(int rowId)
    {
        var prize = GameDataManager.AcceptPrizeData;
        if (!prize.GetAddActIsOpen(AcceptPrizeData.DailyRechargeKind))
            return false;
        var days = GameDataManager.DailyRechargeSale.GetTotalOpenServerTime().Days;
        return (prize.GetChargeOrCostData(AcceptPrizeData.DailyRechargeKind) ?? []).Find(tier => tier.ID == rowId)
                is { } row
            && CheckIsHaveReward(row.REWARD_ID, days + 1)
            && Me.TodayPayDiamond >= row.PAY_NUM
            && !prize.GetRewardState(row.ID);
    }

    /// <summary>Whether a reward id list has a reward on a day: no ids, or a non-zero id at the day's place (the last one past its end).</summary>
    public static bool CheckIsHaveReward(string ids, int day)
    {
        var list = GameHelper.StrToIntList(ids);
        if (list.Count == 0)
            return true;
        return list[Math.Min(Math.Max(day - 1, 0), list.Count - 1)] != 0;
    }

    public static void CheckClientDailyChargeRed(PadRedDataNeedCalc? calc)
    {
        if (calc?.Datas.GetValueOrDefault(PadName) is not { } menus)
            return;
        foreach (var menu in menus)
        {
            if (menu == Menu)
                CheckDailyChargerRed(menu);
        }
    }

    public static void CheckDailyChargerRed(int menuId)
    {
        if (LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menuId) is { } open && Me.level < open.LEVEL)
            return;
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(menuId);
        if (Data.CheckPointState())
            red.AddMenuRedData(menuId, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }
}

[Event(EventNames.OnRefreshDailyChargeData)]
public sealed class DailyChargeSystem_OnRefreshDailyChargeData : AEvent<PlayerDailyDataMsg, bool>
{
    public override void Run(PlayerDailyDataMsg data, bool refresh) => DailyChargeSystem.UpdateReceiveState(refresh);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class DailyChargeSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key is 21 or 233 or 234)
            DailyChargeSystem.SendCheckDailyChargerRed();
    }
}

[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class DailyChargeSystem_RechargeSuccess : AEvent
{
    public override void Run() => DailyChargeSystem.SendCheckDailyChargerRed();
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class DailyChargeSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => DailyChargeSystem.CheckClientDailyChargeRed(calc);
}
