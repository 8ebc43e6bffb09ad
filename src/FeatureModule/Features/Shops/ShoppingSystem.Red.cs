/*
 * Decides which dots of the mall are lit, in two stages. The Send methods queue menu ids under
 * MallPad, and CheckClientRed takes such a request and runs the check that belongs to each id. A
 * check reads the shop, character or VIP data as it stands at that moment, and hands its verdict
 * to Report, which stores and announces it. SetAllShopItemsRedPointsData fills the row lists that
 * the mall checks count.
 */
namespace QKHF;

// The dots of the shopping mall: the market profit, new mall rows and the VIP free gift.
public static partial class ShoppingSystem
{
    public const int ProfitMenu = 11911;
    public const int DiamondMallMenu = 14810;
    public const int BoundDiamondMallMenu = 14811;
    public const int ShopStoreMenu = 14812;
    public const int VipGiftMenu = 19001;

    /// <summary>The profit that lights the dot, and the level from which it may.</summary>
    private const int DottedProfit = 20;
    private const int ProfitDotLevel = 15;

    public static void SendCheckMyProfitRed()
    {
        Queue(ProfitMenu);
        SendCheckShopStoreRed();
    }

    public static void SendCheckShoppingItemsRed()
    {
        Queue(DiamondMallMenu, BoundDiamondMallMenu);
        SendCheckShopStoreRed();
    }

    public static void SendCheckShopStoreRed() => Queue(ShopStoreMenu);

    public static void SendCheckVipRed() => Queue(VipGiftMenu);

    private static void Queue(params int[] menus)
    {
        var calc = new PadRedDataNeedCalc();
        calc.Datas[MallPad] = [.. menus];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void CheckClientRed(PadRedDataNeedCalc? calc)
    {
        // A null request, or one with no entry for MallPad, has nothing to check here.
        if (calc?.Datas.GetValueOrDefault(MallPad) is not { } menus)
            return;

        foreach (var menu in menus)
        {
            // An id without a case is skipped, so a new menu needs a case here as well as a method
            // that queues it.
            switch (menu)
            {
                case ProfitMenu:
                    CheckMyProfitRed(menu);
                    break;
                case DiamondMallMenu:
                    CheckDiamondMallRed(menu);
                    break;
                case BoundDiamondMallMenu:
                    CheckBindingOfDiamondMallRed(menu);
                    break;
                case ShopStoreMenu:
                    CheckShopStoreRed(menu);
                    break;
                case VipGiftMenu:
                    CheckVipRed(menu);
                    break;
            }
        }
    }

    public static void CheckMyProfitRed(int menu)
    {
        // Either profit is enough, but the level applies to both: level 15 with a profit of 20
        // lights the dot, level 14 with 50 does not.
        var lit =
            PadDataManager.characterInfo.level_ >= ProfitDotLevel
            && (Shop.MyProfit >= DottedProfit || HotFixGameData.AddData.MyYbProfit >= DottedProfit);
        Report(MallPad, menu, lit);
        Report("MarketPad", menu, lit);
    }

    public static void CheckDiamondMallRed(int menu) => Report(MallPad, menu, Shop.DiamondMallPoints.Count > 0);

    public static void CheckBindingOfDiamondMallRed(int menu) =>
        Report(MallPad, menu, Shop.BindingOfDiamondMallRedPoints.Count > 0);

    public static void CheckShopStoreRed(int menu) => Report(MallPad, menu, Shop.CheckPointState());

    /// <summary>
    /// A missing config row for the menu leaves the dot unlit instead of throwing. The opening
    /// level itself already counts as reached.
    /// </summary>
    public static void CheckVipRed(int menu) =>
        Report(
            MallPad,
            menu,
            LoadConfigManager.systemOpenContainer.dict.TryGetValue(VipGiftMenu, out var open)
                && PadDataManager.characterInfo.level_ >= open.LEVEL
                && !GameDataManager.VipData.IsGetVipFreeGift()
        );

    private static void Report(string pad, int menu, bool lit)
    {
        var red = GameDataManager.Red.GetTempPadRedData(pad);
        // The menu is added and the update announced even when unlit, so listeners hear that
        // verdict too; only a lit menu gets the value 1.
        red.AddMenu(menu);
        if (lit)
            red.AddMenuRedData(menu, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, pad, red);
    }

    /// <summary>Restores the four lists of new and seen mall rows from the panel-guide data.</summary>
    public static void SetAllShopItemsRedPointsData(S_PLAYER_PANEL_GUIDE msg)
    {
        if (msg.Action != 1)
            return;

        foreach (var entry in msg.ParamMap)
            if (entry.Key is >= 30 and <= 33 && !string.IsNullOrEmpty(entry.StrValue))
                Setdata(entry.Key, entry.StrValue);
    }

    /// <summary>Adds the ids of a saved text, each followed by "_", to one list.</summary>
    public static void Setdata(int key, string text)
    {
        // Key 33 falls to the last arm, as would a key outside the range, so the caller has to
        // check for 30 to 33 first.
        var list = key switch
        {
            30 => Shop.DiamondMallPoints,
            31 => Shop.BindingOfDiamondMallRedPoints,
            32 => Shop.RecordedRedPointData1,
            _ => Shop.RecordedRedPointData2,
        };
        // The piece after the last "_" is left out: "12_15_" splits into "12", "15" and an empty
        // piece, and adds 12 and 15. Ids already listed are not added twice, so loading the same
        // text again changes nothing.
        var pieces = text.Split('_');
        for (var i = 0; i < pieces.Length - 1; i++)
            if (int.TryParse(pieces[i], out var id) && !list.Contains(id))
                list.Add(id);
    }
}
