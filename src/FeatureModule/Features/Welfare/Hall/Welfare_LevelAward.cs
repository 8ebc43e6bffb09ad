/*
 * Builds the level reward list and runs the countdown on its paid offers. SetList reads the awards
 * from WelfareData, wraps each list cell in a LevelAwardItem, and keeps the rows of order 2, the
 * ones on sale, for UpdataTime. UpdataTime writes the time left into those rows, or calls SetList
 * again when an offer has run out. Each row picks its own look from the award's order and sends
 * its own take or buy request.
 */
namespace QKHF;

/// <summary>
/// The level rewards: one row a reward, free once its level is reached; some sell a paid extra for a few hours after
/// the free part is taken, with a countdown. The list is rebuilt when such an offer runs out.
/// </summary>
public sealed class Welfare_LevelAward(Panel self) : UIComponentBase(self)
{
    private WelfarePadViews.LevelAwardPage view = null!;

    public List<SignAwardConfig> SortSignAwardConfig { get; private set; } = [];
    /// <summary>
    /// Countdown length by reward id, refilled by SetList; UpdataTime pairs it with the start time
    /// held in WelfareData.
    /// </summary>
    private readonly Dictionary<int, int> timeDic = [];
    private readonly List<LevelAwardItem> levelAwardClassList = [];

    private static WelfareData Data => GameDataManager.WelfareData;

    protected override void Init_BindingComponent() => view = new WelfarePadViews.LevelAwardPage(Self);

    public void InitData()
    {
        Data.welfare_LevelAwardFirstEnter = true;
        SetList();
    }

    public void RefreshLevelAwardListEvent() => SetList();

    private void SetList()
    {
        // The rows and countdowns belong to one build of the list, so both are cleared before the
        // cells are bound again.
        SortSignAwardConfig = Data.GetSignAwardData();
        levelAwardClassList.Clear();
        timeDic.Clear();
        // The count comes first because the loop fetches cells by index, and a cell must exist
        // before CellAt can return it.
        view.LevelAwardList.Count = SortSignAwardConfig.Count;
        for (var k = 0; k < SortSignAwardConfig.Count; k++)
        {
            var cell = (Panel)view.LevelAwardList.CellAt(k)!;
            cell.Visible = true;
            var award = SortSignAwardConfig[k];
            var row = new LevelAwardItem(cell);
            row.SetData(award);
            // Should a reward id occur twice, the first countdown is kept and no exception is
            // thrown.
            timeDic.TryAdd(award.Config.REWARD_ID, award.Config.COUNTDOWN);
            if (award.Order == 2)
                levelAwardClassList.Add(row);
        }

        if (SortSignAwardConfig.Count > 0)
            view.LevelAwardList.Scroller.ScrollToStart();
        // Fills in the times at once, since SetStatus has just blanked them on the rows for sale.
        UpdataTime();
    }

    /// <summary>Counts the open offers down; one that runs out rebuilds the list.</summary>
    public void UpdataTime()
    {
        // Does nothing when no offer has a start time or no row is on sale.
        if (Data.LevelAndLoginAwdBuyTimeList is not { Count: > 0 } starts || levelAwardClassList.Count == 0)
            return;
        var now = APP.Instance.timer.GetServerTime();
        foreach (var (rewardId, start) in starts.ToArray())
        {
            foreach (var row in levelAwardClassList.ToArray())
            {
                if (row.RewardId != rewardId)
                    continue;
                var levelTime = new LevelTime(start, timeDic.GetValueOrDefault(rewardId));
                // A result of -1 means the offer is still running; anything else is treated as
                // expired. SetList calls this method again at its end, so it relies on the fresh
                // data no longer giving the expired offer order 2.
                if (levelTime.CheckTime(now) != -1)
                {
                    SetList();
                    // SetList has replaced the rows and already updated their times, so the copies
                    // being looped over are stale.
                    return;
                }

                row.SetTime(GameHelper.UseTextColor(UIConst.Font_C19, $"{levelTime.GetEndTime(now, 0):T}"));
            }
        }
    }
}

/// <summary>One level reward: its level, the items, and a take button or, while it sells, a buy button.</summary>
public sealed class LevelAwardItem : UIComponentBase
{
    private readonly WelfarePadViews.LevelAwardItem view;
    private SignAwardConfig? signAwardConfig;

    public LevelAwardItem(Panel self)
        : base(self)
    {
        // The view is assigned before Init because InitLanguage writes to its button.
        view = new WelfarePadViews.LevelAwardItem(self);
        Init();
    }

    /// <summary>
    /// Reads 0 until SetData has supplied an award.
    /// </summary>
    public int RewardId => signAwardConfig?.Config.REWARD_ID ?? 0;

    protected override void InitLanguage() => view.GetBtn.Title = WelfarePad.Text("GetBtn");

    public void SetData(SignAwardConfig award)
    {
        signAwardConfig = award;
        Self.Name = $"{award.Config.REWARD_ID}";
        view.Level.Text = string.Format(WelfarePad.Text("LevelGiftName"), award.Config.REQUIREMENT);
        view.Discount.Text = award.Config.REWARD_COST;
        SetStatus();
        GUIBagItem.ShowAll(view.AwardList, award.Items);
    }

    public override void Refresh() => SetStatus();

    public void SetTime(string text) => view.Time.Text = text;

    private void SetStatus()
    {
        if (signAwardConfig is not { } award)
            return;
        var id = award.Config.REWARD_ID;
        view.GetBtn.Data = id;
        // Orders 1 and 3 share status page 0 and differ only in whether the take button is
        // enabled. Order 2 shows the buy button, and 4 and 5 show pages 2 and 3. Any other order
        // leaves the status as it was.
        switch (award.Order)
        {
            case 1:
                view.AwardStatus.Index = 0;
                view.GetBtn.Enabled = true;
                break;
            case 2:
                view.AwardStatus.Index = 1;
                view.BuyBtn.Title = $"[img]ui://Common/crystal[/img]{award.Config.REWARD_PRICE}";
                view.BuyBtn.Data = id;
                view.BuyBtn.Clicked.Set(() => Buy(award));
                // Blank until the next UpdataTime writes the countdown, also after a Refresh.
                view.Time.Text = "";
                break;
            case 3:
                view.AwardStatus.Index = 0;
                view.GetBtn.Enabled = false;
                break;
            case 4:
                view.AwardStatus.Index = 2;
                break;
            case 5:
                view.AwardStatus.Index = 3;
                break;
        }

        view.GetBtn.Clicked.Set(() => Take(id));
    }

    private static void Take(int id)
    {
        GameDataManager.WelfareData.SendLevelAndLoginAwdId = id;
        CServicesLoginReward.SendReceiveLoginReward(id);
    }

    private static void Buy(SignAwardConfig award)
    {
        var id = award.Config.REWARD_ID;
        GameDataManager.WelfareData.SendLevelAndLoginAwdId = id;
        // A balance equal to the price is enough: 100 held against a price of 100 goes on to the
        // dialog.
        if (Game.CharacterInfo.yb < award.Config.REWARD_PRICE)
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "nodiamond");
            return;
        }

        // The request leaves only from the dialog's callback. It is the same call that Take makes,
        // with the same reward id.
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(WelfarePad.Text("SureBuyLevelAwardTip"), award.Config.REWARD_PRICE),
            () => CServicesLoginReward.SendReceiveLoginReward(id)
        );
    }
}
