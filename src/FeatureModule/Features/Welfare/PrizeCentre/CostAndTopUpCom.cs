/*
 * Shows the tiers of whichever tab InitData is given. InitData keeps the kind in padType with its
 * texts and hands over to SetData, which reads AcceptPrizeData and the player's character, sets
 * the art and countdown and fills the list. Kind 2 goes through SetAwardUilist1, which counts days
 * of top-up; the other kinds go through SetAwardUilist, which compares an amount with each row's
 * PAY_NUM. UpdateLF rewrites the countdown alone, so new amounts or claims need another InitData.
 * AwardItem wraps one list cell, and its claim comes back to OnClickGetBtn, which picks the
 * request by padType.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The page of six tabs of tiers: the top-up (kind 0) and spending (1) in all, the successive top-up (2), and the day's
/// bound-diamond spending (5), diamond spending (6) and top-up (7). Each tier shows its target, the player's amount, its
/// rewards and a claim button.
/// </summary>
public sealed class CostAndTopUpCom(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// A kind that means "draw the current tab again". InitData then keeps padType and the loaded
    /// texts, so a call with a real kind must come first: until then padType is -1 and no case of
    /// SetData matches.
    /// </summary>
    private const int Refresh999 = PrizeTab.Shown;

    private AcceptPrizePadViews.CostAndTopUp view = null!;
    private int padType = -1;
    /// <summary>
    /// Filled by SetData for kinds 5, 6 and 7, so UpdateLF can count down without asking for the
    /// day's end again; it holds its value until the next SetData.
    /// </summary>
    private long todayEndTm;
    /// <summary>
    /// The countdown's format, with the remaining time as {0}. It belongs to the kind last given to
    /// InitData.
    /// </summary>
    private string coldTime = "";
    private string desc = "";
    private string dayCount = "";
    private UIModelComponent? modelView;
    /// <summary>
    /// Kept in a field because BuildModel, handed over as a callback, reads it when it runs.
    /// </summary>
    private int model;

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    public int PadType => padType;

    protected override void Init_BindingComponent()
    {
        view = new AcceptPrizePadViews.CostAndTopUp(Self);
        modelView = new UIModelComponent(view.Model);
    }

    protected override void InitEvent() => view.FunBtn.Clicked.Set(OnClickFunBtn);

    protected override void InitLanguage() => dayCount = GameHelper.GetLanText("common", "daycount");

    public void InitData(int kind)
    {
        if (kind != Refresh999)
        {
            padType = kind;
            coldTime = Text($"ColdTime{kind}");
            desc = Text($"Desc{kind}");
            view.FunBtn.Title = Text($"Btn{kind}");
            // Written for both outcomes, so the effects lit for kind 0 go out when another kind is
            // opened on the same page.
            var effects = kind == 0;
            view.FunBtnView.Eff.Visible = view.FunBtnView.Light.Visible = view.FunBtnView.OutLine.Visible = effects;
        }

        SetData(padType);
    }

    private void SetData(int kind)
    {
        // Back to the page without a model before the cases run; kind 2 turns it on again only
        // when the cycle has a model.
        view.ModelCtrl.Index = 0;
        var me = Game.CharacterInfo;
        switch (kind)
        {
            case 0 or 1:
                view.PosCtrl.Index = kind;
                SetColdTime(kind == 0 ? Data.ChargeEndTime : Data.CostEndTime);
                SetArt(kind == 0 ? "TotalTopupDrawing" : "TotalConsumptionDrawing", kind == 0 ? "ljczshl" : "xsljxh");
                // Art and countdown need no character and are already set here. Without one the
                // description and the tier list stay as they were.
                if (me is null)
                    return;
                var amount = kind == 0 ? me.ActivityPayDiamond : me.totalCostDiamond;
                SetTypeDes(kind == 1 ? Text("Desc1") : desc, amount);
                // Day 0 makes Rewards take the first id of a tier, as these totals do not depend
                // on the open-server day.
                SetAwardUilist(Data.GetChargeOrCostData(kind), amount, 0);
                break;
            case 2:
                view.PosCtrl.Index = 2;
                var rows = Data.GetContinueChargeData();
                SetColdTime(Data.ContinueChargeEndTime);
                SetArt("SuccessiveTopupDrawing", "lxcz");
                if (Data.ShowModelId != 0)
                {
                    // Must be set before SetModel, since BuildModel looks up this id.
                    model = Data.ShowModelId;
                    view.ModelCtrl.Index = 1;
                    modelView?.SetModel(BuildModel, canDrag: true, autoRotate: false);
                }

                var days = Data.LastChargeDay;
                // With NeedDiamond below 1 the text names just the days. Otherwise it adds the
                // diamonds needed and those paid today, counting 0 when there is no character, so
                // this case works without one.
                view.Des.Text =
                    Data.NeedDiamond < 1
                        ? string.Format(Text("Desc2"), days)
                        : string.Format(Text("Desc2_1"), days, Data.NeedDiamond, me?.TodayPayDiamond ?? 0);
                if (Data.IsEnd)
                    MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_CheckLeftTog, 9);
                SetAwardUilist1(rows, days);
                break;
            case 5 or 6 or 7:
                // The daily kinds share layout page 1 with the total spending of kind 1.
                view.PosCtrl.Index = 1;
                todayEndTm = Data.GetTodayEndTime();
                SetColdTime(todayEndTm);
                var (art, letters) = kind switch
                {
                    5 => ("DailyAccumulativeConsumptionDrawing", "mrlxmsz"),
                    6 => ("TotalConsumptionDrawing1", "mrlxmsz"),
                    _ => ("DailyAccumulativeRechargeDrawing", "mrlcmsz"),
                };
                SetArt(art, letters);
                if (me is null)
                    return;
                long today = kind switch
                {
                    5 => me.DailyCostBndDiamond,
                    6 => me.CostDiamond,
                    _ => me.TodayPayDiamond,
                };
                SetTypeDes(desc, today);
                // Keeps the rows of the current open-service day: on day 3, those with DAY_COUNT
                // 3. Missing data becomes an empty list, so the page shows no tiers.
                var todays = (Data.GetChargeOrCostData(kind) ?? []).FindAll(row => row.DAY_COUNT == me.OpenServiceDays);
                // Only kind 7 chooses its reward by day. Days counts whole days elapsed, so 2 days
                // and 5 hours give 2 + 1 = 3, the third id in Rewards. Kinds 5 and 6 pass 0 and
                // get the first.
                SetAwardUilist(todays, today, kind == 7 ? AcceptPrizeSystem.GetTotalOpenServerTime().Days + 1 : 0);
                break;
        }
    }

    private void SetArt(string background, string letters)
    {
        view.BgLoader.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, background);
        view.ArtTextLoader.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, letters);
    }

    /// <summary>The cycle's model of the model table, turned and framed as its row says.</summary>
    private void BuildModel(RenderImage image, ModelGenerator generator)
    {
        // An id without a row in the model table spawns nothing.
        if (LoadConfigHelper.GetModelShowConfig(model) is { } row)
            DressedFigure.SpawnCentred(image, generator, row);
    }

    public void Dispose() => modelView?.Dispose();

    /// <summary>
    /// Refreshes the countdown text from the end time of the current kind. Before the first
    /// InitData padType is -1 and nothing happens; a countdown that runs out clears its text but
    /// does not redraw the tiers.
    /// </summary>
    public void UpdateLF()
    {
        switch (padType)
        {
            case 0:
                SetColdTime(Data.ChargeEndTime);
                break;
            case 1:
                SetColdTime(Data.CostEndTime);
                break;
            case 2:
                SetColdTime(Data.ContinueChargeEndTime);
                break;
            case 5 or 6 or 7:
                SetColdTime(todayEndTm);
                break;
        }
    }

    /// <summary>The time left of an end time; none for 0 or less and for "without end" (999).</summary>
    private void SetColdTime(long end)
    {
        // Server time, in seconds, is subtracted from the end. With an end of 5000, a clock of
        // 4999 leaves 1 and is still shown, while 5000 leaves 0 and clears the text.
        var left = end - APP.Instance.timer.GetServerSeconds();
        view.ColdTime.Text =
            end > 0 && end != AcceptPrizeData.WithoutEnd && left > 0
                ? string.Format(coldTime, WeekCardCom.Remaining((int)left, dayCount))
                : "";
    }

    private void SetTypeDes(string format, long amount)
    {
        // An empty format leaves the description that is already there.
        if (format != "")
            view.Des.Text = string.Format(format, amount);
    }

    private void SetAwardUilist(List<Config_pay_reward>? rows, long amount, int day)
    {
        // Emptied before the null check, so that missing data does not leave another tab's tiers
        // on show.
        view.AwardUiList.Count = 0;
        if (rows is null)
            return;

        var shown = new List<(Config_pay_reward Row, List<BagItem> Items)>();
        foreach (var row in rows)
        {
            // Tiers hidden by Rewards are dropped before the list is shown, so they leave no blank
            // cells. The items found are carried along and not looked up again while drawing.
            if (Rewards(row.REWARD_ID, day) is { } items)
                shown.Add((row, items));
        }

        view.AwardUiList.Show(
            shown,
            (entry, cell) =>
            {
                var (row, items) = entry;
                var item = new AwardItem(new AcceptPrizePadViews.AwardItem(cell));
                item.SetList(items);
                // A tier is reached at exactly its target. A free tier has PAY_NUM -1, which an
                // amount of 0 already meets.
                item.SetStatus(Data.GetRewardState(row.ID), amount >= row.PAY_NUM);
                SetTexts(item, row.PAY_NUM, amount);
                item.SetClickEvent(row.ID, OnClickGetBtn);
            }
        );
        view.AwardUiList.Scroller.ScrollToStart();
    }

    /// <summary>
    /// The items of a tier's reward ids: one id, or one for each open-server day. None hides the tier: a day whose
    /// id is 0 has nothing to give; a tier of a single id is always shown.
    /// </summary>
    public static List<BagItem>? Rewards(string text, int day)
    {
        var ids = GameHelper.StrToIntList(text);
        if (ids.Count == 0)
            return [];
        // Day counts from 1, and 0 is treated like 1. With ids 11, 12, 13, day 2 gives index 1 and
        // so 12, while day 9 is held to the last index and gives 13. With 11, 0, 13, day 2 finds 0
        // and the tier is hidden.
        var id = ids.Count == 1 ? ids[0] : ids[Math.Min(Math.Max(day - 1, 0), ids.Count - 1)];
        if (id == 0 && ids.Count > 1)
            return null;
        return ItemHelper.GetRechargeInfo(LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(id)?.REWARD);
    }

    private void SetTexts(AwardItem item, int target, long amount)
    {
        // Target -1 marks a free tier: it has no amount to reach, so the progress text is cleared,
        // which also wipes what a reused cell showed before.
        if (target == -1)
        {
            item.SetTitle(Text("FreeGet"));
            item.SetNum("");
            return;
        }

        var daily = padType is 5 or 6 or 7;
        var title =
            daily ? Text($"AddTitle{padType}")
            : padType == 0 ? Text("TotalTopUpGet")
            : Text("TotalCostGet");
        item.SetTitle(string.Format(title, target));
        // Progress is shown while the target is unmet: 30 of 100 formats both numbers, and at 100
        // the text is empty.
        item.SetNum(
            amount < target
                ? string.Format(daily ? Text($"AddTitleResult{padType}") : Text("Target"), amount, target)
                : ""
        );
    }

    /// <summary>
    /// The tiers of the successive top-up. Progress is in days, not diamonds, and a tier counts as
    /// received when receiveLastCharge holds its REWARD_ID, which is also the id sent on a claim.
    /// </summary>
    private void SetAwardUilist1(List<Config_common_reward> rows, int days)
    {
        view.AwardUiList.Show(
            rows,
            (row, cell) =>
            {
                var item = new AwardItem(new AcceptPrizePadViews.AwardItem(cell));
                var received = Data.receiveLastCharge.Contains(row.REWARD_ID);
                if (row.REQUIREMENT == -1)
                {
                    item.SetTitle(Text("FreeGet"));
                    item.SetNum("");
                }
                else
                {
                    item.SetTitle(string.Format(Text("ContinueTopUpGet"), row.REQUIREMENT));
                    item.SetNum(days < row.REQUIREMENT ? string.Format(Text("Target"), days, row.REQUIREMENT) : "");
                }

                // A free tier's REQUIREMENT of -1 is met by 0 days as well.
                item.SetStatus(received, days >= row.REQUIREMENT);
                item.SetClickEvent(row.REWARD_ID, OnClickGetBtn);
                item.SetList(ItemHelper.GetRechargeInfo(row.REWARD));
            }
        );
        view.AwardUiList.Scroller.ScrollToStart();
    }

    /// <summary>
    /// The id means different things by tab: a REWARD_ID for kind 2, the ID of the pay-reward row
    /// for the others. The request must therefore match the list that was drawn.
    /// </summary>
    private void OnClickGetBtn(int id)
    {
        if (padType == 2)
            CservicesRebateHall.SendReceiveSevenPayReward(id);
        else
            CServicesHaoli.SendGetLeiChongReward(id);
    }

    /// <summary>To the mall's page for the kind: diamonds for a top-up, the shops for spending.</summary>
    public void OnClickFunBtn()
    {
        // The number fills the link to the mall pad. With no kind loaded padType is -1, page is
        // null and the click does nothing.
        int? page = padType switch
        {
            0 or 2 or 7 => 3,
            1 or 6 => 0,
            5 => 1,
            _ => null,
        };
        if (page is { } shop)
            GameHelper.ExecuteUrl(string.Format("<a href='openui_ShoppingMallPad_{0}'></a>", shop));
    }
}

/// <summary>One tier: its title, the amount still wanted, its rewards and the claim.</summary>
public sealed class AwardItem
{
    private readonly AcceptPrizePadViews.AwardItem view;

    /// <summary>
    /// Built anew whenever a cell is drawn, so it keeps no state between draws; what the player
    /// sees lives in the cell's widgets.
    /// </summary>
    public AwardItem(AcceptPrizePadViews.AwardItem view)
    {
        this.view = view;
        view.GetBtn.Title = GameHelper.GetLanText("WellGift", "GetBtnLabel");
    }

    /// <summary>
    /// The two flags act apart: isget picks the status page, iscanget enables the button.
    /// </summary>
    public void SetStatus(bool isget, bool iscanget)
    {
        view.Status.Index = isget ? 1 : 0;
        view.GetBtn.Enabled = iscanget;
    }

    public void SetTitle(string text) => view.Title.Text = $"[color=#504134]{text}[/color]";

    /// <summary>
    /// Empty text is passed on without colour tags, so the label is truly blank.
    /// </summary>
    public void SetNum(string text) => view.Num.Text = text == "" ? "" : $"[color=#E62E1B]{text}[/color]";

    public void SetList(List<BagItem> items)
    {
        view.Itemlist.Show(
            items,
            (item, cell) =>
            {
                new GUIBagItem(cell).SetBagItemValue(item);
                cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
            }
        );
        // Skips the scroll when there is no item to scroll to.
        if (items.Count > 0)
            view.Itemlist.Scroller.ScrollToStart();
    }

    /// <summary>
    /// Clears the old handlers first because the cell may have served another tier; otherwise one
    /// click would also claim that tier. A null callback leaves the button without a handler.
    /// </summary>
    public void SetClickEvent(int data, Action<int>? callback)
    {
        view.GetBtn.Clicked.Clear();
        if (callback is null)
            return;
        view.GetBtn.Data = data;
        view.GetBtn.Clicked.Add(() => callback(data));
    }
}
