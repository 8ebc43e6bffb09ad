/*
 * Shows the area's level with its experience bar, attribute gains and feed items, and sends the
 * requests to raise it. SetAreaInfo takes the config rows of the current and the next level and
 * redraws the page, the feed counts included. The chosen feed lives in _selectItemId, and a single
 * rise sends it. AreaPages holds the stateless helpers: its Bind methods fill lists owned by the
 * page, and the later calls redraw those same rows and cells. SetCost stores each feed's id in its
 * cell's Data, which both the click handler and SelectCell depend on.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The area's level page: its level and experience, what the next level adds, and the three feeds.</summary>
public sealed class Area_Area(Panel self) : UIComponentBase(self)
{
    private AscensionPadViews.AreaArea view = null!;
    private readonly List<NormalBaseAtt> _baseAtts = [];
    private readonly List<GUIBagItem> _upLevelCostItems = [];
    /// <summary>
    /// The feed that a single rise gives; 0 until Choose has run.
    /// </summary>
    private int _selectItemId;

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string T(string key) => GameHelper.GetLanText("Feisheng", key);

    /// <summary>
    /// Binds the view and fills both lists; the other methods use them and must come after it.
    /// </summary>
    protected override void Init_BindingComponent()
    {
        view = new AscensionPadViews.AreaArea(Self);
        view.Title1.Text = T("AttAddTitle");
        view.Titl2.Text = T("FieldAdd");
        view.LeftBtn.Title = T("Rise");
        view.RightBtn.Title = T("AutoRise");
        view.MaxBtn.Title = T("IsMax");
        view.QuestionBtn.Clicked.Set(OnClickQuestion);
        view.LeftBtn.Clicked.Set(OnClickRise);
        view.RightBtn.Clicked.Set(OnClickAutoRise);
        AreaPages.BindAtts(view.AttList, _baseAtts);
        AreaPages.BindCells(view.List, _upLevelCostItems, OnClickCostItem);
        // Hides the clip once it has played out; PlayExpClip shows it again.
        view.ExpClip.PlayEnded.Add(CloseClip);
    }

    /// <summary>
    /// A null next row means the top level: the second state, a full bar and "max". A null current
    /// row means that no level's attributes apply yet, so the next row's are shown against 0.
    /// </summary>
    public void SetAreaInfo(Config_field? cur, Config_field? next)
    {
        view.Lv.Text = "LV." + Data.LingyuLvl.ToString(CultureInfo.InvariantCulture);
        if (next is not null)
        {
            view.State.Index = 0;
            view.Slider.Show(Data.LingyuExp, next.FIELD_EXP);
            view.Slider.Text = $"{Data.LingyuExp}/{next.FIELD_EXP}";
        }
        else
        {
            view.State.Index = 1;
            view.Slider.Show(100, 100);
            view.Slider.Text = "max";
        }

        AreaPages.UpdatePro(view.AttList, _baseAtts, cur?.PRO, next?.PRO, nextOnly: true);
        // The combat that the next row has over the current one: 1200 against 1350 shows 150. A
        // gain below 1 leaves the text empty.
        var gain =
            AttrHelper.GetCombat(next is null ? null : AttrHelper.GetAtt(next.PRO))
            - AttrHelper.GetCombat(cur is null ? null : AttrHelper.GetAtt(cur.PRO));
        view.NextCombat.Text =
            gain < 1
                ? ""
                : string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("common", "upcombat"), gain);
        RefreshCostItem();
    }

    public void RefreshCostItem() => AreaPages.SetCost(_upLevelCostItems, Game.GameConst.FieldUpLevelCostItemIds);

    /// <summary>
    /// Chooses the first configured feed. Call it after RefreshCostItem, since the frame goes to
    /// the cell whose Data holds the id. An empty list gives 0 and leaves the choice as it was.
    /// </summary>
    public void SetDefaultItem()
    {
        var id = Game.GameConst.FieldUpLevelCostItemIds.FirstOrDefault();
        if (id < 1)
            return;
        Choose(id);
    }

    /// <summary>
    /// Keeps the id to send, the hint text and the selection frame in step, so a change of feed
    /// should go through here.
    /// </summary>
    private void Choose(int id)
    {
        _selectItemId = id;
        view.Tip.Text = AreaPages.UsesText(id);
        AreaPages.SelectCell(_upLevelCostItems, id);
    }

    private void OnClickCostItem(GUIBagItem cell)
    {
        if (cell.Self.Data is not int id || id < 1)
            return;
        Choose(id);
        // A feed the player has none of is still chosen, and its item tip opens as well.
        if (ItemHelper.GetItemCount(id, 0) < 1)
            TabPad_Area.ShowItemTip(id, cell.Self);
    }

    private void OnClickRise() =>
        MainGame.EventSystem.Run(EventNames.AscensionSystem_SendFieldUpLevel, _selectItemId, 1);

    /// <summary>
    /// Sends no particular feed, 0 in place of the item id, with mode 2 where a single rise sends
    /// mode 1.
    /// </summary>
    private void OnClickAutoRise() => MainGame.EventSystem.Run(EventNames.AscensionSystem_SendFieldUpLevel, 0, 2);

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(view.QuestionBtn, T("FieldAddHelpTip"), "", TextAlignment.Left);

    public void PlayExpClip() => AreaPages.PlayClip(view.ExpClip);

    public void CloseClip() => view.ExpClip.Visible = false;
}

/// <summary>What the area's level page and its form page share: attribute rows, feed cells and the stock text.</summary>
public static class AreaPages
{
    /// <summary>
    /// Upper bound on the attributes shown: of nine, the first seven get a row.
    /// </summary>
    private const int AttRows = 7;
    private const int CostCells = 3;

    /// <summary>
    /// Rows are looked up by the names "0" to "6". A missing one is skipped, so the list can end up
    /// shorter than AttRows.
    /// </summary>
    public static void BindAtts(ListView list, List<NormalBaseAtt> into)
    {
        for (var i = 0; i < AttRows; i++)
            if (list.Child<Panel>($"{i}") is { } row)
            {
                var att = new NormalBaseAtt(row);
                att.Init();
                into.Add(att);
            }
    }

    /// <summary>
    /// The three cells, named "0" to "2", are taken to be in the layout.
    /// </summary>
    public static void BindCells(ListView list, List<GUIBagItem> into, Action<GUIBagItem> onClick)
    {
        for (var i = 0; i < CostCells; i++)
        {
            var cell = new GUIBagItem(list.Child($"{i}")!);
            cell.SetOnClickActionBag(onClick);
            // The chosen feed wears the selection frame: it is the one that "Feed" gives.
            cell.SetSelectModel(true);
            into.Add(cell);
        }
    }

    /// <summary>One feed a cell: the item, how many are held, and the id as the cell's data.</summary>
    public static void SetCost(List<GUIBagItem> cells, List<int> ids)
    {
        // Stops at the shorter list: with two ids the third cell keeps what it shows, and a fourth
        // id would have no cell.
        for (var i = 0; i < cells.Count && i < ids.Count; i++)
        {
            cells[i].SetValue(ids[i], 1);
            // The value is set with a count of 1, which is blanked here so that the number held
            // stands in its place.
            cells[i].SetCount("");
            cells[i].SetSpecialNum(ItemHelper.GetItemCount(ids[i], 0).ToString(CultureInfo.InvariantCulture));
            cells[i].Self.Data = ids[i];
        }
    }

    /// <summary>
    /// Frames the cells whose Data is the id and clears the others, so an id that no cell holds
    /// leaves none framed.
    /// </summary>
    public static void SelectCell(List<GUIBagItem> cells, int id)
    {
        foreach (var cell in cells)
            cell.SetSelect(cell.Self.Data is int own && own == id);
    }

    public static string UsesText(int itemId) =>
        string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("lingyu", "shiyong"),
            GameHelper.GetLanText_ItemName(itemId)
        );

    /// <summary>What is held against what is needed, red while short.</summary>
    public static string Stock(int itemId, int needed)
    {
        var held = ItemHelper.GetItemCount(itemId, 0);
        // Holding exactly the amount needed is enough: 3/3 is green, 2/3 is red.
        var colour = held < needed ? UIConst.Font_Red : UIConst.Font_Green;
        return $"[color=#{colour}]{held}/{needed}[/color]";
    }

    /// <summary>Reads a cost of "item,count"; fewer than two parts is none.</summary>
    public static (int Item, int Count)? Cost(string? text) =>
        (text ?? "").Split(',') is [var item, var count, ..] ? (item.ToInt(), count.ToInt()) : null;

    /// <summary>
    /// The attribute rows of a row and the next: the next values beside the current ones, the current alone at the top,
    /// and (where <paramref name="nextOnly"/>) nothing beside the next ones before the first row.
    /// </summary>
    public static void UpdatePro(ListView list, List<NormalBaseAtt> rows, string? cur, string? next, bool nextOnly)
    {
        if (cur is null && next is null)
            return;
        // Without a current row the caller decides: either the next row's attributes are shown
        // against 0, or the rows stay untouched.
        if (cur is null && !nextOnly)
            return;
        var curMap = AttrHelper.GetAtt(cur);
        var nextMap = AttrHelper.GetAtt(next);
        // The current row's attributes decide which rows appear and in what order; the next row's
        // do so only when there is no current one.
        var shown = cur is null ? nextMap.Keys.ToList() : curMap.Keys.ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Self.Visible = i < shown.Count;
            if (i >= shown.Count)
                continue;
            var key = shown[i];
            // An attribute missing from either map counts as 0.
            var now = curMap.GetValueOrDefault(key);
            if (next is null)
                rows[i].SetStringMax(key, Format(now));
            else
                rows[i].SetString(key, Format(now), Format(nextMap.GetValueOrDefault(key)));
        }

        list.ScrollToIndex(0);
    }

    /// <summary>
    /// At most two decimals and no trailing zeros, with a point in any locale: 12.50 becomes "12.5"
    /// and 3 becomes "3".
    /// </summary>
    private static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public static void PlayClip(ImageWidget clip)
    {
        clip.Visible = true;
        // Rewinds, so a clip that is played again starts from its first frame.
        clip.Frame = 0;
        clip.Play();
    }
}
