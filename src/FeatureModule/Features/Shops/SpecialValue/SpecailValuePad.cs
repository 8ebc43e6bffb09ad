namespace QKHF;

/// <summary>
/// The shop window of the server's special-value flash sale: a handful of offers with their rewards, limits and prices,
/// and a countdown; when the sale is over every offer is disabled.
/// </summary>
public sealed class SpecailValuePad : GUIPadBase
{
    private SpecailValuePadView view = null!;
    private readonly List<SpecialItem> rows = [];
    private bool isOpen = true;
    private int appID;

    private static SpecailValueData Data => GameDataManager.SpecailValueData;

    private static Dictionary<int, int>? Bought =>
        PadDataManager.BackStageAppData.flashSaleStateByAppid.GetValueOrDefault(Data.AppID);

    public IReadOnlyList<SpecialItem> Rows => rows;

    public override void Awake()
    {
        base.Awake();
        view = new SpecailValuePadView(Content);
        view.TitleTip.Text = GameHelper.GetLanText("CombineTxt", "SpecialValuetitleTip");
        view.ReceiveBtn.Text = GameHelper.GetLanText("TransfigurationPad", "receiveBtn");
    }

    public override void OnShow()
    {
        base.OnShow();
        appID = Data.AppID;
        CServicesBackStageApp.SendGetBuyItemInfo(appID);
        SetItems();
        SetTimeLimit();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        SetTimeLimit();
    }

    /// <summary>Builds one row per offer; without the activity's bought counts the list keeps what it shows.</summary>
    public void SetItems()
    {
        rows.Clear();
        if (Bought is not { } bought)
            return;

        var offers = Data.itemInfo;
        var recharges = Data.GetSpecailData();
        view.ShopList.Count = Data.itemReward.Count;
        for (var i = 0; i < Data.itemReward.Count && i < offers.Count; i++)
        {
            var cell = (Panel)view.ShopList.CellAt(i)!;
            cell.Enabled = isOpen;
            var row = new SpecialItem(cell, this);
            row.Init();
            row.SetRewards(Data.itemReward[i]);
            var offer = offers[i];
            if (offer.Type == SpecialItem.RealMoney)
                row.SetRechargeInfo(recharges.Find(entry => entry.RewardId == offer.ProductID));
            row.SetData(offer, Data.AppID);
            if (bought.TryGetValue(offer.Id, out var count))
                row.SetBought(count);
            rows.Add(row);
        }
    }

    /// <summary>Rebinds the rows whose offer has a bought count.</summary>
    public void RefreshList()
    {
        if (Bought is not { } bought)
            return;

        var offers = Data.itemInfo;
        for (var i = 0; i < rows.Count && i < offers.Count; i++)
            if (bought.TryGetValue(rows[i].Id, out var count))
            {
                rows[i].SetData(offers.Find(offer => offer.Id == rows[i].Id) ?? offers[i], Data.AppID);
                rows[i].SetBought(count);
            }
    }

    /// <summary>Shows the time left; the first time it has run out, every row is disabled for good.</summary>
    public void SetTimeLimit()
    {
        var left = PadDataManager.BackStageAppData.GetflashSaleEndTime() - APP.Instance.timer.GetServerSeconds();
        view.TimeGroup.Visible = left >= 0;
        if (left >= 0)
        {
            view.SpecialTip.Text = string.Format(
                GameHelper.GetLanText("CombineTxt", "specialTip"),
                UtilityTools.ConvertIntToDayTimeFormat(left)
            );
            return;
        }

        if (!isOpen)
            return;

        for (var i = 0; i < view.ShopList.Count; i++)
            if (view.ShopList.CellAt(i) is { } cell)
                cell.Enabled = false;
        isOpen = false;
    }
}

[Event(EventNames.SpecailValue_Refresh)]
public sealed class SpecailValuePad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<SpecailValuePad>()?.RefreshList();
}

[Event(EventNames.SpecailValue_RefreshAll)]
public sealed class SpecailValuePad_RefreshAll : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetShowingPad<SpecailValuePad>() is not { } pad)
            return;

        pad.SetItems();
        pad.SetTimeLimit();
    }
}
