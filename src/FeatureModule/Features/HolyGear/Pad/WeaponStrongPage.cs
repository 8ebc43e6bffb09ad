namespace QKHF;

/// <summary>
/// The level page of a magic or hidden weapon: the bar of experience in the level, the attributes now and at the
/// next level, the items that feed it, and the buttons that feed one or as many as it takes.
/// </summary>
public abstract class WeaponStrongPage
{
    private const int NextShown = 0;
    private const int AtTop = 1;
    private const int LimitShown = 0;
    private const int LimitHidden = 1;
    private const string NoneHeld = "E62E1B";

    protected readonly HolyEquipPadViews.StrongPage view;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private readonly string equipTipStr2 = GameHelper.GetLanText("HolyEquipPad", "FaBao_CostLimit");
    private readonly string equipTipStr3 = GameHelper.GetLanText("HolyEquipPad", "FaBao_ChooseItem");
    private int shownId = -1;
    protected string upTip = "";
    protected bool canUp;
    protected bool costLimit;

    protected WeaponStrongPage(Panel self, string title)
    {
        view = new HolyEquipPadViews.StrongPage(self);
        costItems = HolyGearCells.Cells(view.CostItemList);
        // The cells are a choice: the one chosen to feed wears the selection frame.
        costItems.ForEach(cell => cell.SetSelectModel(true));
        attItems = HolyGearCells.Rows(view.AttList);
        view.Title.Text = title;
        view.LevelUpBtn.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_LevelUp");
        view.LevelUpAllBtn.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_LevelUpAll");
        view.LevelUpBtn.Clicked.Set(OnClickLevelUp);
        view.LevelUpAllBtn.Clicked.Set(OnClickLevelUpAll);
    }

    /// <summary>The item chosen to feed, 0 for none.</summary>
    public int CostItemId { get; protected set; }

    /// <summary>The weapon shown.</summary>
    protected int WeaponId { get; private set; }

    /// <summary>The items that feed a level, in the order of their cells.</summary>
    protected abstract IReadOnlyList<int> CostIds { get; }

    protected abstract (int Level, int MaxLevel, int Star, int Exp) State(int id);

    /// <summary>The level row's attributes, experience to fill it, and star and cost needed to reach it.</summary>
    protected abstract (string Pro, int Exp, int NeedStar, string Cost)? LevelRow(int id, int level);

    /// <summary>The star limit's shown text and refusal, or none when the next level is not held back.</summary>
    protected abstract (string Shown, string Tip)? StarLimit(int star, int needStar, string nextCost);

    protected abstract void LevelUp();

    protected abstract void LevelUpAll();

    public void SetEquipInfo(int id)
    {
        if (id != shownId)
        {
            CostItemId = 0;
            costLimit = false;
        }

        shownId = WeaponId = id;
        var (level, maxLevel, star, exp) = State(id);
        var max = level >= maxLevel;
        var cur = LevelRow(id, level);
        var curAtt = HolyGearCells.Att(cur?.Pro);
        upTip = "";
        if (max)
        {
            view.State.Index = AtTop;
            HolyGearCells.CompareAttributes(attItems, curAtt, null);
            return;
        }

        view.Level.Text = string.Format(GameHelper.GetLanText("common", "itemLv"), level);
        view.State.Index = NextShown;
        var next = LevelRow(id, level + 1);
        view.StarLimit.Index = LimitHidden;
        if (next is { } row && StarLimit(star, row.NeedStar, row.Cost) is { } limit)
        {
            upTip = limit.Tip;
            view.StarLimitTip.Text = limit.Shown;
            view.StarLimit.Index = LimitShown;
        }

        canUp = upTip.Length == 0;
        view.Progress.Show(exp, Math.Max(cur?.Exp ?? 0, 1));
        HolyGearCells.CompareAttributes(attItems, curAtt, next is { } n ? HolyGearCells.Att(n.Pro) : null);
        SetLocalCost();
    }

    private void SetLocalCost()
    {
        var ids = CostIds;
        for (var i = 0; i < costItems.Count; i++)
        {
            var cell = costItems[i];
            cell.Self.Visible = i < ids.Count;
            if (i >= ids.Count)
                continue;

            cell.SetValue(ids[i], 1);
            // A cell without a count reads as one held, so an item the player has none of counts a red 0.
            var held = ItemHelper.GetItemCount(ids[i], 0);
            cell.SetCount(held < 1 ? GameHelper.UseTextColor(NoneHeld, "0") : $"{held}");
            var index = i;
            cell.Self.Clicked.Set(() => OnClickCostList(index));
            cell.SetSelect(CostItemId != 0 && ids[i] == CostItemId);
        }
    }

    private void OnClickCostList(int index)
    {
        if (CostIds.ElementAtOrDefault(index) is not (> 0 and var id))
            return;

        CostItemId = id;
        costItems.ForEach(cell => cell.SetSelect(false));
        HolyGearCells.ItemTip(ItemHelper.CreatSpecialItemBi(id, 1), costItems[index].Self);
        if (ItemHelper.GetItemCount(id, 0) < 1)
        {
            CostItemId = 0;
            costLimit = false;
        }
        else
        {
            costItems[index].SetSelect(true);
            costLimit = true;
        }
    }

    protected bool CheckStrongLimit()
    {
        var refusal =
            CostItemId == 0 ? equipTipStr3
            : !costLimit ? equipTipStr2
            : !canUp ? upTip
            : null;
        if (refusal is not null)
            HolyGearCells.SucceedTip(refusal);
        return refusal is null;
    }

    private void OnClickLevelUp()
    {
        if (CheckStrongLimit())
            LevelUp();
    }

    private void OnClickLevelUpAll() => LevelUpAll();
}

/// <summary>The star page of a magic or hidden weapon: five marks, the attributes now and after the next star, its cost.</summary>
public abstract class WeaponStarPage
{
    private const int MaxStar = 5;
    private const int NextShown = 0;
    private const int AtTop = 1;

    private readonly HolyEquipPadViews.StarPage view;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private readonly List<ImageLoader> stars = [];
    private readonly string cantUpStarTxt = GameHelper.GetLanText("HolyEquipPad", "FaBao_CostLimit");
    private List<BagItem> costItem = [];
    private bool max;
    private bool canUp;
    private int shopId;
    private int curStar;
    private Dictionary<int, float> curAtt = [];
    private Dictionary<int, float>? nextAtt;
    private bool hasNext;

    protected WeaponStarPage(Panel self)
    {
        view = new HolyEquipPadViews.StarPage(self);
        costItems = HolyGearCells.Cells(view.CostItemList);
        // The cells are a choice: the one chosen to feed wears the selection frame.
        costItems.ForEach(cell => cell.SetSelectModel(true));
        attItems = HolyGearCells.Rows(view.AttList);
        foreach (var cell in view.StarList.Children)
            stars.Add(((Panel)cell).Child<ImageLoader>("icon")!);
        view.Title.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_StarTitle");
        view.ActiveBtn.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_UpStar");
        view.GoToBuyTxt.Text = $"[u]{GameHelper.GetLanText("LinkName", 108)}[/u]";
        view.ActiveBtn.Clicked.Set(OnClickUp);
        view.GoToBuyTxt.Clicked.Set(() => HolyGearCells.QuickBuy(shopId));
    }

    protected int WeaponId { get; private set; }

    protected abstract int StarOf(int id);

    /// <summary>The attributes and the cost ("item,count") of a star row, or none without the row.</summary>
    protected abstract (string Pro, string Cost)? StarRow(int id, int star);

    protected abstract void StarUp(BagItem cost);

    /// <summary>An id below 1 draws the page again from what it showed.</summary>
    public void SetUpStarInfo(int id)
    {
        if (id >= 1)
            SetLocalInfo(id);
        Show();
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
    }

    private void SetLocalInfo(int id)
    {
        WeaponId = id;
        curStar = StarOf(id);
        var cur = StarRow(id, curStar);
        var next = StarRow(id, curStar + 1);
        hasNext = next is not null;
        max = !hasNext;
        curAtt = HolyGearCells.Att(cur?.Pro);
        nextAtt = null;
        costItem = [];
        canUp = false;
        if (next is not { } row)
            return;

        nextAtt = HolyGearCells.Att(row.Pro);
        if (cur is null)
            curAtt = nextAtt.ToDictionary(pair => pair.Key, _ => 0f);
        if (HolyGearCells.OneItem(row.Cost) is { } item)
        {
            costItem = [item];
            canUp = ItemHelper.HasEngouchItem(item.ItemId, item.Num);
        }
    }

    private void Show()
    {
        view.State.Index = max ? AtTop : NextShown;
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Parent!.Visible = i < MaxStar;
            stars[i].Url = GUIHelper.GetCommonUrl(i < curStar ? UIConst.StarBrightName : UIConst.StarGreyName);
        }

        UIUtilityHF.SetAttControls(attItems, curAtt, max ? null : nextAtt);
        SetCost();
    }

    private void SetCost()
    {
        view.GoToBuyTxt.Visible = false;
        shopId = 0;
        if (max)
            return;

        HolyGearCells.ShowCost(costItem, costItems);
        shopId = HolyGearCells.ShopIdOf(costItem);
        view.GoToBuyTxt.Visible = shopId > 0;
    }

    /// <summary>After a quick buy: the cost again, and whether it is held.</summary>
    public void RefreshCost()
    {
        canUp = costItem is [var item] && ItemHelper.HasEngouchItem(item.ItemId, item.Num);
        SetCost();
    }

    private void OnClickUp()
    {
        if (!hasNext)
            return;

        if (canUp && costItem is [var item])
            StarUp(item);
        else
            HolyGearCells.Tip(cantUpStarTxt);
    }
}
