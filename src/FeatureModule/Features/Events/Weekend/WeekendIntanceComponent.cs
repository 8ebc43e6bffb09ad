/*
 * Runs the tab for one weekend instance, whose config row SetAppId stores in _curnSelectCof and
 * the drawing and click methods then read. Init_BindingComponent has to build the view and
 * InitLanguage has to load the time prefix before SetAppId is called. SetInfo redraws entries
 * left, tickets and sweep costs, and Refresh repeats just that part, while SetReward fills the
 * drop list when the app is set. The buttons check their conditions on the client first, then send
 * a request through CServicesInstance, with a confirmation before a purchase or an ordinary sweep.
 * While there is no row, these methods return without touching the view.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The weekend instance tab: today's instance for the character's level, its entries left, tickets and drops, and
/// buying an entry, entering and sweeping.
/// </summary>
public sealed class WeekendIntanceComponent(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "CopyMapPad";
    /// <summary>
    /// A key into the common constants, not a level: GetCommonConstant returns the level that the
    /// character's is compared with.
    /// </summary>
    private const int SweepLevelConstant = 2647;
    /// <summary>
    /// Like TicketShopConstant, a constants key whose value is handed to the quick-buy tip.
    /// </summary>
    private const int SweepShopConstant = 2575;
    private const int TicketShopConstant = 2576;
    /// <summary>
    /// The TYPE whose purchase allowance also grows with the VIP power; see OnClickAddCount.
    /// </summary>
    private const int ExpCopyType = 200;
    private const int SoulStoneCopy = 209;
    private const string Short = "[color=#E62E1B]{0}[/color]";
    private const string Enough = "[color=#4B9647]{0}[/color]";

    private WeekendGiftPadViews.InstancePage view = null!;
    /// <summary>
    /// Null until SetAppId runs, and afterwards too if the weekend data has no row, so each reader
    /// tests it first.
    /// </summary>
    private Config_instance? _curnSelectCof;
    private List<List<int>> _tempRewards = [];
    /// <summary>
    /// One wrapper serves all reward cells: ShowRewardCell points it at the cell being drawn, so it
    /// must not be taken for the item of a particular cell.
    /// </summary>
    private readonly GUIBagItem tempItem = new();
    private string _timeStarTmStr = "";

    public int AppId { get; private set; }

    private static NewCopyMapData Copies => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// Red marks a shortage and green a sufficient amount. With 0 entries left the caller passes
    /// true and "0" comes out wrapped in the red tag.
    /// </summary>
    private static string Coloured(bool isShort, object value) =>
        string.Format(CultureInfo.InvariantCulture, isShort ? Short : Enough, value);

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.InstancePage(Self);
        view.RewardList.Renderer = RewardItemRenderer;
        view.AddCountBtn.Clicked.Set(OnClickAddCount);
        view.EnterMapBtn.Clicked.Set(OnClickEnterBtn);
        view.SaodangBtn.Clicked.Set(OnClickSaoDang);
    }

    protected override void InitLanguage()
    {
        _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");
        view.EnterMapBtn.Title = T("enterBtnLan");
        view.SaodangBtn.Title = T("saoDangBtnLan");
    }

    /// <summary>
    /// The row has to be stored before SetInfo and SetReward, because both read it and return early
    /// on null.
    /// </summary>
    public void SetAppId(int id)
    {
        AppId = id;
        _curnSelectCof = GameDataManager.WeekendGiftData.WeekendInstanceCof;
        WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);
        SetInfo();
        SetReward();
    }

    /// <summary>
    /// Leaves the drops alone, since they come from the config row, which changes only in SetAppId.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        SetInfo();
    }

    public void SetInfo()
    {
        if (_curnSelectCof is not { } row)
            return;
        view.InstanceName.Text = T($"mapname_{row.TYPE}");
        var left = Copies.GetInsTimes(row.MINITYPE, row.TYPE);
        view.CountDes.Text = string.Format(CultureInfo.InvariantCulture, T("copyCount"), Coloured(left < 1, left));
        view.AddCountBtn.Visible = row.VIP_BUY_COUNT > 0;

        // Holding 2 tickets where 3 are needed gives a red "2/3". An ITEM_NUM of 0 means that
        // entry costs no ticket, and the counter is hidden.
        var tickets = ItemHelper.GetItemCount(row.ITEM_ID);
        view.Menpiao.Visible = row.ITEM_NUM != 0;
        view.Menpiao.SetVariable(
            "popcount",
            row.ITEM_NUM != 0
                ? Coloured(tickets < row.ITEM_NUM, $"{tickets}/{row.ITEM_NUM}")
                : Coloured(tickets < row.ITEM_NUM, T("freeDes"))
        );

        // A MOPPING_ITEM_ID below 1 marks an instance that can't be swept, so button and counter
        // are hidden and the rest is skipped.
        var sweeps = row.MOPPING_ITEM_ID >= 1;
        view.SaodangBtn.Visible = view.Saodangpiao.Visible = sweeps;
        if (!sweeps)
            return;
        // Greyed is just the look here; OnClickSaoDang compares the level again and names the
        // level needed.
        view.SaodangBtn.Greyed = Me.level_ < LoadConfigManager.GetCommonConstant(SweepLevelConstant);
        var held = ItemHelper.GetItemCount(row.MOPPING_ITEM_ID);
        view.Saodangpiao.SetVariable(
            "popcount",
            Coloured(held < row.MOPPING_ITEM_NUM, $"{held}/{row.MOPPING_ITEM_NUM}")
        );
    }

    public void SetReward()
    {
        if (_curnSelectCof is not { } row)
            return;
        // Parsed before Count is set, because RewardItemRenderer looks up its group in this list
        // by index.
        _tempRewards = GameHelper.StrToIntList2d(row.DROP_INFO);
        view.RewardList.Count = _tempRewards.Count;
    }

    private void OnClickAddCount()
    {
        if (_curnSelectCof is not { } row)
            return;
        var bought = Copies.GetBuyTimesToType(row.TYPE);
        // With VIP_BUY_COUNT 2 and a VIP bonus of 3, type 200 may be bought 5 times and other
        // types twice; the check below refuses once bought reaches that number.
        var allowance =
            row.VIP_BUY_COUNT
            + (row.TYPE == ExpCopyType ? GameDataManager.VipData.GetCurVipPowerInfo().ExpInstanceBuyCount : 0);
        if (bought >= allowance)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, T("noBuyCount"));
            return;
        }
        // Prices depend on how many were bought already: after 2 purchases the price asked for is
        // that of number 3.
        var price = GameHelper.GetCommonNumPrice(Const.CATEGORY_INSTANCE, row.TYPE, bought + 1);
        // Diamonds and bound diamonds count together towards the price.
        if (Me.yb + Me.bndyb < price)
        {
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "noyb"));
            return;
        }
        // The callback holds the row of this click, so the player's yes buys the type whose price
        // was shown.
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(CultureInfo.InvariantCulture, T("tipBuyInsdes"), price),
            () => BuyTimes(row)
        );
    }

    private static void BuyTimes(Config_instance row) => CServicesInstance.SendBuyInsTimes(row.TYPE);

    /// <summary>
    /// The first failing check decides the outcome: entries used up, a nonzero TYPE2 (which ends
    /// without a tip), level, tickets. A level equal to MIN_LEVEL passes. The request goes out only
    /// if the map's resources are present too.
    /// </summary>
    private void OnClickEnterBtn()
    {
        if (_curnSelectCof is not { } row)
            return;
        if (Copies.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
        else if (row.TYPE2 != 0)
            return;
        else if (Me.level_ < row.MIN_LEVEL)
            GameHelper.ShowTip_OperationTipsText(
                string.Format(CultureInfo.InvariantCulture, T("lvllim"), row.MIN_LEVEL)
            );
        else if (ItemHelper.GetItemCount(row.ITEM_ID) < row.ITEM_NUM)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(TicketShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notEnterPop"));
        }
        else if (SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            CServicesInstance.SendEnterInstance(row.INSTANCE_ID, 0);
    }

    /// <summary>
    /// Checks run in the order level, entries left, sweep items. The level comes from the common
    /// constants, not from the row's MIN_LEVEL as it does for entering. The soul-stone type goes to
    /// its own dialog instead of the plain confirmation.
    /// </summary>
    private void OnClickSaoDang()
    {
        if (_curnSelectCof is not { } row)
            return;
        var sweepLevel = LoadConfigManager.GetCommonConstant(SweepLevelConstant);
        if (Me.level_ < sweepLevel)
            GameHelper.ShowTip_OperationTipsText(
                string.Format(CultureInfo.InvariantCulture, T("sdOpenLvTex"), sweepLevel)
            );
        else if (Copies.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
        else if (ItemHelper.GetItemCount(row.MOPPING_ITEM_ID) < row.MOPPING_ITEM_NUM)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(SweepShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notSaoDangPop"));
        }
        else if (row.TYPE == SoulStoneCopy)
            ShowSoulStoneSweepTip(row);
        else
            GameHelper.ShowTip_Dialog("", T("tipSaoDangdes"), () => SendSaodang(row));
    }

    private static void SendSaodang(Config_instance row) => CServicesInstance.SendInstanceSweep(row.INSTANCE_ID, 1, 0);

    /// <summary>The soul-stone copy sweeps as the copy maps' challenge tab does, with extra bosses bought.</summary>
    private static void ShowSoulStoneSweepTip(Config_instance row) => SoulStoneCopySweep.Show(row);

    /// <summary>
    /// An index past the end yields null, for which ShowRewardCell empties the cell.
    /// </summary>
    private void RewardItemRenderer(int index, Widget cell) =>
        WeekendPages.ShowRewardCell(tempItem, cell, _tempRewards.ElementAtOrDefault(index));
}
