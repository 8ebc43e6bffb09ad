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
        // An empty list holds no entries: no mark and no bonus line, as the server gives none.
        string[] bonuses = bonus.EXTERN_DIAMOND.Length == 0 ? [] : bonus.EXTERN_DIAMOND.Split(',');
        if (bought >= bonuses.Length)
            return;

        if (bonus.MARK == 1)
            row.TipC.Index = 1;
        if (bonuses[bought] is "0" or "")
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
        RechargePayFlow.Pay(pack);
    }
}
