/*
 * Shows the wardrobe's suits and works out which bonuses the character has reached. OpenSuit loads
 * the list through SetSuitData and chooses the first suit; a click on another goes through
 * OnClickLeftItem, and both end in SetMiddleInfo. That method fills the six slots and stores the
 * owned count, the suit's star and the star bonuses, from which OnTabChanged and AttItemRenderer
 * draw the bonus list. The suit list and the bonus list each use one shared helper, bound to the
 * cell being drawn, while the six slots keep items of their own.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The wardrobe's suits: the list of suits, the pieces of the chosen one for the character's sex with what is owned and
/// its stars, and its bonuses by pieces owned or by the suit's star, with the power of the bonuses reached.
/// </summary>
public sealed class FashionSuitPage(Panel self) : UIComponentBase(self)
{
    private const int Pieces = 6;
    private const int ByPieces = 0;
    private const int ByStars = 1;
    /// <summary>
    /// The TYPE of the configuration rows that hold bonuses by star; StarRows filters on it.
    /// </summary>
    private const int StarBonus = 2;

    private readonly FashionPadViews.FashionSuitPage view = new(self);
    private readonly FashionSuitItem[] _slots = new FashionSuitItem[Pieces];
    private readonly FashionSuitItem _leftSuitItem = new();
    private readonly FashionSuitGroup _suitGroup = new();
    /// <summary>
    /// Star threshold to attributes for the chosen suit; SetMiddleInfo rebuilds it whenever a suit
    /// is chosen.
    /// </summary>
    private readonly OrderedMap<int, Dictionary<int, float>> tempStarAddPro = new();
    private List<FashionSuit>? _fashionData;

    public FashionSuit? _selectSuitData { get; private set; }

    /// <summary>
    /// How many of the chosen suit's pieces are owned, compared with the thresholds of the bonuses
    /// by pieces.
    /// </summary>
    public int _activeNum { get; private set; }

    /// <summary>
    /// The star reached by the chosen suit, compared with the thresholds of the bonuses by star.
    /// </summary>
    public int _activeStar { get; private set; }

    protected override void Init_BindingComponent()
    {
        Widget[] slots = [view.S1, view.S2, view.S3, view.S4, view.S5, view.S6];
        for (var i = 0; i < Pieces; i++)
        {
            _slots[i] = new FashionSuitItem((Panel)slots[i]);
            slots[i].Name = $"{i + 1}";
        }
    }

    protected override void InitLanguage()
    {
        view.Title.Text = GameHelper.GetLanText("SuitName", "Title");
        view.SuitTitle.Text = GameHelper.GetLanText("SuitProTip", "SuitPro");
        view.NoAtt.Text = GameHelper.GetLanText("SuitName", "NoAtt");
        // The tab's index completes the text key, TogName0 for the first, and both of the tab's
        // labels get the same text.
        for (var i = 0; i < view.TogList.Children.Count; i++)
        {
            var title = GameHelper.GetLanText("SuitName", $"TogName{i}");
            var tab = (Panel)view.TogList.Children[i];
            tab.Child("title")?.Text = title;
            tab.Child("titleup")?.Text = title;
        }
    }

    protected override void InitEvent()
    {
        view.LeftList.Renderer = LeftFashionItemRender;
        view.LeftList.ItemClicked.Set(OnClickLeftItem);
        view.List.Renderer = AttItemRenderer;
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.Model.Changed.Add(OnTabChanged);
    }

    public void OpenSuit()
    {
        ShowComponent();
        SetSuitData();
    }

    public void SetSuitData()
    {
        _fashionData = PadDataManager._fasionData.FashionSuit;
        // Without suit data the page keeps what it showed before.
        if (_fashionData is null)
            return;

        view.LeftList.Count = _fashionData.Count;
        view.LeftList.ClearSelection();
        if (_fashionData.Count > 0)
            view.LeftList.Select(0, true);
        view.Model.Index = ByPieces;
        // The first suit's details are filled in directly, without waiting for a click on its row.
        if (_fashionData.Count > 0)
            SetMiddleInfo(_fashionData[0]);
        view.LeftList.Scroller.ScrollToStart();
    }

    public void LeftFashionItemRender(int index, Widget cell)
    {
        if (_fashionData?.ElementAtOrDefault(index) is not { } suit)
            return;

        _leftSuitItem.BindSuitItem((Panel)cell);
        _leftSuitItem.SetSuitItem(suit);
    }

    public void OnClickLeftItem(UiEvent click)
    {
        // The cell's name is the suit id that SetSuitItem wrote there; a name that is no number,
        // or an id not in the list, is ignored.
        if (
            click.Data is Widget cell
            && int.TryParse(cell.Name, CultureInfo.InvariantCulture, out var id)
            && _fashionData?.Find(suit => suit.SuitId == id) is { } chosen
        )
            SetMiddleInfo(chosen);
    }

    public void SetMiddleInfo(FashionSuit? suit)
    {
        if (suit is null)
            return;

        var data = PadDataManager._fasionData;
        _selectSuitData = suit;
        view.SuitName.Text = suit.SuitName;
        _activeNum = data.GetOwnerSuitFashionNum(suit);
        // The pieces differ by sex; 0 is used while there is no character info.
        SetPart(suit.GetShowFashionIds(PadDataManager.characterInfo?.sex ?? 0));

        var combat = 0;
        // Bonuses add up: with thresholds 2, 4 and 6 and 4 pieces owned, the first two count and
        // the third does not.
        foreach (var (count, attributes) in suit.AddPro)
            if (count <= _activeNum)
                combat += AttrHelper.GetCombat(attributes);

        // The star bonuses of the suit chosen before must not show under this one.
        tempStarAddPro.Clear();
        _activeStar = HotFix_FashionData.GetOwnerSuitFashionNumAndStar(data, suit);
        foreach (var row in StarRows(suit))
        {
            var star = int.Parse(row.ADDNUM, CultureInfo.InvariantCulture);
            var attributes = AttrHelper.GetAtt(row.PRO);
            tempStarAddPro[star] = attributes;
            // Star bonuses join the same sum, so the power shown covers both tabs, whichever is
            // open.
            if (_activeStar >= star)
                combat += AttrHelper.GetCombat(attributes);
        }

        view.Model.Index = ByPieces;
        // Called outright so that the list is drawn for the new suit even if the page was already
        // ByPieces. It comes after the counts and star bonuses are stored, because the rows are
        // drawn from them.
        OnTabChanged();
        view.Combat.Text = $"{PetModelView.CombatMark}{combat}";
    }

    public void SetPart(List<int> fashionIds)
    {
        for (var i = 0; i < Pieces; i++)
        {
            // Slots beyond the suit's pieces are locked: a suit of 4 leaves the fifth and sixth
            // locked. Ids after the sixth are not shown.
            if (i >= fashionIds.Count)
            {
                _slots[i].SetLock();
                continue;
            }

            if (LoadConfigHelper.GetFashion(fashionIds[i]) is { } row)
                _slots[i]
                    .SetCostFashion(
                        row.ITEM_SHOW,
                        PadDataManager._fasionData.PFdata.PFashionDic.ContainsKey(row.ID),
                        row.ID
                    );
        }
    }

    /// <summary>Shows the bonuses of the page that the tabs chose.</summary>
    public void OnTabChanged()
    {
        if (_selectSuitData is null)
            return;

        var bonuses = CurrentBonuses();
        var any = bonuses.Count > 0;
        view.NoAtt.Visible = !any;
        view.List.Visible = any;
        // With no bonuses the list is hidden and the notice shown in its place, so its rows need
        // no update.
        if (!any)
            return;

        view.List.Count = bonuses.Count;
        view.List.Scroller.ScrollToStart();
    }

    public void AttItemRenderer(int index, Widget cell)
    {
        // Built again for each row from the open tab, so the index always refers to the kind of
        // bonus being shown.
        var bonuses = CurrentBonuses();
        if (_selectSuitData is null || index < 0 || index >= bonuses.Count)
            return;

        var (threshold, attributes) = bonuses[index];

        _suitGroup.BindSuitItem((Panel)cell);
        var byStars = view.Model.Index == ByStars;
        // The threshold is measured against stars on one tab and pieces on the other, so the tab
        // picks the number to compare.
        var reached = byStars ? _activeStar : _activeNum;
        if (byStars)
            _suitGroup.SetAttNameStar(threshold, reached);
        else
            _suitGroup.SetAttName(threshold, reached);
        _suitGroup.SetAttNum(attributes, reached, threshold);
    }

    public void OnClickClose() => CloseComponent();

    /// <summary>
    /// Brings both kinds of bonus into one shape, threshold and attributes, so that the list needs
    /// a single renderer; empty while no suit is chosen.
    /// </summary>
    private List<(int Threshold, Dictionary<int, float> Attributes)> CurrentBonuses() =>
        view.Model.Index == ByStars
            ? [.. tempStarAddPro.Select(pair => (pair.Key, pair.Value))]
            : [.. (_selectSuitData?.AddPro ?? new()).Select(pair => (pair.Key, pair.Value))];

    /// <summary>
    /// Also used by FashionSuitItem to decide whether a suit is lit; an unloaded table yields no
    /// rows.
    /// </summary>
    internal static IEnumerable<Config_fashion_suit> StarRows(FashionSuit suit) =>
        (LoadConfigManager.FashionSuitContainer?.list ?? []).Where(row =>
            row.SUIT_ITEMID == suit.SuitItemId && row.TYPE == StarBonus
        );
}

/// <summary>A suit in the list, or one of the chosen suit's pieces.</summary>
public sealed class FashionSuitItem
{
    /// <summary>
    /// Unset until BindSuitItem has run, so an item made without a cell has to be bound before it
    /// is filled.
    /// </summary>
    private FashionPadViews.FashionSuitItem view = null!;
    private Panel self = null!;

    public FashionSuitItem() { }

    public FashionSuitItem(Panel cell) => BindSuitItem(cell);

    /// <summary>The item whose tips a click shows; none for a suit or a locked slot.</summary>
    public BagItem? _showBgi { get; private set; }

    public void BindSuitItem(Panel cell)
    {
        self = cell;
        view = new FashionPadViews.FashionSuitItem(cell);
        self.Clicked.Set(OnClickSelf);
    }

    public void SetSuitItem(FashionSuit suit)
    {
        // Written before the item lookup, so the row can be clicked even if the suit's item has no
        // configuration.
        self.Name = $"{suit.SuitId}";
        if (LoadConfigHelper.GetItemConfig(suit.SuitItemId) is not { } item)
            return;

        view.Suit.Visible = false;
        view.GetText.Text = suit.SuitName;
        _showBgi = null;
        SetLook(item);
        var data = PadDataManager._fasionData;
        var owned = data.GetOwnerSuitFashionNum(suit);
        view.Count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, suit.MaxNum);
        view.Star.Visible = false;
        var star = HotFix_FashionData.GetOwnerSuitFashionNumAndStar(data, suit);
        // Either way is enough: with MinActiveNum 2, a single piece owned still lights the suit if
        // a star row needs 3 and the suit's star is 3.
        var lit =
            owned >= suit.MinActiveNum
            || FashionSuitPage
                .StarRows(suit)
                .Any(row => int.TryParse(row.ADDNUM, CultureInfo.InvariantCulture, out var need) && need <= star);
        SetGrey(lit);
    }

    public void SetCostFashion(int itemId, bool owned, int fashionId)
    {
        if (LoadConfigHelper.GetItemConfig(itemId) is not { } item)
            return;

        // Kept for OnClickSelf, which shows the tips of this item whether or not the piece is
        // owned.
        _showBgi = ItemHelper.CreatSpecialItemBi(itemId, 1);
        SetGrey(owned);
        view.Suit.Visible = false;
        view.Count.Text = "";
        SetLook(item);
        if (owned)
        {
            view.GetText.Text = GameHelper.GetLanText_ItemName(itemId);
            view.StarLevel.Text =
                $"{PadDataManager._fasionData.PFdata.PFashionDic.GetValueOrDefault(fashionId)?.Level ?? 0}";
            view.Star.Visible = true;
        }
        else
        {
            view.GetText.Text = GameHelper.GetLanText("SuitName", "GoToGet");
            view.Star.Visible = false;
        }
    }

    public void SetLock()
    {
        // The slot may still show a piece of the suit chosen before, so its texts, star, grey page
        // and tips item are all reset here.
        view.Suit.Visible = false;
        view.Grey.Index = 0;
        self.Name = "0";
        view.Bg.Url = GUIHelper.GetPackageUrl("Common", "qual_0");
        view.Icon.Url = GUIHelper.GetPackageUrl("Common", "锁1");
        view.GetText.Text = "";
        view.Count.Text = "";
        view.Star.Visible = false;
        _showBgi = null;
    }

    /// <summary>
    /// Page 0 is the normal look and page 1 the grey one.
    /// </summary>
    public void SetGrey(bool lit) => view.Grey.Index = lit ? 0 : 1;

    public void OnClickSelf()
    {
        if (_showBgi is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)self);
        view.Select.Visible = false;
    }

    private void SetLook(Config_item item)
    {
        // An empty quality name falls back to the frame qual_0.
        view.Bg.Url = GUIHelper.GetPackageUrl(
            "Common",
            ItemHelper.GetItemQualColorName(item.QUALITY) is [_, ..] q ? q : "qual_0"
        );
        view.Icon.Url = GUIHelper.GetPackageUrl("AllIcon", item.ICON);
    }
}

/// <summary>One bonus of a suit: its threshold, whether it is reached, and its attributes.</summary>
public sealed class FashionSuitGroup
{
    /// <summary>
    /// The attributes of the bonus last set, copied into a list because the renderer asks for them
    /// by index.
    /// </summary>
    private readonly List<(int Id, float Value)> _rows = [];
    private FashionPadViews.FashionSuitGroup view = null!;

    public FashionSuitGroup() { }

    public FashionSuitGroup(Panel cell) => BindSuitItem(cell);

    public bool _active { get; private set; }

    public void BindSuitItem(Panel cell)
    {
        view = new FashionPadViews.FashionSuitGroup(cell);
        view.List.Renderer = AttItemRenderer;
    }

    /// <summary>
    /// A threshold of 1 has a text of its own, apart from the one for larger numbers.
    /// </summary>
    public void SetAttName(int threshold, int reached) =>
        SetTitle("SuitName", threshold == 1 ? "SuitNumOne" : "SuitNum", threshold, reached);

    public void SetAttNameStar(int threshold, int reached) => SetTitle("SuitName", "SuitStarNum", threshold, reached);

    public void SetSkillProName(int threshold, int reached) => SetTitle("SkillPro", "ProNum", threshold, reached);

    public void SetAttNum(Dictionary<int, float> attributes, int reached, int threshold)
    {
        _rows.Clear();
        foreach (var (id, value) in attributes)
            _rows.Add((id, value));
        // Set before the list gets its count, because AttItemRenderer reads _active to choose each
        // row's grey page.
        _active = reached >= threshold;
        view.List.Count = _rows.Count;
        view.List.FitToContent(_rows.Count);
    }

    public void AttItemRenderer(int index, Widget cell)
    {
        // An index past the end yields the default pair with id 0, so the one test for a nonzero
        // id rejects both a missing row and an attribute with id 0.
        if (_rows.ElementAtOrDefault(index) is not (not 0 and var id, var value))
            return;

        var row = new FashionPadViews.FashionSuitAtt(cell);
        row.AttName.Text = AttrHelper.GetAttName(id);
        row.Cur.Text = AttrHelper.GetAttStrByKey(id, value);
        row.Grey.Index = _active ? 0 : 1;
    }

    private void SetTitle(string sheet, string key, int threshold, int reached)
    {
        // Reaching the threshold exactly is enough: 4 of 4 is active, 3 of 4 is grey. The text
        // names the threshold and the state but not the number reached.
        _active = reached >= threshold;
        view.Grey.Index = _active ? 0 : 1;
        var format = GameHelper.GetLanText(sheet, key);
        var state = GameHelper.GetLanText("Common", _active ? "SuitActive" : "SuitNotActive");
        view.Group.Text = $"{string.Format(CultureInfo.InvariantCulture, format, threshold)}   {state}";
    }
}
