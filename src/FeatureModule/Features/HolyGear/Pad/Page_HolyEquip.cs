/*
 * Compares an awakened piece's current level with its next one and sends the request to raise it.
 * SetEquipInfo does the reading: it works out attributes, power, cost and whether the level can
 * rise, and leaves the verdict in _canUp and _upTip. OnClickUpgrade relies on those two fields
 * without checking the bag or the star again, so SetEquipInfo has to run again whenever either
 * changes. PlayExpClip is independent of both.
 */
namespace QKHF;

/// <summary>An awakened piece's level: its power and attributes now and at the next level, and what that costs.</summary>
public sealed class Page_HolyEquip
{
    private const string Sheet = "HolyEquip_Upgrade";
    private const string Orange = "CA6A2B";
    private const int Top = 0;
    private const int Next = 1;
    private const int QuickBuyKind = 7;

    private readonly HolyEquipPadViews.PageHolyEquip view;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private int _id;
    private bool _canUp;
    /// <summary>
    /// Holds the star requirement when it is not met and is empty otherwise; a text here both hides
    /// the button and blocks the request.
    /// </summary>
    private string _upTip = "";

    public Page_HolyEquip(Panel self)
    {
        view = new HolyEquipPadViews.PageHolyEquip(self);
        costItems = HolyGearCells.Cells(view.CostItemList);
        attItems = HolyGearCells.Rows(view.CurAttList);
        view.WashBtn.Text = GameHelper.GetLanText(Sheet, "FunBtnLab");
        view.MaxLab.Text = GameHelper.GetLanText(Sheet, "Max");
        view.QuestionBtn.Title = GameHelper.GetLanText(Sheet, "EquipTip");
        view.QuestionBtn.Clicked.Set(() =>
            HolyGearCells.Help(view.QuestionBtn, GameHelper.GetLanText(Sheet, "Tiplab"))
        );
        view.WashBtn.Clicked.Set(OnClickUpgrade);
        view.ExpClip.Visible = false;
    }

    public bool IsShow() => view.Root.IsShownOnStage;

    public void SetEquipInfo(int id)
    {
        var data = PadDataManager.HolyEquipData;
        _id = id;
        var level = data.GetUpgradeLvlByID(id);
        var maxLevel = data.GetMaxUpgradeLevel(id);
        var max = level >= maxLevel;
        var curAtt = HolyGearCells.Att(data.GetCurUpgradeData(id)?.PRO);
        var curCombat = AttrHelper.GetCombat(curAtt);
        Dictionary<int, float>? nextAtt = null;
        var nextCombat = 0;
        BagItem? cost = null;
        // Both are cleared first, so that a piece at its top level, which skips the block below,
        // does not keep the verdict of the piece shown before.
        _upTip = "";
        _canUp = false;
        if (!max && data.GetNextUpgradeData(id) is { } next)
        {
            nextAtt = HolyGearCells.Att(next.PRO);
            nextCombat = AttrHelper.GetCombat(nextAtt);
            cost = HolyGearCells.OneItem(next.COST_ITEM);
            // The star matters only when the next level names a cost. With star 2 and NEED_STAR 3
            // the tip is filled with 3, and _canUp stays false even if the items are there.
            if (cost is not null && data.GetStarByID(id) < next.NEED_STAR)
                _upTip = string.Format(GameHelper.GetLanText(Sheet, "UpgradeTip1"), next.NEED_STAR);
            _canUp = cost is not null && ItemHelper.HasEngouchItem(cost.ItemId, cost.Num) && _upTip.Length == 0;
        }

        view.Max.Index = max ? Top : Next;
        var label = GameHelper.UseTextColor(UIConst.Font_Brown, GameHelper.GetLanText(Sheet, "EquipCombat"));
        view.CurCombat.Text = $"{label}   {GameHelper.UseTextColor(Orange, $"{curCombat}")}";
        view.WashedCombat.Text = $"{label}  {GameHelper.UseTextColor(Orange, $"{nextCombat}")}";
        view.WashLevel.Text =
            $"{GameHelper.UseTextColor(UIConst.Font_Brown, GameHelper.GetLanText(Sheet, "EquipLevel"))}  {GameHelper.UseTextColor(UIConst.Font_Greed, $"{level}")}";
        // The upper end is kept at 1 or more, so a piece with a maximum level of 0 still gives the
        // bar a range.
        view.LevelSlider.Show(level, Math.Max(maxLevel, 1));
        // At the top level nextAtt is null, and each attribute is shown alone without a next
        // value.
        HolyGearCells.CompareAttributes(attItems, curAtt, nextAtt);

        List<BagItem>? costs = cost is null ? null : [cost];
        HolyGearCells.ShowCost(costs, costItems);
        // Runs on each fill of the page, not on a click: when the bag lacks the cost item, the
        // buying tip is raised straight away.
        if (costs is not null && UIUtility.IsMissItemByItems(costs, out _))
            UIUtilityHF.showToolBuyTipGift(QuickBuyKind);
        view.CanUpStr.Visible = _upTip.Length > 0;
        view.CanUpStr.Text = _upTip;
        view.WashBtn.Visible = _upTip.Length == 0;
    }

    private void OnClickUpgrade()
    {
        // The star tip is tested first, so it is shown in preference to the message about missing
        // items.
        if (_upTip.Length > 0)
        {
            HolyGearCells.Tip(_upTip);
        }
        else if (_canUp && _id > 0)
        {
            CServicesPlayer.SendShengqiStrong(_id);
        }
        else
        {
            HolyGearCells.Tip(GameHelper.GetLanText(Sheet, "UpgradeTip2"));
            // Besides the message, the first cost cell's item tip opens at that cell; a cell
            // without an item gets the message only.
            if (costItems[0] is { BagItem: { } item } cell)
                HolyGearCells.ItemTip(item, cell.Self);
        }
    }

    /// <summary>Plays the burst over the level bar once, then hides it.</summary>
    public void PlayExpClip()
    {
        view.ExpClip.Visible = true;
        // Rewinds before playing, so a burst started while the last one is still running begins
        // from its first frame.
        view.ExpClip.Frame = 0;
        view.ExpClip.Play(() => view.ExpClip.Visible = false);
    }
}
