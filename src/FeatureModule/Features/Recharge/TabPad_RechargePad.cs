using System.Globalization;

namespace QKHF;

/// <summary>
/// The recharge tab of the shopping mall: the VIP level, the diamonds still to pay for the next and its bar, over two
/// pages, the diamond packs and the VIP levels.
/// </summary>
public sealed class TabPad_RechargePad : GUIPadBase
{
    public const string Sheet = "TabPad_RechargePad";
    public const int DiamondPage = 0;
    public const int VipPage = 1;
    private const int PowerMenu = 19001;

    private ShoppingMallPadViews.TabPadRechargePad view = null!;
    private Config_vip? curVipCfg;
    private int curVipLevel;
    private string tipTitle = "";
    private string tipCont = "";
    private string vipcom_targetTxt = "";

    public BuyDiamondBagPad DiamondPacks { get; private set; } = null!;
    public VipCom Vip { get; private set; } = null!;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new ShoppingMallPadViews.TabPadRechargePad(Content);
        tipTitle = Text("RechargeTipTitle");
        tipCont = Text("RechargeTipCont");
        vipcom_targetTxt = Text("vipcom_targetTxt");
        view.ToRechargeBtn.Title = Text("vipcom_gorechargeTxt");
        view.CheckPowerBtn.Title = Text("vipcom_checkpowerTxt");
        view.ToRechargeBtn.Clicked.Add(() => SetTogInfo(DiamondPage));
        view.CheckPowerBtn.Clicked.Add(() => SetTogInfo(VipPage));
        view.TipBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.TipBtn, tipCont, tipTitle));
        view.GiftsBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_RechargeGiftPad"));
        view.Padtype.Changed.Add(OnPageChanged);
        DiamondPacks = new BuyDiamondBagPad(view.BuyDiamondBagPad, this);
        DiamondPacks.Init();
        Vip = new VipCom(view.VipComView);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetVipCfg();
        SetTop();
        view.Padtype.SetSilently(DiamondPage);
        OnPageChanged();
        SetAllServiceRed();
        ShowGifts();
    }

    /// <summary>Redraws the head and the page on show, after a purchase or a payment.</summary>
    public void Refresh()
    {
        SetVipCfg();
        SetTop();
        OnPageChanged();
        ShowGifts();
    }

    /// <summary>The way to the recharge gift window, while any of its activities runs, lit while one has a reward.</summary>
    private void ShowGifts()
    {
        view.GiftsBtn.Visible = GameDataManager.RechargeGiftData.RechargeGiftAppOpen();
        var menus = GameDataManager.Red.GetPadRedData(RechargeGiftSystem.PadName)?.Data;
        view.GiftsBtn.Child("red")?.Visible = menus?.Values.Any(PadRedData.IsRed) == true;
    }

    /// <summary>Selects a page; a link to the mall's recharge tab names it (0 when it names none).</summary>
    public void SetTogInfo(int page)
    {
        if (view.Padtype.Index == page)
            OnPageChanged();
        else
            view.Padtype.Index = page;
    }

    /// <summary>The next level's row, and the level the VIP page opens on: the character's, at least 1.</summary>
    private void SetVipCfg()
    {
        var rows = LoadConfigManager.vipContainer?.list ?? [];
        if (rows.Find(row => row.VIP_LEVEL == Me.viplvl + 1) is { } next)
        {
            curVipCfg = next;
            curVipLevel = Math.Max(1, Me.viplvl);
        }
        else if (rows.Count > 0)
        {
            curVipCfg = rows[^1];
            curVipLevel = curVipCfg.VIP_LEVEL;
        }
    }

    private void SetTop()
    {
        var paid = Me.totalPayDiamond;
        view.VipLevel.Text = Me.viplvl.ToString(CultureInfo.InvariantCulture);
        view.PowerDes.Text = Text("vipcom_desTxt");
        if (curVipCfg is not { } row)
            return;
        var remaining = row.VIP_EXP - paid;
        view.Target.Text =
            remaining < 1
                ? Text("vipcom_maxTxt")
                : string.Format(CultureInfo.InvariantCulture, vipcom_targetTxt, remaining, row.VIP_LEVEL);
        view.Progress.Max = row.VIP_EXP;
        view.Progress.Value = paid;
    }

    private void OnPageChanged()
    {
        if (view.Padtype.Index == VipPage)
        {
            Vip.ShowComponent();
            Vip.SetCurSelectVip(curVipLevel);
        }
        else
            DiamondPacks.ShowComponent();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (GameDataManager.Red.GetPadRedData("ShoppingMallPad") is { } red)
            view.CheckPowerBtnView.Red.Visible = red.Data.GetValueOrDefault(PowerMenu) is { Count: > 0 };
    }
}

[Event(EventNames.OnTabPadAction_RefreshBuyDiamondBag)]
public sealed class OnTabPadRecharge_RefreshBuyDiamondBag : AEvent
{
    public override void Run()
    {
        if (GUIHelper.GetSubPad("ShoppingMallPad", nameof(TabPad_RechargePad)) is TabPad_RechargePad recharge)
            recharge.Refresh();
    }
}

/// <summary>New pay totals move the VIP bar.</summary>
[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class TabPad_RechargePad_RechargeSuccess : AEvent
{
    public override void Run()
    {
        if (
            GUIHelper.GetSubPad("ShoppingMallPad", nameof(TabPad_RechargePad)) is TabPad_RechargePad
            {
                IsShowing: true
            } recharge
        )
            recharge.Refresh();
    }
}
