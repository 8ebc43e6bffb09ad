/*
 * Shows the golden eggs' rewards from the shared Store on two pages: one lists ordinary rewards
 * beside smash-count rewards to claim, the other previews the big rewards and lets the player
 * choose one. The Init_BindingComponent overrides create the views, so they must run before the
 * public Set methods that fill them. SetAwardItem passes each count reward to a row object of its
 * own, which works out its state and sends its claim, while the preview binds a single row helper
 * to each cell in turn. Clicks that claim or choose send a request and redraw nothing; new state
 * appears when a Set method runs again.
 */
using System.Numerics;

namespace QKHF;

/// <summary>The golden eggs' reward list: the ordinary rewards the eggs give, and the smash-count rewards to claim.</summary>
public sealed class GoldEggRewardListPage(Panel self, GoldEggPad father) : UIComponentBase(self, father)
{
    private GoldEggPadViews.GoldEggRewardListPage view = null!;
    private readonly WindowFrame1 WndFrame = new();
    private readonly List<GoldEggGetRewardCom> _rewardItems = [];
    /// <summary>
    /// One wrapper serves the whole list: ItemRender points it at the cell being drawn, so it
    /// cannot tell which cell was clicked.
    /// </summary>
    private readonly GUIBagItem _item = new();

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new GoldEggPadViews.GoldEggRewardListPage(Self);
        WndFrame.Init(this, null, OnClickClose);
        WndFrame.SetTitle(GameHelper.GetLanText(GoldEggPad.Sheet, "RewardTitle"));
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.RightTitle.Text = GameHelper.GetLanText(GoldEggPad.Sheet, "TotalAwdTog");
        view.LeftTitle.Text = GameHelper.GetLanText(GoldEggPad.Sheet, "CanGet");
        view.ItemList.Renderer = ItemRender;
    }

    public void SetShowRewardItem() => view.ItemList.Count = Store.eggsBagNormalItemAwdList.Count;

    private void ItemRender(int index, Widget cell)
    {
        // An index past the end hides the cell instead of throwing, in case the Store's list has
        // shrunk since the count was set.
        if (Store.eggsBagNormalItemAwdList.ElementAtOrDefault(index) is not { } item)
        {
            cell.Visible = false;
            return;
        }
        cell.Visible = true;
        _item.Init(cell);
        _item.SetBagItemValue(item);
        // The name carries the index to OnClickItem, which parses it back: the cell named 4 opens
        // the tips of entry 4.
        cell.Name = $"{index}";
        cell.Clicked.Set(OnClickItem);
    }

    private void OnClickItem(UiEvent e)
    {
        if (e.Sender is not Widget { Name: var name } || !int.TryParse(name, out var index))
            return;
        if (Store.eggsBagNormalItemAwdList.ElementAtOrDefault(index) is { ItemConfig: not null } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, Self);
    }

    public void SetAwardItem()
    {
        view.RightList.ScrollToIndex(0, false, true);
        var awards = Store.GetGoldenEggsCntAwdList;
        // Rows must exist before the loop fills them. They are added but not removed, so with
        // eight rows and five awards the last three are hidden.
        InitItemList(awards.Count);
        for (var i = 0; i < _rewardItems.Count; i++)
        {
            _rewardItems[i].Self.Visible = i < awards.Count;
            if (i < awards.Count)
                _rewardItems[i].SetInfo(awards[i]);
        }
    }

    private void InitItemList(int n)
    {
        // Enough rows means no rebuild. With five rows and n = 8, cells are added up to eight and
        // all the wrappers are made anew, so that wrapper i always matches child i.
        if (_rewardItems.Count >= n)
            return;
        while (view.RightList.Children.Count < n)
            view.RightList.AddCell();
        _rewardItems.Clear();
        for (var i = 0; i < n; i++)
        {
            var row = new GoldEggGetRewardCom((Panel)view.RightList.Children[i]);
            row.Init();
            _rewardItems.Add(row);
        }
    }

    public void OnClickClose() => father.ReSetCtrl();
}

/// <summary>One smash-count reward: its progress, its item and its claim.</summary>
public sealed class GoldEggGetRewardCom(Panel self) : UIComponentBase(self)
{
    private GoldEggPadViews.GoldEggGetRewardCom view = null!;
    private GUIBagItem _item = null!;
    private bool _canGet;
    private GoldenEggsCntAwdMsg? currData;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new GoldEggPadViews.GoldEggGetRewardCom(Self);
        _item = new GUIBagItem(view.Item);
        view.GetBtn.Title = GameHelper.GetLanText("common", "get");
        view.GetBtn.Clicked.Set(OnClickGet);
        view.GetBtnGrey.Title = GameHelper.GetLanText("common", "notreceive");
    }

    public void SetInfo(GoldenEggsCntAwdMsg award)
    {
        currData = award;
        SetCntDesc(award.Cnt);
        SetItem(award.Reward);
        SetBtn(award.Cnt);
    }

    /// <summary>
    /// The progress stops at the threshold: 37 smashes against a threshold of 20 show as 20 of 20,
    /// and 12 show as 12 of 20.
    /// </summary>
    private void SetCntDesc(int threshold) =>
        view.Title.Text = string.Format(
            GameHelper.GetLanText(GoldEggPad.Sheet, "CntDesc"),
            Math.Min(Store.DoEggsCnt, threshold),
            threshold
        );

    private void SetItem(string reward)
    {
        if (ItemHelper.GetFirstRechargeInfo(reward) is { } item)
            _item.SetBagItemValue(item);
    }

    private void SetBtn(int threshold)
    {
        var claimed = Store.eggsCntAwdState.ContainsKey(threshold);
        var reached = Store.DoEggsCnt >= threshold;
        _canGet = reached && !claimed;
        // Not reached is tested first. With a threshold of 10, 9 smashes give 1, while 10 give 0
        // before the claim and 2 after it.
        view.State.Index =
            !reached ? 1
            : claimed ? 2
            : 0;
    }

    /// <summary>
    /// A claim is on its way. Its answer names no count and marks the one last asked for, so a second claim waits for
    /// the first to be answered.
    /// </summary>
    public static bool ClaimWaits =>
        Store.eggsCurrCntAwdState != 0 && !Store.eggsCntAwdState.ContainsKey(Store.eggsCurrCntAwdState);

    private void OnClickGet()
    {
        // ClaimWaits reads the shared Store, so a claim pending on one row holds back the other
        // rows too.
        if (!_canGet || currData is not { } award || ClaimWaits)
            return;
        // The count is recorded before sending because the answer is matched to it. It also turns
        // ClaimWaits on until the count appears among the claimed ones.
        Store.eggsCurrCntAwdState = award.Cnt;
        CServicesBackStageApp.SendDoGoldenEggs(3, null, award.Cnt, Store.EggAppId, 0);
    }
}

/// <summary>
/// The big rewards to play for: their list, the model of the one selected, its price and the luck it needs, and the
/// button that chooses it.
/// </summary>
public sealed class GoldEggRewardView(Panel self, GoldEggPad father) : UIComponentBase(self, father)
{
    private GoldEggPadViews.GoldEggRewardView view = null!;
    private readonly WindowFrame1 WndFrame = new();
    private readonly GoldEggRewardViewItem _selectItem = new();
    private UIModelComponent? _model;
    private string _priceStr = "";
    private string _luckStr = "";
    private string _helpStr = "";
    private int _style;
    private int[] _fashionId = [];
    private bool _isFashion;
    /// <summary>
    /// The Idx of the reward being previewed, 0 until one is selected. The Store's field of the
    /// same name holds the choice in force, so the two differ while the player browses.
    /// </summary>
    public int CurSelectGoldenEggsIdx;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(GoldEggPad.Sheet, key);

    /// <summary>The big rewards, those still to win first.</summary>
    private static List<GoldenEggsAwdMsg> Rewards =>
        [.. Store.eggsGoldenItemAwdMsg.OrderBy(row => Store.goldenEggsBestAwdState.ContainsKey(row.Idx) ? 1 : 0)];

    protected override void Init_BindingComponent()
    {
        view = new GoldEggPadViews.GoldEggRewardView(Self);
        WndFrame.Init(this, null, OnClickClose);
        WndFrame.SetTitle(Text("Preview"));
        view.CloseBtn.Clicked.Set(OnClickClose);
        _model = new UIModelComponent((Panel)view.Model.Parent!);
        _priceStr = Text("Price");
        _luckStr = Text("LuckyValue2");
        view.LeftTitle.Text = Text("Preview1");
        view.Tip.Text = Text("PreviewTip");
        view.Price.Text = _priceStr;
        view.HelpBtn.Visible = false;
        view.HelpBtn.Clicked.Set(OnClickHelp);
        view.MakeSureBtn.Title = Text("selectGoldenEggsBtn");
        view.MakeSureBtn.Clicked.Set(OnClickMakeSureEvent);
        view.List.Renderer = ItemRender;
        view.List.ItemClicked.Set(OnClickItem);
    }

    public void SetRewardView()
    {
        view.LuckValue.Text = _luckStr + Store.MaxLuckyValue;
        // Rewards sorts again on each read, so one copy serves both uses here. The sort is stable:
        // of rewards 1, 2 and 3 with 1 won, the order is 2, 3, 1.
        var rewards = Rewards;
        view.List.Count = rewards.Count;
        if (rewards.Count == 0)
            return;
        view.List.SelectedIndex = 0;
        Select(rewards[0]);
    }

    private void ItemRender(int index, Widget row)
    {
        if (Rewards.ElementAtOrDefault(index) is not { } reward)
        {
            row.Visible = false;
            return;
        }
        row.Visible = true;
        // Binding comes first, since SetItem writes to whichever row was bound last.
        _selectItem.BindObj((Panel)row);
        _selectItem.SetItem(reward);
    }

    private void OnClickItem()
    {
        // The reward is read from the data SetItem put on the row, not from Rewards by index, so a
        // click means the reward drawn there even if a win has changed the order since.
        if (view.List.CellAt(view.List.SelectedIndex)?.Data is GoldenEggsAwdMsg reward)
            Select(reward);
    }

    private void Select(GoldenEggsAwdMsg reward)
    {
        _isFashion = false;
        var style = 0;
        // Param holds price, luck, model and a flag, joined by underscores. With a flag other than
        // 0 the model is one style number, so 500_30_12_1 gives style 12. With a flag of 0 it is a
        // list of item texts split by semicolons, whose styles dress a figure.
        var fields = reward.Param.Split('_');
        if (fields.Length > 3)
        {
            view.PriceValue.Text = fields[0];
            if (fields[3] != "0")
                style = GameHelper.StrToInt(fields[2]);
            else
            {
                _isFashion = true;
                // A text that yields no item or config becomes 0 instead of being dropped, so the
                // styles after it keep their places in the array.
                _fashionId =
                [
                    .. fields[2]
                        .Split(';')
                        .Select(text => ItemHelper.GetFirstRechargeInfo(text)?.ItemConfig?.STYLE ?? 0),
                ];
            }
        }
        // This comes after _isFashion and _fashionId are set, because the model callback reads
        // them from the fields.
        SetModel(style);
        var item = ItemParsing.GetBagItem(reward.Reward.Split(','));
        // A reward the client cannot read has no item, and so no description.
        _helpStr = item is null ? "" : GameHelper.GetLanText("LuckyEggBigAwdDesc", $"{item.ItemId}");
        CurSelectGoldenEggsIdx = reward.Idx;
        view.MakeSureBtn.Visible =
            reward.Idx != Store.CurSelectGoldenEggsIdx && !Store.goldenEggsBestAwdState.ContainsKey(reward.Idx);
    }

    private void SetModel(int style)
    {
        _style = style;
        _model?.SetModel(SeModelAct, canDrag: true, autoRotate: false);
    }

    private void SeModelAct(RenderImage image, ModelGenerator generator)
    {
        if (_isFashion)
        {
            DressedFigure.Spawn(image, generator, _fashionId, 5, 45);
            return;
        }
        // A style without a config row spawns no model.
        if (LoadConfigHelper.GetModelShowConfig(_style) is not { } row)
            return;
        DressedFigure.SpawnShown(image, generator, row, 100f);
    }

    private void OnClickMakeSureEvent()
    {
        if (CurSelectGoldenEggsIdx == 0)
            return;
        // The local copy ties the dialog to the reward it was opened for, even if the selection
        // changes before the player confirms.
        var idx = CurSelectGoldenEggsIdx;
        GameHelper.ShowTip_Dialog(
            Text("dialogtitle"),
            Text(Store.CurSelectGoldenEggsIdx != 0 ? "makesureselect1" : "makesureselect"),
            () => CServicesBackStageApp.SendDoGoldenEggs(5, [idx], Store.EggAppId)
        );
    }

    private void OnClickHelp() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpStr, "");

    private void OnClickClose() => father.ReSetCtrl();

    public void Dispose() => _model?.Dispose();

    public void Update() => _model?.Update();
}

/// <summary>One big reward of the preview: its item, price and luck, and whether it is chosen or won.</summary>
public sealed class GoldEggRewardViewItem
{
    private GoldEggPadViews.GoldEggRewardViewItem view = null!;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    public void BindObj(Panel row) => view = new GoldEggPadViews.GoldEggRewardViewItem(row);

    public void SetItem(GoldenEggsAwdMsg reward)
    {
        // The preview's OnClickItem gets the clicked reward back from here.
        view.Root.Data = reward;
        var cell = new GUIBagItem(view.Item);
        if (ItemParsing.GetBagItem(reward.Reward.Split(',')) is { } item)
        {
            cell.SetBagItemValue(item);
            view.Title.Text = GameHelper.GetLanText_ItemName(item.ItemId);
        }
        else
        {
            // The row is re-bound to every reward: one without an item must not keep the last one drawn on it.
            cell.ClearAllData();
            view.Title.Text = "";
        }
        var won = Store.goldenEggsBestAwdState.ContainsKey(reward.Idx);
        view.State.Index = won ? 1 : 0;
        view.Item.Greyed = won;
        // Won is tested before chosen, so a chosen reward that has been won gives 2, not 1.
        view.RewardState.Index =
            won ? 2
            : reward.Idx == Store.CurSelectGoldenEggsIdx ? 1
            : 0;
        view.Price.Text = GameHelper.GetLanText(GoldEggPad.Sheet, "Price");
        // Price and luck are the first two fields, so a shorter check is enough here than in
        // Select, which also reads the flag in the fourth.
        if (reward.Param.Split('_') is { Length: > 2 } fields)
        {
            view.PriceValue.Text = fields[0];
            view.Title2.Text = string.Format(GameHelper.GetLanText(GoldEggPad.Sheet, "NeedLucky"), fields[1]);
        }
    }
}
