/*
 * Draws the love signs and turns clicks on them into marriage events. The list picks a sign, and
 * SetMiddle draws nearly everything else: it resets the state of the chosen sign, looks up its
 * star, then fills the star view or the charm view, whichever the top tab selects. Clicks rely on
 * what the last SetMiddle left behind, namely the sign, its star and an item that is short. A
 * click sends an event and changes no sign data here; the owner calls Refresh or RefreshRed to
 * redraw. Sign ids start at 1 and list indexes at 0, so crossing between them adds or subtracts
 * one.
 */
namespace QKHF;

/// <summary>
/// The love signs: the list of signs, and the chosen sign's emblem, stars, attributes and costs, in the view of its
/// stars or of its charms.
/// </summary>
public sealed class MarryLoveSign(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    private const int StarsMenu = 14741;
    private const int CharmsMenu = 14742;

    private readonly MarryPadViews.LoveSignPage view = new(self);
    private readonly List<GUIBagItem> costCells = [];
    private readonly List<GUIBagItem> developCells = [];
    private readonly List<NormalBaseAtt> attRows = [];
    private UIModelComponent? model;
    /// <summary>
    /// SetMiddle writes this before its early return, so a refresh redraws the sign last asked for;
    /// it is 0 until the page is first shown.
    /// </summary>
    private int _lastId;
    private int _level;
    private bool _max;
    private int _stepModelId;
    private int _modelshow;
    private List<long> _upRedDatas = [];
    private List<long> _feedRedDatas = [];

    /// <summary>
    /// An item the star view found short at its last draw. SetMiddle clears it before drawing, and
    /// OnClickUp takes null as leave to send the request.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public GUIBagItem? MissBagItemObj { get; private set; }

    public int SelectedSign => _lastId;

    private static MarryData Data => PadDataManager.MarryData;

    private static string Text(string key) => GameHelper.GetLanText(MarryPad.Sheet, key);

    private static List<Config_marry_step> Stars(int id) =>
        LoadConfigManager.MarryStepContainer?.dict.GetValueOrDefault(id) ?? [];

    private static int SignCount => LoadConfigManager.MarryStepContainer?.dict.Count ?? 0;

    protected override void InitComponentPath()
    {
        foreach (var cell in view.CostItem.Children)
            costCells.Add(new GUIBagItem(cell));
        // Numbers run from 1 and travel in Data, where OnClickDevelop reads them back: cell 1 is
        // developCells[0], and the same number goes out as idx.
        var number = 1;
        foreach (var cell in view.UseItemList.Children)
        {
            cell.Name = $"{number}";
            cell.Data = number++;
            var develop = new GUIBagItem(cell);
            developCells.Add(develop);
            cell.Clicked.Set(OnClickDevelop);
        }

        foreach (var row in view.AttList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            attRows.Add(att);
        }

        // The pattern ends the loop at the first absent tab, so a shorter list is no error.
        for (var i = 0; i < 2 && view.TopTog.CellAt(i) is { } tab; i++)
            tab.Text = Text($"StepTop{i}");
        view.Tip.Text = Text("StepAddBottomTip");
        view.GreyActiveBtn.Text = Text("MaxStep");
        view.LeftTog.Renderer = ItemRenderer;
        view.LeftTog.ItemClicked.Add(OnClickLoveSign);
        view.UpTogC.Changed.Add(OnTopChange);
        view.ActiveBtn.Clicked.Add(OnClickUp);
        view.PutBtn.Clicked.Add(OnClickPut);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetLeft();
        // Set silently so that OnTopChange does not redraw the previously chosen sign just before
        // SetDefault picks another.
        view.UpTogC.SetSilently(0);
        SetDefault();
    }

    private void SetLeft() => view.LeftTog.Count = SignCount;

    private void SetDefault()
    {
        var id = Data.GetMarryStepMaxId();
        view.LeftTog.SelectedIndex = id - 1;
        view.LeftTog.ScrollToIndex(id - 1, false, true);
        // False makes the emblem be built, which is needed on each show because Dispose drops the
        // model when the pad hides.
        SetMiddle(id, false);
    }

    public override void Refresh()
    {
        SetLeft();
        SetMiddle(_lastId, true);
    }

    public void RefreshRed(PadRedData data)
    {
        // A menu missing from the data keeps the ids it had before. The fields must be set before
        // the list refreshes, since ItemRenderer reads them.
        if (data.Data.TryGetValue(StarsMenu, out var stars))
            _upRedDatas = stars;
        if (data.Data.TryGetValue(CharmsMenu, out var charms))
            _feedRedDatas = [.. charms];
        view.LeftTog.Refresh();
        SetMiddle(_lastId, true);
    }

    private void ItemRenderer(int index, Widget cell)
    {
        var id = index + 1;
        cell.Name = $"{id}";
        var item = new MarryLoveSignItem((Panel)cell);
        item.SetItem(id);
        item.RefreshRed(_upRedDatas.Contains(id) || _feedRedDatas.Contains(id));
    }

    private void OnClickLoveSign() => SetMiddle(view.LeftTog.SelectedIndex + 1, false);

    private void OnTopChange() => SetMiddle(_lastId, true);

    /// <summary>
    /// Redraws all that belongs to one sign. Pass refresh as false when the sign changes or the
    /// emblem must be rebuilt, and true to keep the present emblem. A sign without star rows leaves
    /// the method early, with the buttons for wearing and for the maximum hidden.
    /// </summary>
    public void SetMiddle(int id, bool refresh)
    {
        (_lastId, _level, _max) = (id, 0, false);
        (MissBagItem, MissBagItemObj) = (null, null);
        view.PutBtn.Visible = false;
        view.GreyActiveBtn.Visible = false;
        var stars = Stars(id);
        if (stars.Count == 0)
            return;

        var att = Data.GetAllAtt(id);
        var star = Data.GetMarryStepInfo(id);
        _level = star;
        // Holds only if the rows stand in rising order of STAR, as the last one is taken for the
        // highest.
        _max = star == stars[^1].STAR;
        view.PutBtn.Visible = star > 0;
        view.PutBtn.Text = Text(id == Data.UseStepId ? "PutOff" : "PutOn");
        view.ActiveBtn.Text = Text(star > 0 ? "StepUpLevel" : "ActiveStepUpLevel");
        view.ActiveBtn.Visible = !_max;
        view.GreyActiveBtn.Visible = _max;
        view.Max.Visible = _max;

        // A sign at star 0 is not activated yet and previews star 1, so row is star 1 and nextRow
        // star 2; at star 3 they are stars 3 and 4.
        var shown = star == 0 ? 1 : star;
        var row = stars.FindLast(step => step.STAR == shown);
        var nextRow = stars.Find(step => step.STAR == shown + 1);
        if (row is not null)
        {
            _stepModelId = row.MODEL_ID;
            SetStepModel(refresh);
            SetStar(stars, shown);
            if (view.UpTogC.Index == 0)
                ShowStarView(att, star, row, nextRow);
            else
                ShowDevelopView(att, id);

            for (var i = 0; i < 2 && view.TopTog.CellAt(i) is Button tab; i++)
                tab.Child("red")?.Visible = (i == 0 ? _upRedDatas : _feedRedDatas).Contains(id);
        }

        view.NextCombat.Text = nextRow is null
            ? ""
            : string.Format(
                GameHelper.GetLanText("common", "upcombat"),
                AttrHelper.GetCombat(AttrHelper.GetAttByList2D(nextRow.PRO)) - att.GetBaseCombat()
            );
    }

    private void ShowStarView(MarryStepAtt att, int star, Config_marry_step row, Config_marry_step? nextRow)
    {
        view.CostItem.Visible = !_max;
        view.Combat.Text = "" + att.GetBaseCombat();
        view.Title1.Text = Text("MarryStepAtt");
        view.Title2.Text = Text("MarryStepCost");
        SetAtt(att.BaseAtt);
        // A cost stands in the row of the star it leads to: star 0 pays the cost of row 1, star 3
        // that of row 4. An empty text or "0" means no items.
        var cost = nextRow is not null && !_max ? (star > 0 ? nextRow.COST_ITEM : row.COST_ITEM) : "";
        var entries = cost is "" or "0" ? [] : GameHelper.StrToIntList2d(cost);
        for (var i = 0; i < costCells.Count; i++)
        {
            var cell = costCells[i];
            // An entry needs at least an item id and a count; a shorter one hides its cell.
            cell.Self.Visible = i < entries.Count && entries[i] is [_, _, ..];
            if (!cell.Self.Visible)
                continue;

            var (itemId, need) = (entries[i][0], entries[i][1]);
            cell.SetValue(itemId, need);
            cell.SetCount(UIUtility.GetOwnItemStr(itemId, need, "/"));
            // The loop goes on after a shortage, so with two items short the later one is kept.
            if (ItemHelper.GetItemCount(itemId) < need)
                (MissBagItem, MissBagItemObj) = (cell.BagItem, cell);
        }
    }

    private void ShowDevelopView(MarryStepAtt att, int id)
    {
        view.Combat.Text = "" + att.GetAddCombat();
        view.Title1.Text = Text("MarryStepAtt2");
        view.Title2.Text = Text("MarryStepCost2");
        SetAtt(att.AddAtt);
        // The order of the values ties each item to a cell, and so to the slot number a click
        // sends.
        var slots = Data.GetAddCostItem(id).Values.ToList();
        for (var i = 0; i < developCells.Count; i++)
        {
            var cell = developCells[i];
            cell.Self.Visible = i < slots.Count;
            if (i < slots.Count)
            {
                cell.SetValue(slots[i][0], 1);
                cell.SetCount($"{ItemHelper.GetItemCount(slots[i][0])}");
            }
        }

        // Each slot holds the item id first and then the amount it can take; the amounts add up to
        // the full bar.
        var max = slots.Sum(slot => slot[1]);
        var used = Enumerable.Range(1, 3).Sum(slot => Data.GetAddCostItemCnt(id, slot));
        // The range is kept at 1 or more for a sign with no slots, while the title still shows the
        // true sum.
        view.Slider.Show(used, Math.Max(1, max));
        view.Slider.Title = $"{used}/{max}";
    }

    public void SetStar(List<Config_marry_step> stars, int level)
    {
        // Stars come in rounds of five: level 5 lights five, 7 lights two, 10 lights five. Level 0
        // would also light five, but SetMiddle passes 1 at the least.
        var shown = level % 5 == 0 ? 5 : level % 5;
        // Levels 1 to 5 use the orange picture, later levels the red one.
        var image = level <= 5 ? "星级底-橙" : "星级底-红";
        var cells = view.StarList.Children.ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Visible = i < shown;
            new MarryPadViews.StarCell(cells[i]).Icon.Url = GUIHelper.GetCommonUrl(image);
        }
    }

    public void SetAtt(Dictionary<int, float> att)
    {
        // Rows fill in the dictionary's enumeration order; spare rows are hidden, and attributes
        // beyond the last row are not shown.
        var lines = att.ToList();
        for (var i = 0; i < attRows.Count; i++)
        {
            attRows[i].Self.Visible = i < lines.Count;
            if (i < lines.Count)
            {
                attRows[i].SetAtt(lines[i].Key, lines[i].Value);
                attRows[i].SetBg(i % 2 == 0);
            }
        }
    }

    /// <summary>A refresh keeps the emblem shown; only a change of sign draws it anew.</summary>
    private void SetStepModel(bool refresh)
    {
        if (refresh || _stepModelId < 1 || LoadConfigHelper.GetModelShowConfig(_stepModelId) is null)
            return;

        _modelshow = _stepModelId;
        // The old model is released first, because the new one is built on the same graph.
        model?.Dispose();
        model = new UIModelComponent(view.Graph);
        ModelShowing.Show(model, _modelshow);
    }

    private void OnClickUp()
    {
        // With an item short, the click shows where to get it and sends nothing.
        if (MissBagItem is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (Widget?)MissBagItemObj?.Self, true);
        else
            Send(1);
    }

    /// <summary>
    /// Putting on and taking off send the same type 3 with the sign's id; only the button's text
    /// tells them apart here.
    /// </summary>
    private void OnClickPut() => Send(3);

    /// <summary>
    /// Type 1 activates or raises a star, 2 feeds a charm and 3 puts on or off; idx matters for
    /// feeding alone and otherwise stays 0.
    /// </summary>
    private void Send(int type, int idx = 0) =>
        MainGame.EventSystem.Run(
            EventNames.MarrySystem_MarryStepFun,
            new MarryStepMsg
            {
                type = type,
                stepID = _lastId,
                idx = idx,
            }
        );

    private void OnClickDevelop(UiEvent context)
    {
        if (context.Sender is not Button button || button.Data is not int number)
            return;

        // Stock is checked before activation, so an item not owned shows its tip even on a sign
        // that is not activated.
        if (
            developCells.ElementAtOrDefault(number - 1)?.BagItem is { } item
            && ItemHelper.GetItemCount(item.ItemId) < 1
        )
            OnJoinBagItem(button, item);
        else
            OnClickUseItem(number);
    }

    private void OnClickUseItem(int number)
    {
        if (_level < 1)
            GameHelper.ShowTip_OperationTips(MarryPad.Sheet, "MustActiveCanFeed");
        else
            Send(2, number);
    }

    private static void OnJoinBagItem(Button button, BagItem item) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)button);

    /// <summary>
    /// Clearing the field lets a later SetStepModel build a new model, and makes a second call
    /// harmless.
    /// </summary>
    public void Dispose()
    {
        model?.Dispose();
        model = null;
    }
}

/// <summary>One sign of the list: its name, emblem, and stars or that it is not activated.</summary>
public sealed class MarryLoveSignItem(Panel self) : UIComponentBase(self)
{
    private readonly MarryPadViews.SignCell view = new(self);

    public void SetItem(int id)
    {
        view.Name.Text = view.Name2.Text = GameHelper.GetLanText(MarryPad.Sheet, $"LoverSign{id}");
        // The emblem comes from the sign's first row; without rows only the name is set.
        if (LoadConfigManager.MarryStepContainer?.dict.GetValueOrDefault(id) is not [var first, ..])
            return;

        view.Icon.Url = GUIHelper.GetPackageUrl("AllIcon", first.ICON);
        var star = PadDataManager.MarryData.GetMarryStepInfo(id);
        view.State.Index = star < 1 ? 1 : 0;
        view.StarLevel.Text = star < 1 ? "" : string.Format(GameHelper.GetLanText("common", "lvllimit"), star);
    }

    public void RefreshRed(bool show) => view.Red.Visible = show;
}
