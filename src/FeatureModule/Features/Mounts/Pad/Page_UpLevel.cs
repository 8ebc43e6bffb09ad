/*
 * Shows and raises the level of the mount selected on the base tab. SetFather has to supply that
 * tab first, because SetUpLevelInfo takes the mount id from it. SetUpLevelInfo looks up the
 * mount's level data, then draws title, attributes and cost from shared fields. SetStateCost
 * decides which view is open, and InitDefaultSelect reads that decision to preselect an oat. The
 * two payment buttons change nothing here: they check the fields left by the last drawing and
 * raise an event for the mount system.
 */
namespace QKHF;

/// <summary>
/// A tamed mount's level: oats chosen among the cells fill its bar; when the next level needs another step and the bar
/// is full, the step up with its cost instead; at the highest level neither.
/// </summary>
public sealed class Page_UpLevel : UIComponentBase
{
    /// <summary>
    /// These three values are written to the view's index by SetStateCost. InitDefaultSelect
    /// compares that index with LevelView, so the state has to be set before a default is chosen.
    /// </summary>
    private const int LevelView = 0;
    private const int StepView = 1;
    private const int MaxView = 2;
    /// <summary>
    /// Init_BindingComponent takes this many children from the attribute list by index, so the
    /// panel must hold at least ten.
    /// </summary>
    private const int AttributeRows = 10;
    private const int StepCells = 3;
    private const int BoundDiamonds = 14;
    /// <summary>
    /// Item id by which SetStateCost keeps the diamond line out of its search for a lacking item;
    /// OnClickBreak weighs the diamond price against the balances itself.
    /// </summary>
    private const int BoundDiamondItem = 142102;

    private readonly MountPadViews.PageUpLevel view;
    /// <summary>
    /// Cell i belongs to entry i of MountUpLevelCostExpItem; drawing, marking and tips rely on that
    /// pairing.
    /// </summary>
    private readonly List<GUIBagItem> _upLevelCostItem = [];
    private readonly List<NormalBaseAtt> _mountAtts = [];
    private readonly List<GUIBagItem> _costItems = [];
    private TabPad_MountBase? _father;
    private MountExtraData? _extraData;
    private Config_mount_level? _curCongfig;
    private Config_mount_level? _nextConfig;
    /// <summary>
    /// Item id of the oats to be spent, or 0 when the clicked kind is not held. OnClickUpLevel
    /// refuses values below 1.
    /// </summary>
    private int _selectItemId;
    /// <summary>
    /// First line of the step cost that is not covered, kept together with its cell so that
    /// OnClickBreak can anchor the source tip there. Null means no such line was found.
    /// </summary>
    private BagItem? missBagItem;
    private Widget? missBagItemObj;
    private int _costBndYb;
    private List<BagItem>? _breakCostItem;

    public Page_UpLevel(Panel self)
        : base(self) => view = new MountPadViews.PageUpLevel(self);

    public void SetFather(TabPad_MountBase father) => _father = father;

    protected override void Init_BindingComponent()
    {
        // The number of cells follows the configured oats and has to be set before the loop, which
        // runs up to it and fetches the cells by index.
        view.ItemList.Count = HotFixGameConst.MountUpLevelCostExpItem.Count;
        for (var i = 0; i < view.ItemList.Count; i++)
        {
            var cell = view.ItemList.CellAt(i)!;
            cell.Name = $"{i}";
            var item = new GUIBagItem();
            item.Init(cell);
            _upLevelCostItem.Add(item);
        }

        for (var i = 0; i < AttributeRows; i++)
        {
            view.AttList.Children[i].Name = $"{i}";
            var row = new NormalBaseAtt((Panel)view.AttList.Children[i]);
            row.Init();
            _mountAtts.Add(row);
        }

        for (var i = 0; i < StepCells; i++)
        {
            var cell = new GUIBagItem();
            cell.Init(view.CostItemList.Children[i]);
            _costItems.Add(cell);
        }
    }

    protected override void InitEvent()
    {
        view.UpLevelBtn.Clicked.Set(OnClickUpLevel);
        view.BreakBtn.Clicked.Set(OnClickBreak);
        view.QuestionBtn.Clicked.Set(OnClickQuestion);
    }

    protected override void InitLanguage()
    {
        view.UpLevelBtn.Text = GameHelper.GetLanText("MountPanel", "UpLevel");
        view.BreakBtn.Text = GameHelper.GetLanText("Pet", "Break");
        view.MaxLab.Text = GameHelper.GetLanText("MountPanel", "LevelMax");
    }

    public void OpenUpLevel()
    {
        SetUpLevelInfo();
        InitDefaultSelect();
    }

    public void SetUpLevelInfo()
    {
        // Registered ahead of the early return below, so a quick purchase calls back to this page
        // even when no mount data was found.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
        (_extraData, _curCongfig, _nextConfig) = (null, null, null);
        // The fields were cleared just above, so a failed lookup leaves them null. SetStateCost
        // and both payment handlers stop on those nulls, while the earlier drawing stays on
        // screen.
        if (
            _father is null
            || !HotFixGameData.AddData.MountExtraDatas.TryGetValue(_father.SelectMountId, out var extra)
        )
            return;

        _extraData = extra;
        // SetTitle must come first: it loads the current and next level rows that SetAtt and
        // SetStateCost read.
        SetTitle();
        SetAtt();
        SetStateCost();
    }

    public void RefreshCost()
    {
        // The state comes first because InitDefaultSelect acts only if the level view is the one
        // open.
        SetStateCost();
        InitDefaultSelect();
    }

    private void SetTitle()
    {
        view.NextCombat.Text = "";
        view.Title.Text = string.Format(GameHelper.GetLanText("MountPanel", "UpLevelTitle"), _extraData!.Level);
        _curCongfig = HotFix_LoadConfigHelper.GetMountLevelConfig(_extraData.Level);
        // A missing row for the next level leaves null, which is how SetAtt, SetStateCost and
        // OnClickBreak recognise the highest level.
        _nextConfig = HotFix_LoadConfigHelper.GetMountLevelConfig(_extraData.Level + 1);
        if (_curCongfig is { } current)
            (view.Slider.Max, view.Slider.Value) = (current.EXP, _extraData.Exp);
    }

    private void SetAtt()
    {
        if (_curCongfig is not { } current)
            return;

        var now = AttrHelper.GetAtt(current.PRO);
        // At the highest level there is nothing to compare with, so the rows get the current
        // attributes alone and the gain text is emptied.
        if (_nextConfig is not { } next)
        {
            UIUtilityHF.SetAttControls(_mountAtts, now);
            view.NextCombat.Text = "";
            return;
        }

        var then = AttrHelper.GetAtt(next.PRO);
        UIUtilityHF.SetAttControls(_mountAtts, now, then);
        // The gain is the combat value of the next level's attributes less that of the current
        // ones. A zero or negative result prints nothing, and the text stays empty because
        // SetTitle cleared it.
        var gain = AttrHelper.GetCombat(then) - AttrHelper.GetCombat(now);
        if (gain > 0)
            view.NextCombat.Text = string.Format(
                GameHelper.GetLanText("common", "upcombat"),
                HotFix_GameHelper.GetCombatNum(gain)
            );
    }

    /// <summary>The level-up view with its oats, the step-up view with its cost, or the highest level.</summary>
    private void SetStateCost()
    {
        (_breakCostItem, _costBndYb) = (null, 0);
        // The step cost has already been reset above, so leaving here, at the highest level or in
        // the level view keeps no old payment behind.
        if (_curCongfig is not { } current || _extraData is not { } extra)
            return;
        // This return skips the reset of the lacking item below; OnClickBreak stops on the null
        // next row before it would read that item.
        if (_nextConfig is not { } next)
        {
            view.C1.Index = MaxView;
            return;
        }

        (missBagItem, missBagItemObj) = (null, null);
        // Example: with 100 experience needed and steps 2 and 3, 99 points still show the oats and
        // 100 points show the step. If both rows name step 2, the oats remain at 100 points as
        // well.
        if (current.NEED_MOUNT_STEP == next.NEED_MOUNT_STEP || extra.Exp < current.EXP)
        {
            view.C1.Index = LevelView;
            ShowOats();
            return;
        }

        view.C1.Index = StepView;
        // Without a row for the step the cost cells are hidden and _breakCostItem stays null, so
        // OnClickBreak passes on an empty confirmation text.
        if (HotFix_LoadConfigHelper.GetMountBreakConfig(next.NEED_MOUNT_STEP) is not { } step)
        {
            _costItems.ForEach(cell => cell.Self.Visible = false);
            return;
        }

        // An unreadable cost becomes an empty list, so the diamond line can still be appended.
        _breakCostItem = ItemHelper.GetListItemByStr(step.COST_ITEM) ?? [];
        if (step.BND_DIAMOND > 0)
        {
            _costBndYb = step.BND_DIAMOND;
            _breakCostItem.Add(ItemHelper.CreatSpecialItemBi(BoundDiamonds, step.BND_DIAMOND));
        }

        UIUtility.SetItemByItems(_breakCostItem, _costItems, showCost: true);
        var lacking = _breakCostItem.FindIndex(line =>
            line.ItemId != BoundDiamondItem && ItemHelper.GetItemCount(line.ItemId) < line.Num
        );
        // FindIndex gives -1 when no line is short. The upper bound is there because the tip needs
        // a cell, and the list may have more lines than the three cells.
        if (lacking >= 0 && lacking < _costItems.Count)
            (missBagItem, missBagItemObj) = (_breakCostItem[lacking], _costItems[lacking].Self);
    }

    private void ShowOats()
    {
        var oats = HotFixGameConst.MountUpLevelCostExpItem;
        // The cells were made at binding time while the oats are read afresh, so the loop stops at
        // the shorter of the two.
        for (var i = 0; i < oats.Count && i < _upLevelCostItem.Count; i++)
        {
            var cell = _upLevelCostItem[i];
            var held = ItemHelper.GetItemCount(oats[i]);
            cell.SetValue(oats[i], 1);
            cell.SetSpecialNum(held > 0 ? $"{held}" : "");
            // The id travels on the widget, and OnClickCostItem reads it back as an int. Storing
            // another type there would make clicks do nothing.
            cell.Self.Data = oats[i];
            cell.Self.Clicked.Set(OnClickCostItem);
            cell.SetTouch(() => OnJoinBagItem(cell), OnExitBagItem);
        }
    }

    /// <summary>The first oats that are held, else the second, else the first.</summary>
    private void InitDefaultSelect()
    {
        // The other two views have no oats to choose, and without cells there is no first entry to
        // fall back on.
        if (view.C1.Index != LevelView || _upLevelCostItem.Count == 0)
            return;

        var oats = HotFixGameConst.MountUpLevelCostExpItem;
        // Held amounts 0 and 5 choose index 1; 0 and 0 choose index 0. Oats after the second are
        // never preselected, whatever is held.
        var chosen =
            ItemHelper.GetItemCount(oats[0]) >= 1 ? 0
            : oats.Count > 1 && ItemHelper.GetItemCount(oats[1]) >= 1 ? 1
            : 0;
        MarkChosen(chosen);
        // The id is stored even if none is held, so OnClickUpLevel has to check the amount again.
        _selectItemId = oats[chosen];
    }

    /// <summary>Every oat cell is selected exactly when it is the chosen one.</summary>
    private void MarkChosen(int index)
    {
        view.ItemList.Select(index);
        for (var i = 0; i < _upLevelCostItem.Count; i++)
        {
            _upLevelCostItem[i].Self.Controller("selectC")?.Index = i == index ? 1 : 0;
            if (_upLevelCostItem[i].Self is Button cell)
                cell.Selected = i == index;
        }
    }

    private void OnClickCostItem(UiEvent click)
    {
        if (click.Sender is not { Data: int itemId } cell || itemId < 1)
            return;

        var index = HotFixGameConst.MountUpLevelCostExpItem.IndexOf(itemId);
        MarkChosen(index);
        // An oat that is not held stays marked, but the stored id is cleared so that it cannot be
        // spent, and its tip opens instead.
        if (ItemHelper.GetItemCount(itemId) < 1)
        {
            _selectItemId = 0;
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, _upLevelCostItem[index].BagItem, (object)cell);
        }
        else
        {
            _selectItemId = itemId;
        }
    }

    private static void OnJoinBagItem(GUIBagItem cell) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, cell.BagItem, (object)cell.Self);

    private static void OnExitBagItem() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);

    private void OnClickUpLevel()
    {
        if (
            _selectItemId < 1
            || _curCongfig is null
            || _extraData is null
            || ItemHelper.GetItemCount(_selectItemId) < 1
            || _father is null
        )
        {
            GameHelper.ShowTip_OperationTips("MountPanel", "UpLevelError");
            return;
        }

        // The event carries the oat and the mount, not an amount: how many are used is not decided
        // on this page.
        MainGame.EventSystem.Run(
            EventNames.MountSystem_CheckUpLevelUseCostAndSend,
            _selectItemId,
            _father.SelectMountId
        );
    }

    /// <summary>Points at a lacking item, or asks how the bound diamonds are paid, then lets the system confirm.</summary>
    private void OnClickBreak()
    {
        if (_curCongfig is null || _extraData is null || _nextConfig is null || _father is null)
            return;
        // A lacking item ends the click before the diamonds are looked at, so the player is shown
        // its source first.
        if (missBagItem is not null)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, missBagItem, (object?)missBagItemObj, true);
            return;
        }

        var me = MainGame.CharacterInfo;
        // Example for a cost of 50: bndyb 60 gives the text naming 50 alone. With bndyb 20 and yb
        // 40 the text names 20 and 30. With bndyb 20 and yb 20 the sum of 40 is too small and the
        // click ends with a tip.
        var cost = _costBndYb;
        string text;
        if (cost >= 1 && me.yb + me.bndyb < cost)
        {
            GameHelper.ShowTip_OperationTips("MountPanel", "NotEnouchMoney");
            return;
        }

        // The confirmation says what is paid: the bound diamonds alone when they are enough, else diamonds for the rest.
        if (cost >= 1 && me.bndyb >= cost)
            text = _breakCostItem is not null
                ? string.Format(GameHelper.GetLanText("MountPanel", "YbReplace"), cost)
                : GameHelper.GetLanText("MountPanel", "YbReplace2");
        else if (cost >= 1)
            text = string.Format(GameHelper.GetLanText("MountPanel", "YbReplace3"), me.bndyb, cost - me.bndyb);
        else
            text = _breakCostItem is not null ? GameHelper.GetLanText("MountPanel", "UpStepTip") : "";

        MainGame.EventSystem.Run(EventNames.MountSystem_CheckMountUpStep, _father.SelectMountId, text);
    }

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("MountPanel", "UpLevelHelpTip"), "");
}
