using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The diamond packs of the recharge tab. A tap builds the payment order and hands it to the platform, or offers to
/// pay with cash vouchers when the player holds enough of them.
/// </summary>
public sealed class BuyDiamondBagPad(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>Taps closer together than this, in server milliseconds, start one payment.</summary>
    private const long DebounceMilliseconds = 300;

    private const int VoucherDay = 1000;

    private readonly Dictionary<string, string> info = [];
    private ListView list = null!;
    private List<Rechargeinfo> packs = [];
    private long clickTimeStamp;

    public override void Init()
    {
        base.Init();
        list = Self.Part<ListView>("DiamondBagList");
        list.Renderer = DrawPack;
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        packs = GameDataManager._shopData.GetChargeData();
        list.Count = packs.Count;
        if (packs.Count > 0)
            list.SelectedIndex = 0;
        MainGame.EventSystem.Run(
            AnalyticsPoint.EventId,
            7,
            (IReadOnlyList<string>)["0", "custom_money_check", "check_diamond", "1"]
        );
    }

    private void DrawPack(int index, Panel cell)
    {
        if (index >= packs.Count)
            return;

        var pack = packs[index];
        var row = new ShoppingMallPadViews.BuyDiamondItem(cell);
        row.Num.Text = $"[img]ui://Common/crystal[/img] {pack.ReturnYB}";
        row.RechargeBtn.Text = $"{pack.moneyType} {pack.PriceShow}";
        row.Icon.Url = GUIHelper.GetPackageUrl("ShoppingMallPad", pack.pic);
        (row.TipC.Index, row.IsSend.Index) = (0, 0);
        row.Tip.Text = GameHelper.GetLanText("shop", "chaozhi");
        if (LoadConfigManager.RechargeContainer?.dict.GetValueOrDefault(pack.RewardId) is { } bonus)
            ShowBonus(row, pack, bonus);
        row.RechargeBtn.Data = pack;
        row.RechargeBtn.Clicked.Set(() => Buy(pack));
    }

    /// <summary>The bonus of the next purchase: the n-th entry after n earlier purchases of the same pack.</summary>
    private static void ShowBonus(ShoppingMallPadViews.BuyDiamondItem row, Rechargeinfo pack, Config_rechange bonus)
    {
        var bought = GameDataManager._shopData.GetChargeTimes(pack.ReturnYB);
        var bonuses = bonus.EXTERN_DIAMOND.Split(',');
        if (bought >= bonuses.Length)
            return;

        if (bonus.MARK == 1)
            row.TipC.Index = 1;
        if (bonuses[bought] == "0")
            return;

        row.IsSend.Index = 1;
        row.SendMoney.Text = string.Format(GameHelper.GetLanText("shop", "sendtext"), bonuses[bought]);
    }

    private void Buy(Rechargeinfo pack)
    {
        var now = APP.Instance.timer.GetServerMilliseconds();
        if (clickTimeStamp != 0 && now - clickTimeStamp < DebounceMilliseconds)
            return;

        clickTimeStamp = now;
        Pay(pack, info);
    }

    /// <summary>Hands a pack's order to the platform, or offers the player's vouchers in its place.</summary>
    public static void Pay(Rechargeinfo pack, Dictionary<string, string> order)
    {
        var me = PadDataManager.characterInfo;
        order.Clear();
        order["ServerName"] = SystemManager.server_name;
        order["ServerID"] = $"{SystemManager.sid}";
        order["uid"] = Preferences.GetString(SystemManager.LoginNameKey);
        order["roleID"] = $"{me.playerid}";
        order["roleName"] = me.name;
        order["roleLevel"] = $"{me.level_}";
        order["vipLevel"] = $"{me.viplvl}";
        order["coinNum"] = $"{me.yb}";
        order["productId"] = pack.gid;
        order["productName"] = pack.ProductName;
        order["productDesc"] = pack.ProductDes;
        order["price"] = pack.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        order["buyNum"] = "1";
        order["currency"] = pack.moneyType;
        order["chargetype"] = pack.chargeType;
        order["key"] = pack.Key;
        order["rewardId"] = $"{pack.RewardId}";
        order["timeStamp"] = $"{APP.Instance.timer.GetServerSeconds()}";
        var text = GameHelper.ConvertToJSON(order);
        var vouchers = ItemHelper.GetItemCount(HotFixGameConst.DaijinquanItemId);
        if (pack.Price > vouchers)
        {
            PlatformSdkManager.Instance?.connector.ExchangeGoods(text);
            return;
        }

        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("TabPad_RechargePad", "Daijinquan"),
            string.Format(
                GameHelper.GetLanText("TabPad_RechargePad", "DaijinquanContent1"),
                pack.Price,
                pack.ProductName,
                vouchers
            ),
            null,
            () => CServicesWelfareHall.SendWelfareHallSign(pack.id + VoucherDay),
            () => GUIManager.Instance.ClosePad("ToolPad"),
            true,
            false,
            VerticalAlignment.Top
        );
    }
}
