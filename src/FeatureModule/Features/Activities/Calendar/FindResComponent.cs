/*
 * Lists the entries in GameDataManager's findResDic and prices them by the chosen kind.
 * FindResComponent.Init binds the widgets and then calls RefreshInfo, as does a tap on either kind
 * button. The list renderer wraps each cell in a FindResItem and hands it the entry with the
 * current kind. Both classes take prices from PriceOf, ask through a dialog and send
 * SendInsFoundReward when it is confirmed: the component for all entries at once, the item for its
 * own.
 */
namespace QKHF;

/// <summary>
/// The hall's find-back view: the entries of missed days with their finds left, the common choice (gold, reduced
/// rewards) and the perfect one (crystals, full rewards), a find of one entry or of all at once.
/// </summary>
public sealed class FindResComponent
{
    /// <summary>
    /// Common and Perfect double as indexes into an entry's Price list, so their values must match
    /// its order.
    /// </summary>
    public const int Common = 0;
    public const int Perfect = 1;

    private ActivityPadViews.FindRes view = null!;

    /// <summary>
    /// Read from the game data at each use, so a refresh sees the present entries without a copy to
    /// keep in step.
    /// </summary>
    private static Dictionary<int, FindResItemData> Entries => GameDataManager.activitiesData.findResDic;

    private static string Text(string key) => ActivityPad.Text(key);

    /// <summary>The kind of the view: common while its button is chosen, else perfect.</summary>
    public int Kind => view.CommonBtn.Selected ? Common : Perfect;

    public void Init(ActivityPadViews.FindRes com)
    {
        view = com;
        view.Vip.Text = Text("FindResItemHintVip");
        view.Hint.Text = Text("FindResItemHint");
        view.CommonBtn.Text = Text("m_commonBtn");
        view.PerfectBtn.Text = Text("m_perfectBtn");
        view.AddRoundKey.Text = Text("m_addRoundKey");
        view.CommonBtn.Clicked.Add(RefreshInfo);
        view.PerfectBtn.Clicked.Add(RefreshInfo);
        view.BackTips.Clicked.Add(OnClickHelp);
        view.AddRoundKey.Clicked.Add(OnClickAllFind);
        // The renderer must be in place before RefreshInfo sets the list's count.
        view.BackList.Renderer = RendererResItem;
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        view.BackList.Count = Entries.Count;
        // A change of kind alters prices and rewards while the count stays the same, so the cells
        // are refreshed as well.
        view.BackList.Refresh();
        SetGoldNum();
        view.NoRes.Visible = Entries.Count == 0;
        view.HaveRes.Visible = Entries.Count > 0;
    }

    /// <summary>The price of every find left of the entries that have rewards to find.</summary>
    public int FigureUpMoney(int kind) =>
        Entries.Values.Where(entry => entry.DropInfo is not null).Sum(entry => entry.FindTimer * PriceOf(entry, kind));

    /// <summary>
    /// An entry without a price list, or with one too short for the kind, costs 0.
    /// </summary>
    public static int PriceOf(FindResItemData entry, int kind) => entry.Price?.ElementAtOrDefault(kind) ?? 0;

    public static string CurrencyPicture(int kind) => GUIHelper.GetCommonUrl(kind == Perfect ? "crystal_lock" : "gold");

    public void SetGoldNum()
    {
        // The caption, the currency picture and the sum must share one kind, so it is read once.
        var kind = Kind;
        view.AddRoundKey.Text = Text(kind == Perfect ? "m_addRoundKey" : "m_addRoundKey_1");
        view.GoldNum.Text = $"[img]{CurrencyPicture(kind)}[/img]{ItemHelper.GetSuitBagItemNum(FigureUpMoney(kind))}";
    }

    private void RendererResItem(int index, Widget cell)
    {
        // An index past the end of the entries leaves the cell as it is.
        if (Entries.Values.ElementAtOrDefault(index) is { } entry)
            new FindResItem((Panel)cell).SetInfo(entry, Kind);
    }

    private void OnClickHelp() =>
        GameHelper.ShowTip_HelpTips(view.BackTips, Text("contTps"), Text("titleTps"), TextAlignment.Left);

    private void OnClickAllFind()
    {
        // The kind is fixed when the dialog opens, so the request matches the price shown even if
        // the other button is chosen before the player confirms.
        var kind = Kind;
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(
                Text(kind == Perfect ? "m_WhetherTitle" : "m_WhetherTitle_1"),
                ItemHelper.GetSuitBagItemNum(FigureUpMoney(kind))
            ),
            () => CServicesInstance.SendInsFoundReward(0, 2, kind)
        );
    }
}

/// <summary>One entry of the find-back view: its name, finds left, one find's rewards and price, and its button.</summary>
public sealed class FindResItem
{
    /// <summary>A common find gives this share of each reward of more than one.</summary>
    private const float CommonShare = 0.7f;

    private readonly ActivityPadViews.FindResCell view;
    private FindResItemData? _data;
    private int findType;
    /// <summary>
    /// Holds the player's balance in the currency of the kind, which SetInfo compares with the
    /// price.
    /// </summary>
    public long needNum;
    public long MoneyNum;

    public FindResItem(Panel cell)
    {
        view = new ActivityPadViews.FindResCell(cell);
        view.GetBtn.Text = ActivityPad.Text("m_getBtn");
        // A cell can be wrapped by a new FindResItem at a later render, hence Set here where the
        // component's Init, which binds the page's own widgets, uses Add.
        view.GetBtn.Clicked.Set(GetBtn);
        view.RewardsList.Renderer = RewardsListRender;
    }

    public void SetInfo(FindResItemData data, int kind)
    {
        // Without rewards nothing is stored, so _data stays null on a new item and its button does
        // nothing.
        if (data.DropInfo is null)
        {
            LoggerHelper.Error(string.Format("找回报错找回类型 = {0}", data.Type));
            return;
        }
        _data = data;
        findType = kind;
        var me = PadDataManager.characterInfo;
        view.MoneyIcon.Url = FindResComponent.CurrencyPicture(kind);
        // A perfect find is weighed against two balances added together, a common one against gold
        // alone.
        needNum = kind == FindResComponent.Perfect ? me.yb + me.bndyb : me.gold;
        var price = FindResComponent.PriceOf(data, kind);
        // A balance equal to the price counts as enough: 100 against 100 gets the second colour,
        // 99 against 100 the first.
        var colour = needNum < price ? "E62E1B" : "4B9647";
        view.MoneyNum.Text = $"[color=#{colour}]{ItemHelper.GetSuitBagItemNum(price)}[/color]";
        MoneyNum = price;
        view.Name.Text = GameHelper.GetLanText("FindRes", $"{data.Id}");
        view.Count.Text = string.Format(ActivityPad.Text("m_scannedNum"), data.FindTimer);
        // Set last, because RewardsListRender reads _data and findType, which must already belong
        // to this entry.
        view.RewardsList.Count = data.DropInfo.Count;
    }

    /// <summary>A reward of one find; a common find gives 70% of a count above one, rounded down.</summary>
    public static List<int> Reward(List<int> group, int kind)
    {
        // The list is copied because the count is changed in place below, and the group belongs to
        // the entry's DropInfo, which perfect finds read too.
        List<int> reward = [.. group];
        // The third element is the count, and only groups of three to five elements are reduced. A
        // count of 5 gives 3.5 and so 3, a count of 2 gives 1, and a count of 1 stays 1 instead of
        // falling to 0.
        if (kind == FindResComponent.Common && reward.Count is >= 3 and <= 5 && reward[2] > 1)
            reward[2] = (int)(reward[2] * CommonShare);
        return reward;
    }

    private void RewardsListRender(int index, Widget cell)
    {
        // Shows the reward as reduced for the kind, so the cell and its tip agree on the count; a
        // group that yields no item empties the cell.
        var item = new GUIBagItem(cell);
        if (_data?.DropInfo?.ElementAtOrDefault(index) is not { } group)
            return;
        if (ItemParsing.GetBagItemByList(Reward(group, findType)) is not { } reward)
        {
            item.ClearAllData();
            return;
        }
        item.SetBagItemValue(reward);
        cell.Data = reward;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, reward, cell));
    }

    private void GetBtn()
    {
        if (_data is not { } data)
            return;
        var key = findType switch
        {
            FindResComponent.Perfect => "m_WhetherTitle",
            FindResComponent.Common => "m_WhetherTitle_1",
            _ => "",
        };
        var text = key == "" ? "" : string.Format(ActivityPad.Text(key), ItemHelper.GetSuitBagItemNum(MoneyNum));
        // Copied to a local, as the closure would otherwise read findType at the moment of
        // confirming.
        var kind = findType;
        GameHelper.ShowTip_Dialog("", text, () => CServicesInstance.SendInsFoundReward(data.Id, 1, kind));
    }
}
