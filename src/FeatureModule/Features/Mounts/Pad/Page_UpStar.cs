/*
 * Shows one mount's stars and takes the clicks to raise, strengthen or transform it. The
 * constructor builds the rows and cells once; SetUpStarInfo then stores the mount's id and star
 * data, which the later drawing and click handlers read. Below the highest star SetCost fills the
 * cost, and at the highest star SetStrongCost fills the same cells with the strengthening price.
 * OnClickStrong checks the cells as drawn, so they must show the current price when it runs. After
 * a quick purchase RefreshCost redraws just the cost.
 */
namespace QKHF;

/// <summary>
/// A tamed mount's stars: its attributes now and after the next star, and what that star costs; at the highest star,
/// strengthening instead, a purchase that adds fixed attributes each time.
/// </summary>
public sealed class Page_UpStar
{
    private const int MostStars = 10;
    private const int CostCells = 6;
    private const int AttributeRows = 10;
    /// <summary>
    /// Values for the Max index: Strong and Capped both mean the highest star, told apart by
    /// whether the character's level allows strengthening.
    /// </summary>
    private const int Strong = 0;
    private const int NotMax = 1;
    private const int Capped = 2;
    /// <summary>
    /// Values for the CostC index: Normal shows the cost cells, Compose shows the cost item beside
    /// its substitute.
    /// </summary>
    private const int Normal = 0;
    private const int Compose = 1;
    private const int Gold = 1;
    private const int Strengthen = 3;
    private const string Short = "E62E1B";
    private const string Enough = "02ff38";

    private readonly MountPadViews.PageUpStar view;
    private readonly TabPad_MountBase father;
    private readonly List<GUIBagItem> costItems = [];
    private readonly List<GUIBagItem> composeItems = [];
    private readonly List<NormalBaseAtt> mountAtts = [];
    private readonly List<ImageLoader> stars = [];
    private int selectMountId;
    /// <summary>
    /// Null until the first SetUpStarInfo. RefreshCost and OnClickUp then do nothing, whereas
    /// SetCost and SetAttributes take it as set.
    /// </summary>
    private MountStarInfo? starInfo;

    public Page_UpStar(Panel self, TabPad_MountBase father)
    {
        (view, this.father) = (new MountPadViews.PageUpStar(self), father);
        view.UpStarBtn.Text = GameHelper.GetLanText("MountPanel", "UpStar");
        view.StrongBtn.Text = GameHelper.GetLanText("MountPanel", "StrongBtn");
        view.MaxLab.Text = GameHelper.GetLanText("MountPanel", "IsMax");
        view.TransformBtn.Text = GameHelper.GetLanText("MountPanel", "Transform");
        view.Or.Text = GameHelper.GetLanText("Pet2", "Or");
        for (var i = 0; i < MostStars; i++)
        {
            view.StarList.Children[i].Name = $"{i}";
            // The list keeps the icon inside the star's panel; SetUpStarInfo swaps the icon's
            // picture and hides the star through the icon's parent.
            stars.Add(((Panel)view.StarList.Children[i]).Child<ImageLoader>("icon")!);
        }

        for (var i = 0; i < AttributeRows; i++)
        {
            view.AttList.Children[i].Name = $"{i}";
            mountAtts.Add(Row(view.AttList.Children[i]));
        }

        for (var i = 0; i < CostCells; i++)
            costItems.Add(Cell(view.CostItemList.Children[i]));
        // The order matters to SetCost: index 0 is the cost item, 1 its substitute, 2 the gold.
        composeItems.AddRange([Cell(view.Item0), Cell(view.Item1), Cell(view.Item2)]);
        view.QuestionBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("MountPanel", "UpStarTip"), "")
        );
        view.UpStarBtn.Clicked.Set(OnClickUp);
        view.StrongBtn.Clicked.Set(OnClickStrong);
        view.TransformBtn.Clicked.Set(OnClickTransform);
    }

    private static NormalBaseAtt Row(Widget widget)
    {
        var row = new NormalBaseAtt((Panel)widget);
        row.Init();
        return row;
    }

    private static GUIBagItem Cell(Widget widget)
    {
        var cell = new GUIBagItem();
        cell.Init(widget);
        return cell;
    }

    public bool IsShow() => view.Root.IsShownOnStage;

    public Widget GetTransformRed() => view.TransformBtnView.Red;

    public void SetUpStarInfo(MountInfo mount)
    {
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
        starInfo = mount.GetStarInfo(MountInfo.EN_InitBagItem);
        selectMountId = mount.GetMountId();
        view.TransformBtn.Visible = MountInfo.HasLooks(mount);
        // How often the mount has been strengthened; a mount without extra data counts as 0, so
        // SetAttributes adds nothing.
        var useNum = HotFixGameData.AddData.MountExtraDatas.GetValueOrDefault(selectMountId)?.UseNum ?? 0;
        var max = mount.GetMaxStarLevel();
        for (var i = 0; i < stars.Count; i++)
        {
            // Example: with a maximum of 6 and star level 4, stars 0 to 3 are filled, 4 and 5 are
            // empty frames, and 6 to 9 are hidden.
            stars[i].Parent!.Visible = i < max;
            stars[i].Url = GUIHelper.GetCommonUrl(i < mount.GetStarLevel() ? "星星" : "星星框");
        }

        view.Max.Index = starInfo.IsMax ? Strong : NotMax;
        // At the highest star SetStrongCost follows and writes to the same cells, so swapping the
        // two calls would leave the star cost on show.
        SetCost();
        if (starInfo.IsMax)
            SetStrongCost();
        SetAttributes(useNum);
        var level = (int)MainGame.CharacterInfo.level;
        view.StrongBtn.Visible = starInfo.IsMax && level >= HotFixGameConst.MountUpStarShowLevel;
        // Replaces the index set above, since the highest star alone does not decide it. If the
        // required level is 60, level 59 gives Capped and a hidden button, while level 60 gives
        // Strong with the button.
        if (starInfo.IsMax)
            view.Max.Index = level < HotFixGameConst.MountUpStarShowLevel ? Capped : Strong;
    }

    /// <summary>The purchase-refresh: only the cost is drawn again.</summary>
    public void RefreshCost()
    {
        if (starInfo is null)
            return;
        // Makes the same choice as SetUpStarInfo, so a purchase cannot swap the strengthening
        // price for a star cost.
        if (starInfo.IsMax)
            SetStrongCost();
        else
            SetCost();
    }

    private void SetCost()
    {
        var star = starInfo!;
        var substitute = HotFix_GameHelper.IsMountCanUseCompose(selectMountId, star.StarLevel);
        // A result below 1 means that no substitute item exists for this mount at this star level;
        // otherwise the result is the substitute's item id.
        if (substitute < 1)
        {
            view.CostC.Index = Normal;
            if (star.CostItems is { Count: > 0 } costs)
            {
                // The lines go into a new list of clones, so adding gold does not lengthen the
                // star data's own cost list, which is read again at the next refresh.
                List<BagItem> lines = [.. costs.Select(item => item.CloneBagItem())];
                if (star.CostMoney > 0)
                    lines.Add(ItemHelper.CreatSpecialItemBi(Gold, star.CostMoney));
                UIUtility.SetItemByItems(lines, costItems, showCost: true);
            }
            else
            {
                costItems.ForEach(cell => cell.Self.Visible = false);
            }

            return;
        }

        view.CostC.Index = Compose;
        // This layout has one place for a cost item, so the cells are filled only when the cost is
        // exactly one line.
        if (star.CostItems is not [var cost])
            return;

        var (own, ownSub) = (ItemHelper.GetItemCount(cost.ItemId), ItemHelper.GetItemCount(substitute));
        // The two kinds count together. Holding 3 and 4 of 8 needed gives 7, so both numbers, 3/8
        // and 4/8, take the Short colour; if 7 were needed both would take Enough.
        var colour = own + ownSub < cost.Num ? Short : Enough;
        composeItems[0].SetValue(cost.ItemId, cost.Num);
        composeItems[0].SetSpecialNum(string.Format(Const.TextColor_Format, colour, $"{own}/{cost.Num}"));
        composeItems[1].SetValue(substitute, 1);
        composeItems[1].SetSpecialNum(string.Format(Const.TextColor_Format, colour, $"{ownSub}/{cost.Num}"));
        composeItems[2].Self.Visible = star.CostMoney > 0;
        if (star.CostMoney > 0)
        {
            var gold = ItemHelper.CreatSpecialItemBi(Gold, star.CostMoney);
            composeItems[2].SetValue(gold);
            composeItems[2].SetSpecialNum(UIUtility.GetOwnItemStr(gold.ItemId, gold.Num));
        }
    }

    private void SetStrongCost()
    {
        view.CostC.Index = Normal;
        if (HotFixGameConst.MountStrongCostItem.Count == 0)
            return;

        List<BagItem> lines =
        [
            .. HotFixGameConst.MountStrongCostItem.Select(cost => ItemHelper.CreatSpecialItemBi(cost.Key, cost.Value)),
        ];
        UIUtility.SetItemByItems(lines, costItems, showCost: true);
    }

    private void SetAttributes(int useNum)
    {
        var star = starInfo!;
        if (star.IsMax)
        {
            // A copy is changed, because adding to star.Atts itself would pile the bonus up again
            // at each drawing.
            var current = new Dictionary<int, float>(star.Atts);
            if (useNum > 0)
            {
                foreach (var (id, value) in HotFixGameConst.MountStrongGiveAtt)
                    current[id] = current.GetValueOrDefault(id) + useNum * value;
            }

            UIUtilityHF.SetAttControls(mountAtts, current);
            view.NextCombat.Text = "";
            return;
        }

        UIUtilityHF.SetAttControls(mountAtts, star.Atts, star.NextAtts2);
        var gain = AttrHelper.GetCombat(star.NextAtts2) - AttrHelper.GetCombat(star.Atts);
        view.NextCombat.Text = string.Format(
            GameHelper.GetLanText("common", "upcombat"),
            HotFix_GameHelper.GetCombatNum(gain)
        );
    }

    private void OnClickUp()
    {
        if (starInfo is null)
            return;

        // No cost is checked before the event is raised. The cell widgets are passed along in the
        // order of the cost lines, after the star data and the mount id.
        MainGame.EventSystem.Run(
            EventNames.MountSystem_UpMountStar,
            starInfo,
            selectMountId,
            costItems.Select(cell => (object)cell.Self).ToList()
        );
    }

    private void OnClickTransform()
    {
        // The transform view belongs to the open mount pad; without an active pad or that view the
        // click does nothing.
        if (GUIManager.Instance.GetActivePad<MountPad>()?.MountTransform is not { } looks)
            return;

        foreach (var mount in PadDataManager.MountData.GetShowData() ?? [])
        {
            // The page keeps just the id, so the mount itself is looked up again in the shown
            // list. If it is no longer there, nothing opens.
            if (mount.GetMountId() == selectMountId)
                looks.SetTransfromInfo(mount);
        }
    }

    /// <summary>Points at the first cost that is short; when none is, strengthens once.</summary>
    private void OnClickStrong()
    {
        foreach (var cell in costItems)
        {
            // Hidden and empty cells are passed over. The needed amount comes from the cell's own
            // item, so this check relies on SetStrongCost having drawn the price.
            if (cell is { Self.Visible: true, BagItem: { } item } && ItemHelper.GetItemCount(item.ItemId) < item.Num)
            {
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (object)cell.Self, true);
                return;
            }
        }

        // The page is not redrawn here; new values appear when SetUpStarInfo is called again.
        CServicesMount2.SendMountEquipFun(new MountEquipMsg { Type = Strengthen, MountId = selectMountId });
    }
}
