/*
 * Binds the cells of the day-by-day recharge tabs: the first class draws a target box or the daily
 * free gift, the second a reward row of the chosen day. One binder is reused for cell after cell,
 * so Init must run first and the setters then act on the cell it was last given. The rewards
 * inside a cell are drawn by a list renderer, which looks them up by index in lists kept by the
 * binder. A click comes after the binder has moved on, so what it needs is captured or stored in
 * the widget's Data.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// Draws a cell of the target strip: a target box, whose reward cells each stand for one target (an amount on a number
/// of days), or the day's free gift. One binder serves every cell; what a cell's clicks need is kept in its data.
/// </summary>
public sealed class CumulativeRewardItem
{
    public Panel Self = null!;
    private RechargeGiftPadViews.TargetBox view = null!;
    private readonly GUIBagItem gUIBagItem = new();
    /// <summary>
    /// Read by the same index as the target list of the current kind, so the two have to line up.
    /// </summary>
    private List<List<int>> _rewards = [];
    /// <summary>
    /// Has to be set before Init, which chooses the reward renderer by it.
    /// </summary>
    public RechargeGiftIndex rechargeGiftIndex;
    /// <summary>
    /// Sent with claims of the continuous recharge alone; the other two requests carry just a type
    /// and a row id. It is read at click time from the binder, not from the cell.
    /// </summary>
    public int AppId;
    /// <summary>
    /// Of the three target lists, a binder uses the one that fits its rechargeGiftIndex; the others
    /// stay empty.
    /// </summary>
    private List<ContinuousChargingTarget> continuousChargingTargets = [];
    private List<Config_s_cost_awd> curSCostAwds = [];
    private List<Config_s_cumulative_recharge_awd> curSCumulativeRechargeAwds = [];

    private static RechargeGiftData Data => GameDataManager.RechargeGiftData;

    /// <summary>What a reward cell of a target box needs: its item, the days reached and needed, and whether it is taken.</summary>
    public record BtnData(
        BagItem? bagItem,
        BaseContinuousChargingTargetMsg baseContinuousChargingTarget,
        int CalDay,
        int getState
    );

    /// <summary>
    /// Has the same shape as its neighbours but is a type of its own, because OnClickTarget picks
    /// the request to send by the type of the cell's Data.
    /// </summary>
    public record CostBtnData(BagItem? bagItem, Config_s_cost_awd config, int CalDay, int getState);

    public record CumulativeBtnData(
        BagItem? bagItem,
        Config_s_cumulative_recharge_awd config,
        int CalDay,
        int getState
    );

    public void Init(Panel cell)
    {
        Self = cell;
        view = new RechargeGiftPadViews.TargetBox(cell);
        // Starts the cell as a target box; a free gift switches it to page 1 afterwards through
        // SetType.
        view.Type.Index = 0;
        // A kind without a renderer of its own keeps whatever the list already has.
        view.RewardsList.Renderer = rechargeGiftIndex switch
        {
            RechargeGiftIndex.Continuous => RenderContinuousTarget,
            RechargeGiftIndex.ContinuousConsume => RenderCostTarget,
            RechargeGiftIndex.NewAccumulatedRecharge => RenderCumulativeTarget,
            _ => view.RewardsList.Renderer,
        };
        view.ReceiveBtn.Title = GameHelper.GetLanText("common", "get");
    }

    public void SetIcon(string url) => view.Icon.Url = url;

    public void SetTitle(string text) => view.Title.Text = text;

    public void SetType(int page) => view.Type.Index = page;

    public void SetReward(List<ContinuousChargingTarget> targets)
    {
        // Stored before the count is set in SetRewardGroups, since the renderer needs the targets
        // as well as the rewards.
        continuousChargingTargets = targets;
        SetRewardGroups(targets.Select(t => t.baseContinuousChargingTargetMsg?.Reward));
    }

    public void SetReward(List<Config_s_cost_awd> rows)
    {
        curSCostAwds = rows;
        SetRewardGroups(rows.Select(row => row.REWARD));
    }

    public void SetReward(List<Config_s_cumulative_recharge_awd> rows)
    {
        curSCumulativeRechargeAwds = rows;
        SetRewardGroups(rows.Select(row => row.REWARD));
    }

    private void SetRewardGroups(IEnumerable<string?> rewards)
    {
        // The groups of all rewards are flattened into one list, while the renderers use one index
        // for reward and target. Each reward therefore has to parse to exactly one group: if the
        // first target gave two, the second target would be drawn with the first one's second
        // item.
        _rewards = [.. rewards.SelectMany(GameHelper.StrToIntList2d)];
        view.RewardsList.Count = _rewards.Count;
    }

    /// <summary>The free gift of the day: the item of the group's first number, one of it.</summary>
    public void SetReward(List<int> group)
    {
        // Points the item binder at the gift's own widget; an empty group then leaves it without a
        // new value.
        gUIBagItem.Init(view.Item);
        if (group.Count > 0)
            gUIBagItem.SetValue(group[0], 1);
    }

    public void SetReceiveBtnEvent(Action? handler)
    {
        // Set replaces the earlier handler, so redrawing a cell does not stack up claims; null
        // leaves the button as it was.
        if (handler is not null)
            view.ReceiveBtn.Clicked.Set(handler);
    }

    public void SetReceiveBtnRed(bool show) => view.ReceiveBtnView.Red.Visible = show;

    /// <summary>The free gift's look: marked and grey once taken, and its button usable while open.</summary>
    public void SetRewardGUIBagItem(bool open)
    {
        // Binds the item again, so this does not depend on SetReward having been the last call to
        // use the shared binder.
        gUIBagItem.Init(view.Item);
        gUIBagItem.SetSelectModel(!open);
        gUIBagItem.SetSelect(!open);
        gUIBagItem.SetGray(!open);
        gUIBagItem.SetSelectPos(1);
        view.ReceiveBtn.Enabled = open;
        view.ReceiveBtn.Title = RechargeGiftPad.Text(open ? "cumulativelingqu" : "cumulativeyilingqu");
    }

    private BagItem? ShowReward(int index, Panel cell)
    {
        // Leaves the binder on this cell, and the callers rely on that for the marks, grey and day
        // text they set next.
        gUIBagItem.Init(cell);
        var item = ItemParsing.GetBagItemByList(_rewards[index]);
        if (item is not null)
            gUIBagItem.SetBagItemValue(item);
        return item;
    }

    private void RenderContinuousTarget(int index, Panel cell)
    {
        // The index must lie inside both lists, as the reward comes from one and the target from
        // the other.
        if (index >= _rewards.Count || index >= continuousChargingTargets.Count)
            return;
        var target = continuousChargingTargets[index];
        if (target.baseContinuousChargingTargetMsg is not { } config)
            return;
        var item = ShowReward(index, cell);
        // A target the player has no record for counts as flag 0, not taken.
        var data = new BtnData(
            item,
            config,
            Data.CalTargetTotalDay(config.TargetRecharge),
            target.playerContinuousChargingTargetMsg?.Flag ?? 0
        );
        cell.Data = data;
        var reached = data.CalDay >= config.Day;
        SetDays(data.CalDay, config.Day, "AccumlatedDays1", "AccumlatedDays2");
        // For a need of 3 days: 3 days with flag 0 shows the red dot, 3 days with flag 1 shows the
        // cell grey and marked, and 2 days shows neither, whatever the flag.
        var taken = reached && data.getState == 1;
        gUIBagItem.SetRed(reached && data.getState != 1);
        gUIBagItem.SetGray(taken);
        gUIBagItem.SetSelectModel(taken);
        gUIBagItem.SetSelect(taken);
        if (taken)
            gUIBagItem.SetSelectPos(1);
        // The values are captured for the click, because by then the binder's fields describe
        // another cell.
        cell.Clicked.Set(click => OnClickTarget(click, data.getState, data.CalDay, config.Day, data.bagItem));
    }

    private void RenderCostTarget(int index, Panel cell)
    {
        // The var pattern matches anything and merely names the row; the two index checks before
        // it keep the lookup in range.
        if (index < _rewards.Count && index < curSCostAwds.Count && curSCostAwds[index] is var config)
        {
            // ShowReward is evaluated first and binds the item binder to this cell, which
            // DrawAwardTarget needs for the looks it sets.
            var data = new CostBtnData(
                ShowReward(index, cell),
                config,
                Data.CalCostTargetRewardDay(config),
                Data.CalCostTargetRewardIsReceived(config) ? 1 : 0
            );
            // The last argument is a key prefix: CostTargetDays1 is the text once reached and
            // CostTargetDays2 the text below the need.
            DrawAwardTarget(cell, data, data.CalDay, config.DAY, data.getState, data.bagItem, "CostTargetDays");
        }
    }

    private void RenderCumulativeTarget(int index, Panel cell)
    {
        if (
            index < _rewards.Count
            && index < curSCumulativeRechargeAwds.Count
            && curSCumulativeRechargeAwds[index] is var config
        )
        {
            // As for the cost targets, the received answer is turned into 1 or 0 so that one click
            // handler can serve all kinds.
            var data = new CumulativeBtnData(
                ShowReward(index, cell),
                config,
                Data.CalCumulateTargetRewardDay(config),
                Data.CalCumulateTargetRewardIsReceived(config) ? 1 : 0
            );
            DrawAwardTarget(cell, data, data.CalDay, config.DAY, data.getState, data.bagItem, "CumulativeTargetDays");
        }
    }

    /// <summary>A target of an award table: its days, its look by whether it is taken, and its click.</summary>
    private void DrawAwardTarget(Panel cell, object data, int days, int need, int getState, BagItem? item, string keys)
    {
        cell.Data = data;
        SetDays(days, need, keys + "1", keys + "2");
        SetRowLook(getState == 1, days >= need);
        cell.Clicked.Set(click => OnClickTarget(click, getState, days, need, item));
    }

    /// <summary>
    /// The days of a target under its cell: they stand on the card, so they take the card's ink, green once reached,
    /// and not the outlined white of a count over an icon.
    /// </summary>
    private void SetDays(int days, int need, string reachedKey, string belowKey)
    {
        // The days shown are capped at the need: 5 days of 3 reads as 3 and 3, while 2 days of 3
        // reads as 2 and 3.
        gUIBagItem.SetExtraTitle(
            string.Format(RechargeGiftPad.Text(days >= need ? reachedKey : belowKey), days >= need ? need : days, need),
            days >= need ? UIConst.Font_Greed : UIConst.Font_Brown,
            null,
            0
        );
        gUIBagItem.ExtraTitle?.Stroke = 0;
        // Puts the text 2 units below the lower edge of its parent, so a height of 80 gives a
        // position of 82. It has to follow SetExtraTitle, as the title may not exist before.
        if (gUIBagItem.ExtraTitle?.Parent is { } cell)
            gUIBagItem.SetExtraTitlePosY((int)cell.Height + 2);
    }

    /// <summary>
    /// Each look is set for both cases, since a reused cell may still carry the look of another
    /// target.
    /// </summary>
    private void SetRowLook(bool received, bool reached)
    {
        gUIBagItem.SetGray(received);
        gUIBagItem.SetSelectModel(received);
        gUIBagItem.SetSelect(received);
        gUIBagItem.SetSelectPos(received ? 1 : 0);
        gUIBagItem.SetRed(!received && reached);
    }

    /// <summary>A reached target not yet taken is claimed; any other shows its item.</summary>
    private void OnClickTarget(UiEvent click, int getState, int days, int need, BagItem? item)
    {
        // Uses the days and flag captured when the cell was drawn, so a cell has to be redrawn
        // before a click sees new progress.
        if (getState != 1 && days >= need)
        {
            switch (click.Sender.Data)
            {
                case BtnData continuous:
                    // Type 3 marks a target claim in all three requests, as type 2 does for the
                    // day rows in the tabs.
                    CServicesBackStageApp.SendContinuityRechargeInfo(
                        3,
                        AppId,
                        continuous.baseContinuousChargingTarget.Id
                    );
                    break;
                case CostBtnData cost:
                    CServicesBackStageApp.SendServerCostRechargeInfo(3, cost.config.ID);
                    break;
                case CumulativeBtnData cumulative:
                    CServicesBackStageApp.SendServerCumulativeRechargeInfo(3, cumulative.config.ID);
                    break;
            }
            // A claim ends here, so the item's tip does not open on top of it.
            return;
        }
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, click.Sender);
    }
}

/// <summary>Draws a row of the chosen day: its title, rewards, the amount reached over the amount needed, and its claim.</summary>
public sealed class DailyAccoumulativeRechargeItem
{
    /// <summary>
    /// The three states are pages of the row's Type controller, so their numbers are tied to the
    /// layout.
    /// </summary>
    public const int Below = 0;
    public const int Reached = 1;
    public const int Received = 2;

    public Panel Self = null!;
    private RechargeGiftPadViews.DayRow view = null!;
    private readonly GUIBagItem gUIBagItem = new();
    private List<List<int>> _rewards = [];

    public void Init(Panel cell)
    {
        Self = cell;
        view = new RechargeGiftPadViews.DayRow(cell);
        view.RewardsList.Renderer = RenderReward;
        // A default title; the tabs replace it through SetBtnTitle while drawing the row.
        view.ReceiveBtn.Title = GameHelper.GetLanText("common", "get");
    }

    public void SetTitle(string text) => view.Title.Text = text;

    public void SetBtnTitle(string text) => view.ReceiveBtn.Title = text;

    public void SetReward(string? reward)
    {
        // Filled before the count, because RenderReward reads the groups from this field.
        _rewards = GameHelper.StrToIntList2d(reward);
        view.RewardsList.Count = _rewards.Count;
    }

    private void RenderReward(int index, Panel cell)
    {
        if (index >= _rewards.Count)
            return;
        gUIBagItem.Init(cell);
        gUIBagItem.SetListValue(_rewards[index]);
        // Taken into a local for the click: the binder's BagItem changes with the next cell drawn,
        // so reading it later would show another reward.
        var item = gUIBagItem.BagItem;
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)cell));
    }

    public void SetMoney(int current, int needed) => view.Money.Text = $"{current}/{needed}";

    /// <summary>
    /// Received is tested first and wins even below the need. With 100 needed, an amount of 100
    /// gives Reached, 40 gives Below, and a received value of 1 gives Received for either. Any
    /// received value other than 1 counts as not taken.
    /// </summary>
    public static int StateOf(int current, int needed, int received) =>
        received == 1 ? Received
        : current >= needed ? Reached
        : Below;

    public void SetReceiveState(int current, int needed, int received) =>
        view.Type.Index = StateOf(current, needed, received);

    public void SetRed(bool show) => view.ReceiveBtnView.Red.Visible = show;

    /// <summary>
    /// Lights the dot in exactly the case where StateOf answers Reached.
    /// </summary>
    public void SetRed(int current, int needed, int received) => SetRed(received != 1 && current >= needed);

    /// <summary>
    /// The id travels on the button and comes back to the tab's handler as the click sender's Data,
    /// so a reused row claims the tier it shows now.
    /// </summary>
    public void SetData(int id) => view.ReceiveBtn.Data = id;

    /// <summary>Puts the tab's handler on the button; setting it again leaves one, however often a row is drawn.</summary>
    public void SetOnClickReceiveBtnEvent(Action<UiEvent>? handler)
    {
        if (handler is not null)
            view.ReceiveBtn.Clicked.Set(handler);
    }
}
