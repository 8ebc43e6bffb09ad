namespace QKHF;

/// <summary>
/// The first charge's rules around its data: it applies the claim answers, keeps the login records, works out the
/// dots of the first-charge pad and keeps the main screen's entry in step.
/// </summary>
public static class FirstChargeSystem
{
    public const string PadName = "FirstChargePad";

    /// <summary>The main screen's first-charge app.</summary>
    public const int App = 74;

    public const int DayReward = 1;
    public const int TopUpReward = 4;

    /// <summary>The dots of the three day buttons, the first-charge tab and the daily top-up tab.</summary>
    public const int DayMenu = 11811;
    public const int DayMenuStep = 10;
    public const int ChargeTabMenu = 11841;
    public const int TopUpTabMenu = 11851;

    private static int tempKey = -1;

    private static FirstChargeData Data => GameDataManager.FirstCharge;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static void HandleReceiveFirstPay(S_RECEIVE_FIRST_PAY msg)
    {
        switch (msg.Type)
        {
            case TopUpReward:
                (Data.FirstChargeReceiveState2, Data.FirstChargeReceiveState3, Data.FirstChargeReceiveState4) = (
                    1,
                    1,
                    1
                );
                Data.FirstChargeContinueDay = msg.Flag;
                break;
            case DayReward:
                Data.FirstChargeReceiveState = 1;
                Data.Msg.Flag = msg.Flag;
                Me.ExtFlag = msg.Flag;
                Me.ExtFlagList = msg.Flag.ToBinaryList();
                GameDataManager.systemSetData.HideVip = Me.ExtFlagList.Count > 18 && Me.ExtFlagList[18] == 1;
                break;
        }

        MainGame.EventSystem.Run(EventNames.RechargeSuccess_RefreshInfo);
        MainGame.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, App);
        SendCheckFirstChargeRed();
    }

    public static void CheckCloseApp()
    {
        if (Data.CalcCurrDay() < FirstChargeData.Days || Data.IntervalDay == FirstChargeData.Days)
            SendCheckFirstChargeRed();
    }

    public static void RefreshStateInfo(PlayerExtMsg? msg) => Data.Msg = msg ?? new();

    public static void RefreshDailyStateInfo(PlayerDailyDataMsg? msg)
    {
        Data.DMsg = msg ?? new();
        Data.flagList = Data.DMsg.Flag.ToBinaryList();
    }

    /// <summary>
    /// Queues the dots: the day dot of the day last queued (so that after a claim the old day's dot clears first and
    /// the next call takes the new day), the first-charge tab, and the top-up tab.
    /// </summary>
    public static void SendCheckFirstChargeRed()
    {
        var day = Data.CalcCurrDay();
        if (tempKey == -1)
            tempKey = day;
        var key = tempKey;
        if (day != key)
            tempKey = -1;

        List<int> menus = [key < FirstChargeData.Days ? DayMenu + DayMenuStep * key : 0];
        if (Me.totalPayDiamond > 0 && Data.FirstChargeReceiveState == 0)
            menus.Add(ChargeTabMenu);
        if (day != 0 && Data.maxRequit.Count > 0)
            menus.Add(TopUpTabMenu);
        var calc = new PadRedDataNeedCalc();
        calc.Datas[PadName] = menus;
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void CheckClientFirstChargeRed(PadRedDataNeedCalc? calc)
    {
        if (calc?.Datas.GetValueOrDefault(PadName) is not { } menus)
            return;
        foreach (var menu in menus)
        {
            if (menu is DayMenu or DayMenu + DayMenuStep or DayMenu + 2 * DayMenuStep or ChargeTabMenu or TopUpTabMenu)
                CheckFirstChargeRed(menu);
        }
    }

    public static void CheckFirstChargeRed(int menuId)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        var day = Data.CalcCurrDay();
        // Only the three day buttons: with every day gift taken (day 3) the next id would be the first-charge tab's.
        if (
            Me.totalPayDiamond >= 1
            && Data.FirstChargeReceiveState == 0
            && day < FirstChargeData.Days
            && menuId == DayMenu + DayMenuStep * day
        )
            red.AddMenuRedData(menuId, menuId);

        if (menuId == TopUpTabMenu && IsTopUpDue())
            red.AddMenuRedData(TopUpTabMenu, TopUpTabMenu);
        red.AddMenu(menuId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>Today's top-up reward is reached and not yet claimed.</summary>
    public static bool IsTopUpDue()
    {
        var payDay = Data.GetFirstChargePayDay();
        return Data.maxRequit.Count > 0
            && payDay is >= 0 and < FirstChargeData.Days
            && Data.maxRequit.TryGetValue(payDay + FirstChargeData.FirstTopUpKey, out var need)
            && Me.TodayPayDiamond >= need
            && Data.FirstChargeContinueDay != payDay + 1;
    }
}

[Event(EventNames.Msg_OnReceive_SUserRequestDataNew)]
public sealed class FirstChargeSystem_Msg_OnReceive_SUserRequestDataNew : AEvent<S_USER_REQUEST_DATA_NEW>
{
    public override void Run(S_USER_REQUEST_DATA_NEW msg) => FirstChargeSystem.CheckCloseApp();
}

[Event(EventNames.RechargeSuccess_RefreshStateInfo)]
public sealed class FirstChargeSystem_Msg_RechargeSuccess_RefreshStateInfo : AEvent<S_USER_REQUEST_DATA_NEW>
{
    public override void Run(S_USER_REQUEST_DATA_NEW msg)
    {
        FirstChargeSystem.RefreshStateInfo(msg?.LoginData?.PlayerExt);
        FirstChargeSystem.RefreshDailyStateInfo(msg?.LoginData?.DailyDataMsg);
    }
}

[Event(EventNames.FirstCharge_CheckCloseApp)]
public sealed class FirstChargeSystem_FirstCharge_CheckCloseApp : AEvent
{
    public override void Run() => FirstChargeSystem.CheckCloseApp();
}

[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class FirstChargeSystem_RechargeSuccess : AEvent
{
    public override void Run() => FirstChargeSystem.SendCheckFirstChargeRed();
}

[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class FirstChargeSystem_UpDateApp : AEvent
{
    public override void Run() =>
        MainPad
            .Active?.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent)
            ?.RefreshSingleApp(FirstChargeSystem.App);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class FirstChargeSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => FirstChargeSystem.CheckClientFirstChargeRed(calc);
}
