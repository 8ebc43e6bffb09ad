/*
 * Drives four panels of a ToolPad: a ticket question, a boss sweep with paid extras, a sweep
 * number picker and a reward list. A constructor binds the view and wires the buttons whose work
 * stays the same; the caller then fills the panel with an info object, or through InitData for the
 * rewards, and may do so again for another showing. Null info is ignored and leaves the panel as
 * it was. Confirming hands the player's choice to the caller's callback and then closes through
 * the ToolPad.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The question before entering or sweeping a copy map that takes a ticket; the caller's action runs once.</summary>
public sealed class ToolEnterCopyUseItem
{
    private readonly ToolPad _father;
    private readonly ToolPadViews.ToolEnterCopyUseItem view;
    private readonly GUIBagItem item;
    /// <summary>
    /// Kept from the last filling so that the confirm click can find the caller's action; null
    /// until then.
    /// </summary>
    private EnterCopyUseItemInfo? _useInfo;
    private readonly string _sureTxt = GameHelper.GetLanText("common", "confirm");
    private readonly string _cancelTxt = GameHelper.GetLanText("common", "cancel");
    private readonly string _titleTxt = GameHelper.GetLanText("common", "tiptitle");

    public ToolEnterCopyUseItem(ToolPad father, ToolPadViews.ToolEnterCopyUseItem view)
    {
        (_father, this.view) = (father, view);
        item = new GUIBagItem(view.Bagitem);
        view.SureBtn.Clicked.Add(OnClickSure);
        view.CancelBtn.Clicked.Add(father.OnClickClose);
        view.CloseBtn.Clicked.Add(father.OnClickClose);
    }

    public void SetEnterCopyUseItemTip(EnterCopyUseItemInfo? info)
    {
        if (info is null)
            return;
        _useInfo = info;
        view.Title.Text = _titleTxt;
        view.UseTitle.Text = GameHelper.GetLanText("EnterCopyUseTitle", info.ItemId);
        // Owned against needed, such as 2/3 in red or 3/3 in green: having exactly enough counts
        // as enough.
        var count = $"{info.HaveNum}/{info.NeedNum}";
        view.ItemNameCount.Text = string.Format(
            "{0}\n{1}",
            GameHelper.GetLanText_ItemName(info.ItemId),
            string.Format(
                info.HaveNum < info.NeedNum ? "[color=#E62E1B]{0}[/color]" : "[color=#4B9647]{0}[/color]",
                count
            )
        );
        view.UseDownDes.Text = string.Format(
            GameHelper.GetLanText("HolySealCopy", "FuyinEnterTicketDiamond"),
            info.NeedYb
        );
        // A missing or empty caption falls back to the common one, so a caption from an earlier
        // question can't linger.
        view.SureBtn.Title = string.IsNullOrEmpty(info.SureTxt) ? _sureTxt : info.SureTxt;
        view.CancelBtn.Title = string.IsNullOrEmpty(info.CancelTxt) ? _cancelTxt : info.CancelTxt;
        item.SetValue(info.ItemId, 1);
    }

    private void OnClickSure()
    {
        if (_useInfo?.SureAction is { } action)
        {
            // Cleared on the caller's own info object before the call, so a second click, or one
            // raised while the action runs, finds nothing to run and only closes. Passing the same
            // object in again therefore needs a new SureAction.
            _useInfo.SureAction = null;
            action();
        }

        _father.OnClickClose();
    }
}

/// <summary>The soul-stone copy's sweep: its ticket, and up to ten extra bosses paid with diamonds.</summary>
public sealed class ToolCopySweepTip
{
    private const int MostBosses = 10;
    private const string Sheet = "soulstonecopymap";

    private readonly ToolPad _father;
    private readonly ToolPadViews.ToolCopySweepTip view;
    private ToolCopySweepInfo? toolCopySweepInfo;
    /// <summary>
    /// Extra bosses chosen, written through SetNumber alone; the buttons keep it from 0 to
    /// MostBosses.
    /// </summary>
    private int buyBossNum;
    private int buyOneNeedMoney;
    /// <summary>
    /// The caller's own item for the price cell; SetNumber overwrites its Num with the current
    /// total.
    /// </summary>
    private BagItem? bagItem2;

    public ToolCopySweepTip(ToolPad father, ToolPadViews.ToolCopySweepTip view)
    {
        (_father, this.view) = (father, view);
        view.CloseBtn.Clicked.Add(father.OnClickClose);
        view.CancelBtn.Clicked.Add(father.OnClickClose);
        view.AddBtn.Clicked.Add(() => ChangeNumber(+1));
        view.ReductionBtn.Clicked.Add(() => ChangeNumber(-1));
        view.AddBtnMore.Clicked.Add(() => SetNumber(Math.Min(CalculateCanBuyNum(), MostBosses)));
    }

    private static long Diamonds => PadDataManager.characterInfo.bndyb + PadDataManager.characterInfo.yb;

    /// <summary>
    /// How many bosses both diamond balances pay for, rounded down: 250 diamonds at 100 each give
    /// 2. A price of 0 gives 0 rather than a division by zero. The limit of ten is not applied
    /// here, so whoever sets the number applies it.
    /// </summary>
    public int CalculateCanBuyNum() => buyOneNeedMoney == 0 ? 0 : (int)Diamonds / buyOneNeedMoney;

    public int CalculateMoney(int n) => n * buyOneNeedMoney;

    public void SetCopySweepTip(ToolCopySweepInfo? info)
    {
        if (info is null)
            return;
        (toolCopySweepInfo, buyOneNeedMoney, bagItem2) = (info, info.buyOneNeedMoney, info.bagItem2);
        view.Title.Text = info.title ?? "";
        view.Tip.Text = info.tip ?? "";
        view.CancelBtn.Title = GameHelper.GetLanText(Sheet, "copysweepcom_cancelBtntitle");
        view.MakeSureBtn.Title = GameHelper.GetLanText(Sheet, "copysweepcom_makeSureBtntitle");
        if (info.bagItem is { } ticket)
            ShowCost(view.CostItem, ticket);
        // Starts at one boss when the balances cover one, else at none: at a price of 50, 49
        // diamonds start at 0. The price fields must be set by now, since SetNumber works out the
        // total from them.
        SetNumber(Diamonds >= buyOneNeedMoney ? 1 : 0);
        // The panel can be filled more than once, so the former handler goes first; otherwise one
        // click would confirm several times. Without a callback the button is left with no
        // handler.
        view.MakeSureBtn.Clicked.Clear();
        if (info.SureCallBack2 is not null)
            view.MakeSureBtn.Clicked.Add(Confirm);
    }

    /// <summary>The cell always tells the count, one ticket or a price of nothing included.</summary>
    private static void ShowCost(Widget cell, BagItem item)
    {
        var shown = new GUIBagItem(cell);
        shown.SetValue(item.ItemId, 1);
        shown.SetSpecialNum(item.Num.ToString(CultureInfo.InvariantCulture), showStr: true);
    }

    /// <summary>
    /// At ten, a further step up is ignored without a tip. Short of diamonds, the tip shows and the
    /// number settles on what can be paid: with 250 diamonds at 100 each, a step from 2 wants 3 and
    /// lands on 2 again. Stepping down from 0 only shows a tip.
    /// </summary>
    private void ChangeNumber(int step)
    {
        if (step > 0)
        {
            if (buyBossNum >= MostBosses)
                return;
            var wanted = buyBossNum + 1;
            if (wanted > CalculateCanBuyNum())
            {
                GameHelper.ShowTip_OperationTips(Sheet, "notcanaddbtntip");
                wanted = CalculateCanBuyNum();
            }

            SetNumber(wanted);
        }
        else if (buyBossNum < 1)
            GameHelper.ShowTip_OperationTips(Sheet, "notcanreducebtntip");
        else
            SetNumber(buyBossNum - 1);
    }

    /// <summary>
    /// Takes the number as given, so callers check the range. The price cell follows it: 3 bosses
    /// at 50 show 150.
    /// </summary>
    private void SetNumber(int n)
    {
        buyBossNum = n;
        view.Num.Text = n.ToString(CultureInfo.InvariantCulture);
        if (bagItem2 is { } price)
        {
            price.Num = CalculateMoney(n);
            ShowCost(view.CostItem2, price);
        }
    }

    private void Confirm()
    {
        // The callback gets the affordable number first, which may exceed ten, and the chosen
        // number second.
        toolCopySweepInfo?.SureCallBack2?.Invoke(CalculateCanBuyNum(), buyBossNum);
        _father.OnClickClose();
    }
}

/// <summary>A number picker for sweeps, from 1 to a maximum, whose content text shows the number chosen.</summary>
public sealed class ToolSweepCom
{
    private readonly ToolPad _father;
    private readonly ToolPadViews.SweepCom view;
    /// <summary>
    /// The add and minus buttons keep it between 1 and max, while SetSweepInfo and RefreshState set
    /// it unchecked.
    /// </summary>
    private int curNum;
    private int max;
    /// <summary>
    /// Format string for the content text, in which {0} becomes the number.
    /// </summary>
    private string content = "";

    public ToolSweepCom(ToolPad father, ToolPadViews.SweepCom view)
    {
        (_father, this.view) = (father, view);
        view.Title.Text = GameHelper.GetLanText("common", "tiptitle");
        view.SureBtn.Title = GameHelper.GetLanText("common", "confirm");
        view.CancelBtn.Title = GameHelper.GetLanText("common", "cancel");
        view.CloseBtn.Clicked.Add(father.OnClickClose);
        view.AddBtn.Clicked.Add(() =>
        {
            if (curNum + 1 <= max)
                SetNumberTxt(curNum + 1);
        });
        view.MinusBtn.Clicked.Add(() =>
        {
            if (curNum - 1 > 0)
                SetNumberTxt(curNum - 1);
        });
    }

    /// <summary>
    /// Empty captions leave the text already on the panel, whether the constructor's or an earlier
    /// caller's. Content is the exception: when missing, it becomes empty.
    /// </summary>
    public void SetSweepInfo(SweepInfo? info)
    {
        if (info is null)
            return;
        if (!string.IsNullOrEmpty(info.title))
            view.Title.Text = info.title;
        content = info.content ?? "";
        if (!string.IsNullOrEmpty(info.insTxt))
            view.Ins.Title = info.insTxt;
        if (!string.IsNullOrEmpty(info.sureTxt))
            view.SureBtn.Title = info.sureTxt;
        if (!string.IsNullOrEmpty(info.cancelTxt))
            view.CancelBtn.Title = info.cancelTxt;
        // Content has to be set before this, as SetNumberTxt formats it at once.
        SetNumberTxt(info.num);
        max = info.max;
        // Set replaces the former handler where Add would stack another, so just the latest info's
        // events run. The number is read at the click, not captured here.
        view.SureBtn.Clicked.Set(() =>
        {
            info.sureEvent?.Invoke(curNum);
            _father.OnClickClose();
        });
        view.CancelBtn.Clicked.Set(() =>
        {
            info.cancelEvent?.Invoke();
            _father.OnClickClose();
        });
    }

    /// <summary>
    /// Shown from the next number change on; a caller that wants it at once follows with
    /// RefreshState.
    /// </summary>
    public void SetContent(string text) => content = text;

    /// <summary>
    /// Limits later add clicks; a number already chosen stays as it is.
    /// </summary>
    public void SetMax(int most) => max = most;

    public void RefreshState(int n) => SetNumberTxt(n);

    /// <summary>
    /// Keeps the field, the shown number, the button's Data and the content text in step, so number
    /// changes go through here.
    /// </summary>
    private void SetNumberTxt(int n)
    {
        curNum = n;
        view.NumberTextValue.Text = n.ToString(CultureInfo.InvariantCulture);
        view.SureBtn.Data = n;
        view.Contont.Text = string.Format(content, n);
    }
}

/// <summary>The rewards of the cross-server activity the player is in.</summary>
public sealed class ToolHjRewardTip
{
    private readonly ToolPadViews.ToolHjRewardTip view;
    private List<List<int>> rewards = [];
    /// <summary>
    /// One wrapper draws the cells of both lists in turn, so nothing may be kept in it for a single
    /// cell.
    /// </summary>
    private readonly GUIBagItem tempItem = new();

    public ToolHjRewardTip(ToolPad father, ToolPadViews.ToolHjRewardTip view)
    {
        this.view = view;
        view.CloseBtn.Clicked.Add(father.OnClickClose);
        view.Title.Text = GameHelper.GetLanText("ToolHjRewardTip", "title");
        view.Des.Text = GameHelper.GetLanText("ToolHjRewardTip", "Des");
        view.ItemTxt.Text = GameHelper.GetLanText("ToolHjRewardTip", "ItemTxt");
        view.ItemTxt1.Text = GameHelper.GetLanText("ToolHjRewardTip", "ItemTxt1");
    }

    public void InitData()
    {
        // The rewards of the cross-server activity the player is in; outside one the former rewards stay.
        if (
            LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(
                GameDataManager.manyPeoplePvpData.CurnInCrossActivitId
            ) is
            { } row
        )
            rewards = GameHelper.StrToIntList2d(row.REWARD_CONTENT);
        // Both lists show the same rewards; until an activity row has been found they are empty.
        view.TopRewardList.Show(rewards, Draw);
        view.DownRewardList.Show(rewards, Draw);
    }

    /// <summary>
    /// An entry that gives no bag item leaves its cell as it was.
    /// </summary>
    private void Draw(List<int> entry, Widget cell)
    {
        if (ItemParsing.GetBagItemByList(entry) is { } item)
            tempItem.ShowInCell(item, cell);
    }
}
