/*
 * Shows a piece's stars, its attributes before and after the next star, and the price, and sends
 * the request for that star. SetUpStarInfo does the whole refresh and leaves behind the piece, the
 * maximum flag, the item check and the level needed; a click judges by these without reading the
 * table again. It must therefore run again after a star is gained. The owning tab is used only to
 * switch its shared background.
 */
namespace QKHF;

/// <summary>An awakened piece's stars: ten marks, its attributes now and after the next star, and what that costs.</summary>
public sealed class Page_HolyUpStar
{
    private const string Sheet = "HolyEquip_Star";
    private const int MaxStar = 10;
    private const int Top = 0;
    private const int Next = 1;

    private readonly HolyEquipPadViews.PageHolyUpStar view;
    private readonly TabPad_HolyEquipPad father;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private readonly List<ImageLoader> stars = [];
    private int _id;
    private bool _max;
    private bool _hasItems;
    private int _needLevel;

    public Page_HolyUpStar(Panel self, TabPad_HolyEquipPad father)
    {
        (view, this.father) = (new HolyEquipPadViews.PageHolyUpStar(self), father);
        costItems = HolyGearCells.Cells(view.CostItemList);
        attItems = HolyGearCells.Rows(view.AttList);
        for (var i = 0; i < view.StarList.Children.Count; i++)
        {
            view.StarList.Children[i].Name = $"{i}";
            stars.Add(((Panel)view.StarList.Children[i]).Child<ImageLoader>("icon")!);
        }

        view.UpStarBtn.Text = GameHelper.GetLanText(Sheet, "FunBtnLab");
        view.MaxLab.Text = GameHelper.GetLanText(Sheet, "IsMax");
        view.QuestionBtn.Clicked.Set(() =>
            HolyGearCells.Help(view.QuestionBtn, GameHelper.GetLanText(Sheet, "Tiplab"))
        );
        view.UpStarBtn.Clicked.Set(OnClickUp);
    }

    public bool IsShow() => view.Root.IsShownOnStage;

    public void SetUpStarInfo(int id)
    {
        var data = PadDataManager.HolyEquipData;
        _id = id;
        var star = data.GetStarByID(id);
        var cur = data.GetCurStarData(id);
        var next = data.GetNextStarData(id);
        // No next row means the last star is reached; the page then has no cost and no gain, and a
        // click does nothing.
        _max = next is null;
        var curAtt = HolyGearCells.Att(cur?.PRO);
        Dictionary<int, float>? nextAtt = null;
        List<BagItem>? cost = null;
        _hasItems = false;
        _needLevel = 0;
        if (next is not null)
        {
            nextAtt = HolyGearCells.Att(next.PRO);
            // A piece without a current star row gets the next star's keys at 0, so { 1: 100 } is
            // compared with { 1: 0 } and the rows show growth from nothing.
            if (cur is null)
                curAtt = nextAtt.ToDictionary(pair => pair.Key, _ => 0f);
            if (HolyGearCells.OneItem(next.COST_ITEM) is { } item)
            {
                cost = [item];
                _hasItems = ItemHelper.HasEngouchItem(item.ItemId, item.Num);
            }

            // A star without an entry gives 0, which OnClickUp takes as no level limit.
            _needLevel = HotFixGameConst.HolyEquipUpStarNeedLevel.GetValueOrDefault(next.STAR);
        }

        for (var i = 0; i < stars.Count; i++)
        {
            // Marks past the tenth are hidden through their parent. With 3 stars, marks 0 to 2 are
            // bright and the others grey.
            stars[i].Parent!.Visible = i < MaxStar;
            stars[i].Url = GUIHelper.GetCommonUrl(i < star ? UIConst.StarBrightName : UIConst.StarGreyName);
        }

        view.Max.Index = _max ? Top : Next;
        // Hidden at the last star; the tab's FillPage shows it again before it fills a page.
        father.SetBg(!_max);
        UIUtilityHF.SetAttControls(attItems, curAtt, nextAtt);
        var gain = AttrHelper.GetCombat(nextAtt) - AttrHelper.GetCombat(curAtt);
        view.NextCombat.Text =
            !_max && gain >= 1 ? string.Format(GameHelper.GetLanText("common", "upcombat"), gain) : "";
        HolyGearCells.ShowCost(cost, costItems);
    }

    private void OnClickUp()
    {
        if (_max)
            return;

        // Level is checked before items, so a player short of both is told the level.
        if (_needLevel > 0 && PadDataManager.characterInfo.level < _needLevel)
            HolyGearCells.Tip(string.Format(GameHelper.GetLanText(Sheet, "NeedPlayerlevel"), _needLevel));
        else if (!_hasItems)
            HolyGearCells.Tip(GameHelper.GetLanText(Sheet, "StarTip"));
        else
            CServicesPlayer.SendShengqiStar(_id);
    }
}
