/*
 * Holds a small caption for rune cells and the tip where a page's rune word is viewed, put on and
 * raised. The page is set through SetCurRunePage; ShowComponent then settles the suit, takes a
 * snapshot of the rune bag and lets RefreshData draw the suit's runes, stage, attributes and cost.
 * A click on a suit entry changes _curSuitId and runs RefreshData again. Both the switch and the
 * upgrade button ask GloveData once more before they send a request. RenderSuitEntry collects the
 * red dots that SetRuneWordRed lights, so the entries must be rendered first.
 */
namespace QKHF;

/// <summary>A caption under a rune cell, shown only with a text.</summary>
public sealed class RuneDownTitle(Widget self)
{
    public Widget Self { get; } = self;

    public void SetTitle(string text)
    {
        // An empty text hides the caption. A widget that is not a panel still has its visibility
        // set but takes no text.
        Self.Visible = text.Length > 0;
        (Self as Panel)?.Child("title")?.Text = text;
    }
}

/// <summary>
/// The rune words of a page: which the page wears or could, the chosen word's six runes and whether they are held,
/// what it gives now and at its next level, and what raising it costs. A word is put on the page in one step.
/// </summary>
public sealed class GloveRuneWordTip : UIComponentBase
{
    private const string Sheet = "glove";
    private const string RuneSheet = "glove_rune";
    /// <summary>
    /// The view must offer at least this many rune cells and captions, as the constructor and
    /// RefreshData index them directly.
    /// </summary>
    private const int Runes = 6;

    private readonly GlovePadViews.GloveRuneWordTip view;
    private readonly List<BagItem> _suitCostItems = new(10);
    private List<BagItem> _bagItems = [];
    private readonly List<GUIBagItem> _runes = [];
    private readonly List<RuneDownTitle> _runeTitles = [];
    private readonly ProItem proItem = new();
    /// <summary>
    /// Together with the next field this tells the word's stage: no current level means zero, no
    /// next level means the top. RefreshData sets both at once, so the two IsSuitLvl answers hold
    /// for the last suit drawn.
    /// </summary>
    private Config_quantaosuit? _curGloveRunesSuit;
    private Config_quantaosuit? _nextGloveRunesSuit;

    public GloveRuneWordTip(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        view = new GlovePadViews.GloveRuneWordTip(self);
        Init();
        view.Title.Text = GameHelper.GetLanText(Sheet, "runewordTipTitle");
        view.Des.Text = GameHelper.GetLanText(Sheet, "runeworddes");
        for (var i = 0; i < Runes; i++)
        {
            _runes.Add(new GUIBagItem(view.AllRune[i]));
            _runeTitles.Add(new RuneDownTitle(view.AllRuneTitle[i]));
        }

        // Has to be in place before RefreshLeftTaggleData sets the number of entries, since it
        // fills them.
        view.LeftToggle.Renderer = RenderSuitEntry;
        view.QuickSwitchBtn.Clicked.Set(OnQuickSwitch);
        view.UpGraderBtn.Clicked.Set(OnUpgrade);
        view.Instructions.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(
                view.Instructions,
                GameHelper.GetLanText(RuneSheet, "runewordhelptipdes"),
                GameHelper.GetLanText(RuneSheet, "runewordhelptiptitle"),
                TextAlignment.Left
            )
        );
        Self.Visible = false;
    }

    /// <summary>
    /// Counts from 1, while the toggle's index counts from 0. The choice outlives closing the tip.
    /// </summary>
    public int _curSuitId { get; private set; } = 1;

    public int _curRunePage { get; private set; } = 1;

    public List<Widget> RuneSuitRedList { get; } = [];

    private static GloveData Data => GameDataManager.GloveData;

    /// <summary>
    /// Read anew on each use; RefreshData and OnUpgrade take it into a local once, so that they
    /// work on one glove type throughout.
    /// </summary>
    private static int Type => Data.CurEquipTypeId;

    public override void ShowComponent()
    {
        base.ShowComponent();
        // Comes first, because RefreshData and the word's name below are drawn for the suit it
        // settles.
        SetDefaultData();
        GetBagData();
        RefreshData();
        SetUpGradeBtnTitle(GameHelper.GetLanText(Sheet, "runewordtipupgradebtntitl"));
        SetRuneWordName(GameHelper.GetLanText(RuneSheet, $"suit{_curSuitId}"));
        RefreshLeftTaggleData();
    }

    private void SetDefaultData()
    {
        // With suit 5 chosen and only 4 suits to show, the choice falls back to 1; suit 4 of 4 is
        // kept.
        if (_curSuitId > Data.GetRunesSuitNum())
            _curSuitId = 1;
    }

    /// <summary>The rune bag by item id, and within one item the highest level first.</summary>
    private void GetBagData() =>
        _bagItems = [
            .. Data
                .GloveRunesBagItemPackIndexs.Values.OrderBy(item => item.ItemId)
                .ThenByDescending(item => item.GloveRuneLevel),
        ];

    /// <summary>
    /// A snapshot taken by ShowComponent. RefreshData does not renew it, so IsBagHaveSuitRune
    /// answers for the moment the tip was opened.
    /// </summary>
    public IReadOnlyList<BagItem> BagItems => _bagItems;

    public void SetOnClickRuneWordCloseBtnEvent(Action callback) => view.CloseBtn.Clicked.Set(callback);

    /// <summary>
    /// Only stores the page and redraws nothing, so it belongs before ShowComponent or RefreshData.
    /// </summary>
    public void SetCurRunePage(int page) => _curRunePage = page;

    public bool IsSuitLvlTop() => _nextGloveRunesSuit is null;

    public bool IsSuitLvlZero() => _curGloveRunesSuit is null;

    public bool IsBagHaveSuitRune(int itemId) => _bagItems.Exists(item => item.ItemId == itemId);

    public void RefreshData()
    {
        var (type, page, suit) = (Type, _curRunePage, _curSuitId);
        _curGloveRunesSuit = Data.GetCurGloveRuneSuitDataBySuitId(suit);
        _nextGloveRunesSuit = Data.GetNextGloveRuneSuitDataBySuitId(suit);
        _suitCostItems.Clear();
        // No list counts as an empty one, and a pair without both id and count is skipped; the
        // cells left over are drawn empty.
        foreach (var pair in Data.GetSuitNeed(suit) ?? [])
        {
            if (pair is [var id, var count, ..])
                _suitCostItems.Add(BagItem.Of(id, count));
        }

        for (var i = 0; i < Runes; i++)
        {
            var item = _suitCostItems.ElementAtOrDefault(i);
            _runes[i].SetValue(item);
            _runes[i].SetBg("");
            _runes[i].SetQual("");
            _runes[i].SetSpecialNum("", false, false);
            // Here -1 stands for no rune and 0 or more for a held level, so a rune held at level 0
            // still gets its caption.
            var held = item is null ? -1 : Data.GetMaxLevelRuneInBagAndEquip(type, page, item.ItemId);
            _runeTitles[i].SetTitle(held >= 0 ? GameHelper.GetLanText(Sheet, "runewordtipholdtitle") : "");
            _runes[i].SetStar(held);
            _runes[i].SetHStarUilist(0);
        }

        var inUse = Data.IsSuitInUse(type, page, suit);
        var canUse = Data.IsSuitCanUse(type, page, suit, null);
        // Being in use is tested first, as a worn word needs no switch even when it could be used.
        // The button works only in the middle case.
        if (inUse)
            SetQuickSwitch("quickswitchbtnactive", false);
        else if (canUse)
            SetQuickSwitch("runewordtipqucikbtntitle", true);
        else
            SetQuickSwitch("quickswitchbtnnotactive", false);

        view.ProUiList.Scroller.ScrollToStart();
        if (_curGloveRunesSuit is { } cur && _nextGloveRunesSuit is { } next)
        {
            SetFullLevel(0);
            // Current and next values are paired by position, so both levels must list their
            // attributes in the same order; a missing next value is null.
            RefreshProUiListData(cur.PRO, i => cur.PRO[i], i => next.PRO.ElementAtOrDefault(i), null);
            SetCostList();
            // The gain is the difference of the two totals: 900 now and 1200 at the next level
            // give 300.
            SetNextCombat(AttrHelper.GetCombatList(next.PRO) - AttrHelper.GetCombatList(cur.PRO));
        }
        else if (_curGloveRunesSuit is { } top)
        {
            SetFullLevel(1);
            // At the top there is no next value for any row, so the rows get the top text; no cost
            // is drawn and the gain is hidden.
            RefreshProUiListData(top.PRO, i => top.PRO[i], _ => null, GameHelper.GetLanText(Sheet, "upGradeProIsTop"));
            view.NextCombat.Visible = false;
        }
        else if (_nextGloveRunesSuit is { } first)
        {
            SetFullLevel(0);
            // At level zero there is nothing to compare with, so the first level's whole value
            // counts as the gain.
            RefreshProUiListData(first.PRO, _ => null, i => first.PRO[i], null);
            SetCostList();
            SetNextCombat(AttrHelper.GetCombatList(first.PRO));
        }

        SetRuneWordName(GameHelper.GetLanText(RuneSheet, $"suit{suit}"));
        // A word that the page neither wears nor could wear shows 0, whatever its value.
        SetCombatText(inUse || canUse ? $"{Data.GetSuitFightValue(suit)}" : "0");
    }

    private void SetQuickSwitch(string key, bool enabled)
    {
        SetQuickSwichBtnTitle(GameHelper.GetLanText(Sheet, key));
        SetQucikSwitchBtn(enabled);
    }

    private void SetFullLevel(int page)
    {
        // Writes only on a real change, so an unchanged page does not touch the controller.
        if (view.IsFullLevelCtrl.Index != page)
            view.IsFullLevelCtrl.Index = page;
    }

    public void RefreshProUiListData(
        List<List<int>> pairs,
        Func<int, List<int>?> current,
        Func<int, List<int>?> next,
        string? top
    ) => ProItem.Fill(view.ProUiList, pairs, current, next, top);

    public void SetNextCombat(int gain) => GloveCost.SetNextCombat(view.NextCombat, gain);

    /// <summary>The next level's cost, drawn as it grows so that the last drawing holds all of it.</summary>
    public void SetCostList()
    {
        if (Data.GetSuitCost(_curSuitId, -1) is not { } cost)
            return;

        List<BagItem> items = [];
        foreach (var pair in cost)
        {
            if (pair is not [var id, var count, ..])
                continue;

            var item = BagItem.Of(id, count);
            // Counts from 1 over the valid pairs. Two of them are drawn as the first alone and
            // then as both, each time from a copy, so a later Add cannot alter a list already
            // handed over.
            item.ItemIndex = items.Count + 1;
            items.Add(item);
            GloveCost.Draw(view.CostList, [.. items], false);
        }
    }

    public void RefreshLeftTaggleData()
    {
        // The old dots go first because rendering the entries collects them again; SetRuneWordRed
        // runs last, as it can light only collected dots.
        RuneSuitRedList.Clear();
        view.LeftToggle.Count = Data.GetRunesSuitNum();
        view.LeftToggle.SelectedIndex = _curSuitId - 1;
        SetRuneWordRed();
    }

    private void RenderSuitEntry(int index, Panel entry)
    {
        var suit = index + 1;
        entry.Name = $"{index}";
        entry.Child("title")?.Text = GameHelper.GetLanText(RuneSheet, $"suit{suit}");
        entry.Data = suit;
        // In use outranks usable, so an entry bears one mark at most.
        entry
            .Child<ImageLoader>("mark")
            ?.Url =
                Data.IsSuitInUse(Type, _curRunePage, suit) ? GUIHelper.GetCommonUrl("生效中")
                : Data.IsSuitCanUse(Type, _curRunePage, suit, null) ? GUIHelper.GetCommonUrl("可切换")
                : "";
        // An entry can be rendered again, and a dot listed twice would shift those after it:
        // SetRuneWordRed takes the dot at position i as that of suit i + 1.
        if (entry.Child("red") is { } red && !RuneSuitRedList.Contains(red))
            RuneSuitRedList.Add(red);
        entry.Clicked.Set(() =>
        {
            // Redraws the chosen word only; the entries' marks stay until they are rendered again.
            _curSuitId = suit;
            RefreshData();
        });
    }

    public void SetRuneWordRed()
    {
        RuneSuitRedList.ForEach(red => red.Visible = false);
        // The red data lists, under this id, the pages that want a dot; when the current page is
        // not among them, the dots stay hidden.
        if (
            GameDataManager.Red.GetPadRedData(GlovePad.Name)?.Data.GetValueOrDefault(GlovePad.RunesRedIds[0])
                is not { } pages
            || !pages.Contains(_curRunePage)
        )
            return;

        for (var i = 0; i < RuneSuitRedList.Count; i++)
        {
            // On such a page only the worn suit lights: with suit 3 in use it is the dot at
            // position 2.
            if (Data.IsSuitInUse(Type, _curRunePage, i + 1))
                RuneSuitRedList[i].Visible = true;
        }
    }

    private void OnQuickSwitch()
    {
        // Asked again at the click, as the button's state dates from the last RefreshData.
        if (Data.IsSuitCanUse(Type, _curRunePage, _curSuitId, null))
            CServicesGlove.SendGloveRunesSuitChange(Type, _curRunePage, _curSuitId);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "isSuitNotActiveTip");
    }

    private void OnUpgrade()
    {
        var (type, page) = (Type, _curRunePage);
        // Only a word the page wears can be raised; one that merely could be worn has to be
        // switched on first.
        if (!Data.IsSuitInUse(type, page, _curSuitId))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "isSuitNotActiveTip");
            return;
        }

        if (!GloveCost.Covered(() => GameHelper.ShowTip_OperationTips(Sheet, "bagruneinsufficient")))
            return;

        List<long> ids = [];
        var levelled = false;
        foreach (var pair in Data.GetSuitCost(_curSuitId, -1) ?? [])
        {
            if (pair is not [var id, var count, ..])
                continue;

            // The |= makes the call for each pair even when levelled is already true; a
            // short-circuiting || would skip the later picks and leave their ids out.
            levelled |= Data.GetNeedRuneItem(id, count, out var picked);
            ids.AddRange(picked);
        }

        // The request goes out at once when no pick reported true; a single true one is enough to
        // ask the player first.
        if (!levelled)
        {
            CServicesGlove.SendGloveRunesSuitUpGrade(type, page, ids);
            return;
        }

        // The dialog's action keeps the type, page and ids of the click, so changing the page
        // meanwhile does not change what is sent.
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText(Sheet, "RuneWord_Dialogtitle2"),
            GameHelper.GetLanText(Sheet, "RuneWord_DialogContent2"),
            () => CServicesGlove.SendGloveRunesSuitUpGrade(type, page, ids)
        );
    }

    public void SetUpGradeBtnTitle(string text) => view.UpGraderBtn.Text = text;

    public void SetRuneWordName(string text) => view.RuneWordName.Text = text;

    public void SetQuickSwichBtnTitle(string text) => view.QuickSwitchBtn.Text = text;

    public void SetCombatText(string text) => view.Combat.Text = text;

    public void SetQucikSwitchBtn(bool enabled) => SetBtnEnable(view.QuickSwitchBtn, enabled);

    /// <summary>
    /// Changes the look only, so a greyed button can still be enabled; SetBtnEnable moves both
    /// together.
    /// </summary>
    public static void SetBtnGray(Widget button, bool grey) => button.Greyed = grey;

    public static void SetBtnEnable(Widget button, bool enabled)
    {
        button.Enabled = enabled;
        button.Greyed = !enabled;
    }
}
