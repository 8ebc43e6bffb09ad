/*
 * Shows the form whose type OpenTransForm last stored in _miniType, and turns its buttons into
 * requests. UpdateData does the drawing: it reads the form's level and star rows from
 * AscensionData, fills the page that TranC selects, and ends with the dots. Clicks change no game
 * data here; they leave through Send as a FieldUpMsg, and the result shows when the page is next
 * updated. Dot data arrives separately through SetRed and is kept, so that each update can work
 * the dots out again. Init_BindingComponent has to run before the rest, because it fills the lists
 * and cells that the other methods index.
 */
using System.Globalization;

namespace QKHF;

/// <summary>One form of the area: awakening it, its level page with three feeds, and its star page.</summary>
public sealed class Area_Tran(Panel self, TabPad_Area father) : UIComponentBase(self)
{
    private const int Stars = 6;
    /// <summary>
    /// LevelRed and StarRed are keys into _redData, and the lists under them hold different things:
    /// RefreshRed matches the first against feed item ids and the second against form types.
    /// </summary>
    private const int LevelRed = 16442;
    private const int StarRed = 16443;

    private AscensionPadViews.AreaTran view = null!;
    private readonly List<GUIBagItem> _upGradeCostItem = [];
    private readonly List<NormalBaseAtt> _baseAtts = [];
    private readonly List<ImageLoader> _stars = [];
    private readonly List<Widget> _togReds = [];
    private GUIBagItem _showItem = null!;
    private GUIBagItem _activeItem = null!;
    /// <summary>
    /// The feed that OnClickRise sends; 0 after a click on a feed the player has none of.
    /// </summary>
    private int _selectItemId;
    private int _miniType;
    /// <summary>
    /// Starts empty rather than null, so RefreshRed can run before SetRed has delivered anything.
    /// </summary>
    private Dictionary<int, List<long>> _redData = [];

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string L(string key) => GameHelper.GetLanText("lingyu", key);

    private static string H(string key) => GameHelper.GetLanText("huanhua", key);

    protected override void Init_BindingComponent()
    {
        view = new AscensionPadViews.AreaTran(Self);
        view.Titl1.Text = L("ProLab");
        view.Btn.Title = L("UpStart");
        view.Titl2.Text = H("InActiveTitleLab");
        view.ItemTip.Text = H("CostTitleLab");
        view.LeftBtn.Title = L("FunBtn2");
        view.RightBtn.Title = L("FunBtn1");
        view.Btn2.Title = GameHelper.GetLanText("common", "Active");
        view.MaxBtn.Title = H("MaxLvlBtnLab");
        // The order is fixed by use: position 0 is the level page and 1 the star page, as
        // UpdateData tests TranC.Index == 1 and RefreshRed indexes _togReds the same way.
        string[] tabs = ["UpLvlBtnLab", "UpStarBtnLab"];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tog = view.TogList.Child<Button>($"{i}")!;
            tog.Title = H(tabs[i]);
            _togReds.Add(tog.Child("red")!);
        }

        view.Btn.Clicked.Set(OnClickUpStar);
        view.Btn2.Clicked.Set(OnClickActive);
        view.RightBtn.Clicked.Set(OnClickAuto);
        view.LeftBtn.Clicked.Set(OnClickRise);
        view.TranC.Changed.Add(OnTogValueChange);
        AreaPages.BindCells(view.ItemList, _upGradeCostItem, OnClickCostItem);
        AreaPages.BindAtts(view.AttList, _baseAtts);
        for (var i = 0; i < Stars; i++)
            _stars.Add(view.StarList.Child<Panel>($"{i}")!.Child<ImageLoader>("icon")!);
        _showItem = new GUIBagItem(view.Item);
        _activeItem = new GUIBagItem(view.ActiveItem);
        view.ExpClip.PlayEnded.Add(CloseClip);
    }

    /// <summary>
    /// With refresh true the chosen feed and the open page are kept, so an answer to a request does
    /// not throw the player back to the level page.
    /// </summary>
    public void OpenTransForm(int miniType, bool refresh)
    {
        if (!refresh)
        {
            // The first of the form's own feeds is chosen, as its cell and the line under it show, and "Feed" uses it.
            _selectItemId = Game.GameConst.FieldHuanhualCostItemIds.FirstOrDefault();
            view.Tip.Text = AreaPages.UsesText(_selectItemId);
            for (var i = 0; i < _upGradeCostItem.Count; i++)
                _upGradeCostItem[i].SetSelect(i == 0);
            // Set silently, because _miniType still holds the previous form here and
            // OnTogValueChange would draw that one; UpdateData follows once the new type is
            // stored.
            view.TranC.SetSilently(0);
        }

        _miniType = miniType;
        UpdateData();
    }

    private void OnTogValueChange() => UpdateData();

    public void UpdateData()
    {
        var active = Data.IsActive(_miniType);
        view.Active.Index = active ? 0 : 1;
        var (cur, next) = (Data.GetCurLvlFieldByMinType(_miniType), Data.GetNextLvlFieldByMinType(_miniType));
        bool top;
        if (active)
        {
            // An awakened form with neither a current nor a next level row has nothing to draw, so
            // the page and its dots stay as they were.
            if (cur is null && next is null)
                return;
            top = next is null;
        }
        else
        {
            // The pattern matches when Cost gives a pair; otherwise the awakening cell keeps its
            // earlier content.
            if (AreaPages.Cost(next?.COST_ITEM) is var (item, count))
            {
                _activeItem.SetValue(item, 1);
                _activeItem.SetExtraTitle(AreaPages.Stock(item, count));
            }

            top = false;
        }

        // Both pages write to the same AttList and MaxC, so each branch sets them for itself
        // instead of relying on what the other left.
        if (view.TranC.Index == 1)
        {
            UpDateStarPro();
            UpdateStarData();
        }
        else
        {
            view.Lv.Text = "LV." + Data.GetHuanhuaLvl(_miniType).ToString(CultureInfo.InvariantCulture);
            // The model comes from the current level's row; a form without one yet borrows the
            // model of its next level.
            if (cur is not null)
                father.SetBossModel(cur.MODEL_ID);
            else if (!top && next is not null)
                father.SetBossModel(next.MODEL_ID);
            if (!top)
            {
                view.MaxC.Index = 0;
                var exp = Data.GetHuanhuaExp(_miniType);
                // With 30 experience and a FIELD_EXP of 100 the bar reads "30/100"; at the top
                // level there is no next row to measure against, so a full 100 of 100 stands in.
                view.Slider.Show(exp, next!.FIELD_EXP);
                view.Slider.Text = $"{exp}/{next.FIELD_EXP}";
            }
            else
            {
                view.MaxC.Index = 1;
                view.Slider.Show(100, 100);
                view.Slider.Text = "Max";
            }

            SetCost();
            AreaPages.UpdatePro(view.AttList, _baseAtts, cur?.PRO, next?.PRO, nextOnly: true);
        }

        RefreshRed();
    }

    private void SetCost() => AreaPages.SetCost(_upGradeCostItem, Game.GameConst.FieldHuanhualCostItemIds);

    /// <summary>
    /// Recounts the costs without touching level, attributes, model or dots: the feed cells for an
    /// awakened form, the awakening item for one that is not.
    /// </summary>
    public void RefreshCost()
    {
        if (Data.IsActive(_miniType))
        {
            SetCost();
            return;
        }

        if (AreaPages.Cost(Data.GetNextLvlFieldByMinType(_miniType)?.COST_ITEM) is var (item, count))
        {
            _activeItem.SetValue(item, 1);
            _activeItem.SetSpecialNum(AreaPages.Stock(item, count));
        }
    }

    private void UpDateStarPro() =>
        AreaPages.UpdatePro(
            view.AttList,
            _baseAtts,
            Data.GetCurStarFieldByMinType(_miniType)?.PRO,
            Data.GetNextStarFieldByMinType(_miniType)?.PRO,
            nextOnly: false
        );

    private void UpdateStarData()
    {
        var (cur, next) = (Data.GetCurStarFieldByMinType(_miniType), Data.GetNextStarFieldByMinType(_miniType));
        if (cur is null && next is null)
            return;
        SetStar(Data.GetHuanhuaStar(_miniType), Stars);
        // Having no next star row means the form is at its last star, so MaxC switches to 1 and no
        // cost is looked up.
        if (next is null)
        {
            view.MaxC.Index = 1;
            return;
        }

        view.MaxC.Index = 0;
        if (AreaPages.Cost(next.COST_ITEM) is not var (item, count))
            return;
        _showItem.SetValue(item, 1);
        _showItem.SetExtraTitle($"[color=#{UIConst.Font_Brown}]{GameHelper.GetLanText_ItemName(item)}[/color]");
        _showItem.SetCount(AreaPages.Stock(item, count));
    }

    /// <summary>
    /// Icons below stars are bright and the rest grey, while shown limits how many are visible:
    /// SetStar(3, 6) gives icons 0 to 2 bright and 3 to 5 grey.
    /// </summary>
    private void SetStar(int stars, int shown)
    {
        for (var i = 0; i < _stars.Count; i++)
        {
            _stars[i].Visible = i < shown;
            _stars[i].Url = GUIHelper.GetPackageUrl(
                "Common",
                i < stars ? UIConst.StarBrightName : UIConst.StarGreyName
            );
        }
    }

    private void OnClickCostItem(GUIBagItem cell)
    {
        if (cell.Self.Data is not int id || id < 1)
            return;
        AreaPages.SelectCell(_upGradeCostItem, id);
        view.Tip.Text = AreaPages.UsesText(id);
        // A feed the player lacks is still highlighted and described, but it is not kept as the
        // one to send; its item tip opens instead.
        if (ItemHelper.GetItemCount(id, 0) < 1)
        {
            _selectItemId = 0;
            TabPad_Area.ShowItemTip(id, cell.Self);
        }
        else
            _selectItemId = id;
    }

    /// <summary>
    /// SubType tells the requests apart: 0 awakens, 1 feeds the chosen item, 2 feeds automatically,
    /// 3 raises the star. Feeding the chosen item passes an item id; the others leave it 0.
    /// </summary>
    private void Send(int subType, int itemId = 0) =>
        MainGame.EventSystem.Run(
            EventNames.AscensionSystem_SendTrans,
            new FieldUpMsg
            {
                SubType = subType,
                ItemId = itemId,
                minType = _miniType,
            }
        );

    private void OnClickActive() => Send(0);

    private void OnClickRise() => Send(1, _selectItemId);

    private void OnClickAuto() => Send(2);

    private void OnClickUpStar() => Send(3);

    public void SetRed(Dictionary<int, List<long>> redDatas)
    {
        _redData = redDatas;
        RefreshRed();
    }

    private void RefreshRed()
    {
        _togReds.ForEach(dot => dot.Visible = false);
        // A missing key counts as an empty list, which leaves the level dot dark.
        var costs = _redData.GetValueOrDefault(LevelRed) ?? [];
        // Lit when a listed item is one of the form feeds, a form is chosen, and that form still
        // has a level to reach.
        _togReds[0].Visible =
            costs.Exists(value => Game.GameConst.FieldHuanhualCostItemIds.Contains((int)value))
            && _miniType > 0
            && Data.GetNextLvlFieldByMinType(_miniType) is not null;
        // The list holds form types, so with 2 and 5 in it the dot lights for form 2 and stays
        // dark for form 3.
        _togReds[1].Visible = _miniType >= 1 && (_redData.GetValueOrDefault(StarRed)?.Contains(_miniType) ?? false);
    }

    public void PlayExpClip() => AreaPages.PlayClip(view.ExpClip);

    public void CloseClip() => view.ExpClip.Visible = false;
}
