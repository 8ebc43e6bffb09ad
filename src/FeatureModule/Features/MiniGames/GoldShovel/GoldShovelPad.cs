/*
 * Runs the gold shovel window and its sixteen reward cells from state held in the shared Store.
 * Awake binds the cells and buttons once, OnShow draws everything, and UpdateLF keeps the time
 * left current. The event classes at the end are the way in from outside: they look up the showing
 * pad and do nothing when there is none. InitPad redraws the layer's items as well as the dug
 * marks, price and balances, while RefreshPad leaves the items alone. A dig goes from the button
 * through the checks and a dialog to an event, and the pad itself sends no request.
 */
namespace QKHF;

/// <summary>
/// The gold shovel: the sixteen rewards of the current layer, big and ordinary, and which are dug; the price of the
/// next dig from the price list; the crystals and cost items held, with their quick-buy buttons; and the time left.
/// The back-stage system sends the dig and takes its answer.
/// </summary>
public sealed class GoldShovelPad : GUIPadBase
{
    private const string Sheet = "GoldShovelPad";
    private const int ItemCost = 3;
    public const int awardCount = 16;

    private GoldShovelPadView view = null!;
    /// <summary>
    /// Slot i holds the reward whose Idx is i + 1, shown in the child named Award_ followed by that
    /// Idx.
    /// </summary>
    private readonly GoldShovelAward[] _awards = new GoldShovelAward[awardCount];
    private string helpTitle = "";
    private string helpDes = "";

    private static HotFixBackStageAppData Store => HotFixGameData.HotFixBackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        InitLanguage();
        BindObject();
        InitEvent();
    }

    private void InitLanguage()
    {
        helpTitle = Text("GoldShovelHelpTitle");
        helpDes = Text("GoldShovelHelpDes");
    }

    private void BindObject()
    {
        view = new GoldShovelPadView(Content);
        for (var i = 0; i < awardCount; i++)
        {
            _awards[i] = new GoldShovelAward();
            _awards[i].BindCom(Content.Child(string.Format("Award_{0}", i + 1))!);
        }
    }

    private void InitEvent()
    {
        view.InstructionBtn.Clicked.Set(OnClickHelpBtn);
        view.LotteryBtn.Clicked.Set(OnClickDoLottery);
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.AddBtn1.Clicked.Set(QuickBuyCrystal);
        view.AddBtn2.Clicked.Set(QuickBuyCostItem);
    }

    public override void OnShow()
    {
        base.OnShow();
        Init();
        // A quick buy changes the balances shown here. The callback raises an event instead of
        // touching the pad, so a purchase that ends after the pad has closed has no effect on it.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshPage);
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        SetTime();
    }

    private void Init()
    {
        InitIcon();
        InitData();
        SetData();
        SetTime();
    }

    /// <summary>
    /// Needed when the layer changes, since only InitData puts new items in the cells. The cost
    /// icon is not redrawn.
    /// </summary>
    public void InitPad()
    {
        InitData();
        SetData();
    }

    public void RefreshPad() => SetData();

    private static void RefreshPage() => MainGame.EventSystem.Run(EventNames.GoldShovelPad_RefreshPad);

    /// <summary>
    /// A step with no entry gives an empty list, so the loops over it do nothing.
    /// </summary>
    private List<BaseGoldShovelInfoMsg> CurrentLayer =>
        Store.GOLD_SHOVEL_REWARD_INFO.GetValueOrDefault(Store.GoldShovelCurStep) ?? [];

    /// <summary>
    /// Idx counts from 1: 1 gives the first slot and 16 the last, while 0 or 17 gives null, which
    /// the callers skip.
    /// </summary>
    private GoldShovelAward? AwardOf(BaseGoldShovelInfoMsg reward) =>
        reward.Idx is >= 1 and <= awardCount ? _awards[reward.Idx - 1] : null;

    private void InitIcon()
    {
        if (
            !LoadConfigManager.ItemContainer.dict.TryGetValue(Store.GoldShovelCostId, out var row)
            || row.ICON.IsNullOrEmpty()
        )
            return;
        var icon = GUIHelper.GetAllIconUrl(row.ICON);
        view.LotteryBtnView.Icon.Url = icon;
        view.Icon2.Url = icon;
    }

    private void InitData()
    {
        foreach (var reward in CurrentLayer)
            AwardOf(reward)?.InitAward(reward);
        // The menu's red mark is set to 0 and then announced; without the event its listeners
        // would not learn of the change.
        var red = GameDataManager.Red.GetTempPadRedData(Sheet);
        red.AddMenuRedData(BackStageAppSystem.GoldShovelMenu, 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, Sheet, red);
    }

    private void SetData()
    {
        foreach (var reward in CurrentLayer)
            AwardOf(reward)?.SetAward(Store.IsGoldShovelStepAwdGet(Store.GoldShovelCurStep, reward.Idx));
        // The number of digs made is also the index of the next price. With prices 1, 2 and 4, two
        // digs give 4, and after three there is no price, so the text is left as it is.
        if (Store.GOLD_SHOVEL_COST.Count > 0 && NextPrice() is { } price)
            view.LotteryBtnView.Text.Text = string.Format(Text("GoldShovelLotteryText"), price);
        view.Num1.Text = ItemHelper.GetSuitBagItemNum2(PadDataManager.characterInfo.yb);
        view.Num2.Text = ItemHelper.GetSuitBagItemNum2(ItemHelper.GetItemCount(Store.GoldShovelCostId));
    }

    /// <summary>The price of the next dig; none once the digs have reached the end of the price list.</summary>
    private static int? NextPrice() =>
        Store.GoldShovelLotteryCnt < Store.GOLD_SHOVEL_COST.Count
            ? Store.GOLD_SHOVEL_COST[Store.GoldShovelLotteryCnt]
            : null;

    private void SetTime()
    {
        // Seconds left by the server's clock, not the device's. Exactly 0 still shows as a time;
        // only a negative value shows the end text.
        var left = Store.GoldShovelCloseTime - APP.Instance.timer.GetServerSeconds();
        view.Time.Text = string.Format(
            Text("ColdTime"),
            left < 0 ? GameHelper.GetLanText("RichmanTip", "ActiveEnd") : GameHelper.FormatTotalSeconds(left)
        );
    }

    /// <summary>
    /// Shows the rewards now in the Store, so they must be stored before the finish event is
    /// raised.
    /// </summary>
    public void LotteryFinish() =>
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, Store.CurGoldShovelRewards, 1);

    private void OnClickDoLottery()
    {
        // A dig goes ahead only when it is paid for with an item and the price list still has an
        // entry.
        if (Store.GoldShovelCostType != ItemCost || NextPrice() is not { } price)
            return;
        // With a price of 5 and 3 items held, the click opens the quick buy and ends there; the
        // player has to press again after buying.
        if (ItemHelper.GetItemCount(Store.GoldShovelCostId) < price)
        {
            QuickBuyCostItem();
            return;
        }
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("CostTip"), $"{GameHelper.GetLanText_ItemName(Store.GoldShovelCostId)} ×{price}"),
            () => MainGame.EventSystem.Run(EventNames.GoldShovelPad_DoLottery)
        );
    }

    private static void QuickBuyCostItem() =>
        GameHelper.ShowTip_QuickBuyItem(LoadConfigHelper.GetShopIdByItemId(Store.GoldShovelCostId), true, false, 1);

    private void QuickBuyCrystal()
    {
        // The link is the third entry of the list; a shorter list makes the button do nothing.
        if (MainGame.GameConst.AddMoneyLinkList is [_, _, var link, ..])
            this.LeaveFor(link);
    }

    private void OnClickHelpBtn() => GameHelper.ShowTip_HelpTips(view.InstructionBtn, helpDes, helpTitle);

    private void OnClickClose() => Close();
}

/// <summary>One buried reward of the gold shovel: its item, whether it is a big one, and whether it is dug.</summary>
public sealed class GoldShovelAward
{
    private GoldShovelPadViews.GoldShovelAward view = null!;
    /// <summary>
    /// Null unless the reward text gives exactly one item, and then a click on the cell opens no
    /// tips.
    /// </summary>
    private BagItem? _bagItem;

    public void BindCom(Widget component)
    {
        view = new GoldShovelPadViews.GoldShovelAward(component);
        view.AwardText.Text = GameHelper.GetLanText("GoldShovelPad", "GoldShovelBigAward");
        view.Item.Clicked.Set(OnClickIcon);
    }

    public void InitAward(BaseGoldShovelInfoMsg reward)
    {
        SetItem(reward.Reward);
        SetType(reward.Type);
    }

    public void SetAward(bool taken) => SetGet(taken);

    /// <summary>A reward of exactly one item; any other leaves the cell empty, not showing an earlier layer's.</summary>
    private void SetItem(string reward)
    {
        _bagItem = ItemHelper.GetRechargeInfo(reward) is [var item] ? item : null;
        view.ItemView.Icon.Url = _bagItem?.ItemConfig?.ICON is { Length: > 0 } icon
            ? GUIHelper.GetAllIconUrl(icon)
            : "";
        // The amount is shown only above 1, so a single item has no number on it.
        view.ItemView.Count.Text = _bagItem is { Num: > 1 } ? $"{_bagItem.Num}" : "";
    }

    private void SetType(int type)
    {
        // Types 1 and 2 map to pages 0 and 1; another value leaves the page as it was.
        if (type is 1 or 2)
            view.AwardType.Index = type - 1;
    }

    private void SetGet(bool taken) => view.IsGet.Index = taken ? 1 : 0;

    private void OnClickIcon()
    {
        if (_bagItem is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, _bagItem, view.Item);
    }
}

[Event(EventNames.GoldShovelPad_InitPad)]
public sealed class GoldShovelPad_InitPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldShovelPad>()?.InitPad();
}

[Event(EventNames.GoldShovelPad_LotteryFinish)]
public sealed class GoldShovelPad_LotteryFinish : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldShovelPad>()?.LotteryFinish();
}

/// <summary>
/// RefreshPage raises this after a quick buy, so the new balances are drawn through the same path
/// as other refreshes.
/// </summary>
[Event(EventNames.GoldShovelPad_RefreshPad)]
public sealed class GoldShovelPad_RefreshPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldShovelPad>()?.RefreshPad();
}
