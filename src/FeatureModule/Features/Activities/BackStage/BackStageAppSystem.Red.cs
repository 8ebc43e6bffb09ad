/*
 * Works out red dots from the current activity data and publishes them by pad name. Request puts
 * menu numbers into a PadRedDataNeedCalc and raises an event; the Red_CalcPadRedData handler at
 * the end passes such a request to CheckBackStageAppSystemClientPetRed, and CheckMenu picks the
 * check for each festival menu. The result leaves through Send as an event, so whoever asked gets
 * nothing back directly. DailyFirstOpen stands apart: it reports page openings and uses the saved
 * preferences to avoid repeats.
 */
namespace QKHF;

// The dots of the festival menus and of the lottery, egg and fireworks pads. A feature asks for some menus, the
// registry hands the request back, and each menu's check sends its pad's dot data.
public static partial class BackStageAppSystem
{
    public const string FestivalPad = "FestivalPad";
    public const int LotteryCostMenu = 13801;
    public const int GoldEggMenu = 13803;
    public const int DoubleInstanceMenu = 13813;
    public const int LotteryFreeMenu = 13816;
    public const int LotteryCountMenu = 13818;
    public const int SingleBossMenu = 13820;
    public const int FireworksDailyMenu = 13822;
    private const string CountPanelKey = "CountPanelInfo_152";
    private const int FirstOpenReport = 152;

    /// <summary>
    /// The menus that CheckAllFestivalRed asks for. A new menu needs both its number here and a
    /// case in CheckMenu, which passes over numbers it does not know.
    /// </summary>
    private static readonly int[] FestivalMenus =
    [
        13801,
        13802,
        13803,
        13805,
        13806,
        13807,
        13808,
        13809,
        13811,
        13812,
        13813,
        13814,
        13822,
        13816,
        13818,
        13820,
    ];

    public static void CheckAllFestivalRed() => Request(FestivalMenus);

    public static void CheckFestivalRed(int menu) => Request(menu);

    private static void Request(params int[] menus)
    {
        var calc = new PadRedDataNeedCalc();
        // The spread makes a new collection, so the request does not share the static
        // FestivalMenus array.
        calc.Datas[FestivalPad] = [.. menus];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    /// <summary>
    /// A request may name pads of other features; only the festival pad and the gold shovel pad are
    /// looked at. A null request or a missing pad does nothing.
    /// </summary>
    public static void CheckBackStageAppSystemClientPetRed(PadRedDataNeedCalc? calc)
    {
        if (calc?.Datas.GetValueOrDefault(FestivalPad) is { } menus)
            foreach (var menu in menus)
                CheckMenu(menu);
        if (calc?.Datas.GetValueOrDefault(GoldShovelPad) is { } shovelMenus)
            foreach (var menu in shovelMenus)
                if (menu == GoldShovelMenu)
                    SendCheckGoldShovelRed(menu);
    }

    private static void CheckMenu(int menu)
    {
        switch (menu)
        {
            case LotteryCostMenu:
                CheckSendLotteryClientRed(menu);
                break;
            case LotteryFreeMenu:
                CheckLotteryFreeRed(menu);
                break;
            case LotteryCountMenu:
                CheckLotteryCntRewardRed(menu);
                break;
            case DoubleInstanceMenu:
                SendCheckDoubleRed(menu);
                break;
            case FireworksDailyMenu:
                SendFireWorkDailyRed(menu);
                break;
            case GoldEggMenu:
                SendCheckLuckyEggSingleRed(menu);
                break;
            case LoginMenu:
                SendCheckLoginRed(menu);
                break;
            case ContinuousRechargeMenu:
                SendCheckContinuousRechargeRed(menu);
                break;
            case TotalRechargeMenu:
                SendCheckTotalRechargeRed(menu);
                break;
            case TotalConsumeMenu:
                SendCheckTotalConsumeRed(menu);
                break;
            case SingleBossMenu:
                SendCheckSingleBossRed(menu);
                break;
        }
    }

    /// <summary>
    /// A null value still sends the menu, but without data; 0 is different, as it goes out as a
    /// value.
    /// </summary>
    private static void Send(string pad, int menu, long? value)
    {
        var red = GameDataManager.Red.GetTempPadRedData(pad);
        red.AddMenu(menu);
        if (value is { } data)
            red.AddMenuRedData(menu, data);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, pad, red);
    }

    /// <summary>Lit while the player's diamonds, or for a bound price the bound diamonds alone, pay one draw.</summary>
    public static void CheckSendLotteryClientRed(int menu)
    {
        Store.GetLotteryCost(out var kind, out var price);
        var me = PadDataManager.characterInfo;
        // At a price of 100, exactly 100 diamonds give 1. For a bound price, 40 bound diamonds
        // give 0 even beside 500 diamonds. Kind 0 sends 0, while an unknown kind gives null and
        // sends nothing at all.
        long? value = kind switch
        {
            CostDiamonds => me.yb >= price ? 1 : 0,
            CostBoundDiamonds => me.bndyb >= price ? 1 : 0,
            0 => 0,
            _ => null,
        };
        if (value is not null)
            Send("LotteryPad", menu, value);
    }

    public static void CheckLotteryFreeRed(int menu)
    {
        // The value is 1 as soon as FreeLotteryTm is below 1; without a lottery app nothing is
        // sent.
        if (Store.LotteryAppId > 0)
            Send("LotteryPad", menu, Store.FreeLotteryTm < 1 ? 1 : 0);
    }

    public static void CheckLotteryCntRewardRed(int menu)
    {
        if (Store.LotteryAppId < 1)
            return;
        // A count needs both a true state and enough draws: after 20 draws, with the states of 10
        // and 50 true, 10 alone makes the dot light. A count without a state is taken as false.
        var waiting = Store.LottyCntAwdData.Keys.Any(count =>
            Store.LottyCntAwdState.GetValueOrDefault(count) && Store.LotteryCnt >= count
        );
        Send("LotteryPad", menu, waiting ? 1 : 0);
    }

    /// <summary>The first double-reward app that has a copy map with entries left.</summary>
    public static void SendCheckDoubleRed(int menu)
    {
        long? selected = null;
        foreach (var app in Store.CacheAppMsg)
        {
            if (!IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_DOUBLE_INSTANCE))
                continue;
            // Params such as "3,12;3,14" are read as pairs, whose two numbers go to GetInsTimes in
            // that order. A part that is not exactly two fields is passed over, and one pair with
            // a result above 0 is enough.
            var hasEntries = app
                .Params.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split(','))
                .Any(pair =>
                    pair.Length == 2
                    && GameDataManager.copyMapData.GetInsTimes(
                        GameHelper.StrToInt(pair[0]),
                        GameHelper.StrToInt(pair[1])
                    ) > 0
                );
            if (hasEntries)
            {
                // The app's id is sent instead of a 1. If no app qualifies, it stays null and the
                // menu goes out without data.
                selected = app.AppID;
                break;
            }
        }
        Send(FestivalPad, menu, selected);
    }

    /// <summary>
    /// A single-boss app is lit while one of its bosses has an entry left or may still be bought; the last such app of
    /// the festival list is sent.
    /// </summary>
    public static void SendCheckSingleBossRed(int menu)
    {
        var copyMaps = GameDataManager.copyMapData;
        long selected = 0;
        foreach (var app in Store.CacheAppMsg)
        {
            if (!IsSameTypeAct(app, HotFixExtraData.APP_TYPE_INSTANCE_BOSS))
                continue;
            foreach (var copyType in SingleBossTypes)
            {
                if (copyMaps.GetInsTimes(3, copyType) >= 1)
                {
                    selected = app.AppID;
                    // This leaves only the loop over the boss types; the loop over the apps goes
                    // on, which is why a later app overwrites an earlier one.
                    break;
                }
                var bought = copyMaps.GetBuyTimesToType(copyType);
                // One row of the type with a limit above the bought count is enough: with 2
                // bought, limits of 0, 2 and 5 light the app through the 5.
                if (
                    HotFixExtraData.GetSingleBossConfig.Exists(row =>
                        row.TYPE == copyType && bought < row.VIP_BUY_COUNT
                    )
                )
                    selected = app.AppID;
            }
        }
        // 0 stands for no app found and becomes null, so that it is not sent as if it were an id.
        Send(FestivalPad, menu, selected > 0 ? selected : null);
    }

    private static readonly int[] SingleBossTypes =
    [
        HotFixExtraData.CopyMap_Festival_TYPE_52,
        HotFixExtraData.CopyMap_Festival_TYPE_53,
    ];

    public static void SendFireWorkDailyRed(int menu)
    {
        if (Store.FireWorkAppId <= 0)
            return;
        // The same dot goes to one of two pads, depending on the app's shape. If the app's data
        // are missing, the comparison is false and the dot goes to FireWorkPad.
        var pad =
            Store.GetAppMsgData(Store.FireWorkAppId)?.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_DRIFT_BOTTLE
                ? "DriftBottlePad"
                : "FireWorkPad";
        Send(pad, menu, Store.FireWorkAppDailyRed ? 1 : 0);
    }

    /// <summary>Reports the first opening of a festival page of a type, once a day for each character and server.</summary>
    public static void DailyFirstOpen(int appType)
    {
        // The day comes from the server's time, so changing the device clock does not bring on a
        // new report.
        var day = APP.Instance.timer.StampToDateTime(APP.Instance.timer.GetServerSeconds()).DayOfYear;
        var key = CountPanelKey + appType;
        // Server 5, player 1001 and the first of February give "5_1001_32". The app type is part
        // of the key instead, so the page types do not overwrite each other.
        var value = $"{SystemManager.sid}_{PadDataManager.characterInfo.playerid}_{day}";
        if (Preferences.GetString(key) == value)
            return;
        Preferences.SetString(key, value);
        CServicesBackStageApp.SendCountPanelInfo(FirstOpenReport, appType, 1, "");
    }
}

[Event(EventNames.BackStageAppSystem_CheckRed)]
public sealed class BackStageAppSystem_CheckRed : AEvent
{
    public override void Run() => BackStageAppSystem.CheckAllFestivalRed();
}

[Event(EventNames.BackStageAppSystem_CheckSingleRed)]
public sealed class BackStageAppSystem_CheckSingleRed : AEvent<int>
{
    public override void Run(int menu) => BackStageAppSystem.CheckFestivalRed(menu);
}

[Event(EventNames.BackStageAppSystem_DailyFirstOpen)]
public sealed class BackStageAppSystem_DailyFirstOpen : AEvent<int>
{
    public override void Run(int appType) => BackStageAppSystem.DailyFirstOpen(appType);
}

/// <summary>
/// The way back of a request: the dots are computed here, not when CheckFestivalRed is called.
/// </summary>
[Event(EventNames.Red_CalcPadRedData)]
public sealed class BackStageAppSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => BackStageAppSystem.CheckBackStageAppSystemClientPetRed(calc);
}
