/*
 * Draws the wear slots, the title tree's cells and the page that picks an owned title, reading
 * PadDataManager.RoleInfoData afresh on each refresh. TitleRightCtrl wraps its list cells in
 * TitleFunCtrl, resets them as open or locked, then lays the worn titles over them;
 * Page_EquipTitle uses the same wrapper for its searchable list. Clicks go to TabPad_Title or
 * become requests through CServicesPlayer, so a worn title or a new slot appears after a later
 * refresh. Cell names and cell data count slots from 0, while a title's index and the put-on
 * request count from 1.
 */
using System.Globalization;

namespace QKHF;

/// <summary>A title of the tree: its coloured name, whether it is owned, worn or timed; a click shows it.</summary>
public sealed class TitleCtrl
{
    private const int NotOwned = 0;
    private const int Worn = 1;
    private const int Owned = 2;

    private readonly BagPadViews.TitleBtn view;
    private readonly TabPad_Title _father;
    /// <summary>
    /// Empty until SetBoxInfo has built it; SetActive leaves the preferences alone while it is.
    /// </summary>
    private string _key = "";

    public TitleCtrl(Button self, TabPad_Title father)
    {
        (Self, _father) = (self, father);
        view = new BagPadViews.TitleBtn(self);
        view.RedText.Text = TabPad_Title.Text("ArtLab2");
        view.GreenText.Text = TabPad_Title.Text("ArtLab1");
        self.Clicked.Set(OnClickSelf);
    }

    public Button Self { get; }

    public Config_title? _data { get; private set; }

    public bool _active { get; private set; }

    public bool _equiped { get; private set; }

    /// <summary>
    /// True when the item's USE_TIME is 0, so the title does not run out and needs no clock.
    /// </summary>
    public bool _isfover { get; private set; }

    public void SetBoxInfo(Config_title? row)
    {
        if (row is null)
            return;

        _data = row;
        SetTitleName(RoleInfoData.GetTitleName(row.SHOW_ITEM, row.QUALITY));
        GetFoverState();
        SetActive(_active, _equiped, _isfover);
        // The key holds the character's id, so characters on one device keep separate records: cid
        // 12 and item 345 give "12OwnTitle345".
        _key = string.Format(
            CultureInfo.InvariantCulture,
            "{0}OwnTitle{1}",
            PadDataManager.characterInfo.cid,
            row.SHOW_ITEM
        );
    }

    public void RefreshSelf()
    {
        if (_data is null)
            return;

        GetFoverState();
        SetActive(_active, _equiped, _isfover);
    }

    public void SetTitleName(string text) => view.Title.Text = text;

    public void SetIsNewVisible(bool _) => view.State.Index = Owned;

    public void OnClickSelf() => _father.ShowSelectTitle(_data);

    public void SaveOwnTitle() => Preferences.SetString(_key, "1");

    public void RemoveOwnTitle() => Preferences.Remove(_key);

    public bool GetIsHaveBeenOwnTitle() => Preferences.GetString(_key) == "1";

    /// <summary>
    /// Needs _data to be set: SetBoxInfo assigns it first and RefreshSelf returns early without it.
    /// The results go into the three properties that SetActive is then given.
    /// </summary>
    private void GetFoverState()
    {
        var titles = PadDataManager.RoleInfoData;
        _active = titles.IsOwnTitle(_data!.TITLE_ID);
        _equiped = titles.IsEquipTitle(_data.TITLE_ID);
        if (LoadConfigHelper.GetItemConfig(_data.SHOW_ITEM) is { } item)
            _isfover = item.USE_TIME == 0;
    }

    private void SetActive(bool owned, bool worn, bool permanent)
    {
        view.LeftLock.Visible = !owned;
        // Keeps the saved record in step with ownership: losing the title removes it, and owning
        // it writes "1" unless that is already there, so repeated refreshes do not write again.
        if (_key != "")
        {
            if (!owned)
                RemoveOwnTitle();
            else if (!GetIsHaveBeenOwnTitle())
                SaveOwnTitle();
        }

        view.LeftClock.Visible = owned && !permanent;
        // Owning is tested along with wearing, so a title marked as worn but no longer owned falls
        // through to NotOwned.
        view.State.Index =
            owned && worn ? Worn
            : owned ? Owned
            : NotOwned;
    }
}

/// <summary>A wear slot: the title in it, open and empty, or locked with what opens it.</summary>
public sealed class TitleFunCtrl
{
    /// <summary>
    /// Indexes for view.Model. SetLock treats LockedWithNeed specially: it also writes the
    /// requirement and may ask the server to open the slot.
    /// </summary>
    public const int ShowsTitle = 0;
    public const int Open = 1;
    public const int Locked = 2;
    public const int LockedWithNeed = 3;
    /// <summary>
    /// Counted from 0, like Slot, so the first seven slots may open by themselves.
    /// </summary>
    private const int LastAutoSlot = 6;
    /// <summary>
    /// A slot's price constant sits this far below its level constant: a level id of 20 would put
    /// the price at 14.
    /// </summary>
    private const int PriceOffset = 6;

    /// <summary>The titles and their open slots when a free slot was last asked for.</summary>
    private static (RoleInfoData Titles, int Opened)? asked;

    private readonly BagPadViews.TitleSlot view;
    private readonly string _unLockTip = TabPad_Title.Text("OpenBox");
    private readonly string _titleNeedVipAndLevel = TabPad_Title.Text("TitleNeedVipAndLv");

    public TitleFunCtrl(Button self)
    {
        Self = self;
        view = new BagPadViews.TitleSlot(self);
    }

    public Button Self { get; }

    public RoleTitleData? _data { get; private set; }

    /// <summary>
    /// The lock state, not the page on show: SetLock stores its model here and SetOpen resets it to
    /// 0, while SetTitle and SetModel change the view alone.
    /// </summary>
    public int _model { get; private set; }

    /// <summary>
    /// Read from the button's name, which TitleRightCtrl sets to the cell's position; a name that
    /// is not a number gives 0.
    /// </summary>
    private int Slot => int.TryParse(Self.Name, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void SetOpen()
    {
        (_model, _data) = (0, null);
        view.Model.Index = Open;
        view.N.Text = $"{Slot + 1}";
    }

    /// <summary>
    /// Drawing a slot can have an effect beyond the screen: with LockedWithNeed, CheckAutoUnlock
    /// may send a request to open it.
    /// </summary>
    public void SetLock(int model)
    {
        _data = null;
        view.Model.Index = _model = model;
        view.N.Text = $"{Slot + 1}";
        if (model != LockedWithNeed)
            return;

        SetNeedLevel();
        CheckAutoUnlock();
    }

    public void SetModel(int model) => view.Model.Index = model;

    public void SetTitle(RoleTitleData? record)
    {
        if (record is null)
            return;

        // Stored before the configuration is looked up, so a title without a row still becomes
        // _data while the view stays as it was.
        _data = record;
        if (RoleInfoData.GetTitleData(record.TitleID) is not { } row)
            return;

        view.Model.Index = ShowsTitle;
        view.N.Text = record.index > 0 ? $"{record.index}" : "";
        SetTitleName(RoleInfoData.GetTitleName(row.SHOW_ITEM, row.QUALITY));
    }

    public void SetTitleName(string text) => view.Title.Text = text;

    public void SetUnLock(string text) => view.Title2.Text = text;

    private void SetNeedLevel()
    {
        // The second slot, number 1, has its own text because VIP standing can open it too; the
        // others name a level alone.
        var n = Slot;
        var level = LoadConfigManager.GetCommonConstant(TabPad_Title.GetCostIdByIndex(n));
        SetUnLock(string.Format(CultureInfo.InvariantCulture, n == 1 ? _titleNeedVipAndLevel : _unLockTip, level));
    }

    /// <summary>
    /// A slot that costs nothing opens by itself once the character's level reaches it. Only the next slot to open
    /// may: the request opens that one, for its own price, so a free slot behind a priced one waits for it.
    /// </summary>
    private void CheckAutoUnlock()
    {
        var n = Slot;
        // Slots 0 to titleOpened - 1 are open, so the slot whose number equals titleOpened is the
        // next one. With 3 open, slots 0, 1 and 2 are in use and slot 3 alone passes.
        if (n > LastAutoSlot || n != PadDataManager.RoleInfoData.titleOpened)
            return;

        var id = TabPad_Title.GetCostIdByIndex(n);
        var price = LoadConfigManager.GetCommonConstant(id - PriceOffset);
        var level = LoadConfigManager.GetCommonConstant(id);
        var me = PadDataManager.characterInfo;
        var titles = PadDataManager.RoleInfoData;
        // Slot 1 qualifies by any VIP level above 0, whatever its price; otherwise the price must
        // be 0 and the level reached. The check on asked covers both cases, and as that field is
        // static, it also holds across cells and a rebuilt tab.
        if ((n == 1 && me.viplvl > 0 || price == 0 && me.level >= level) && asked != (titles, titles.titleOpened))
        {
            // Asked once while the open slots stay as they are: a second request would buy the slot after it.
            asked = (titles, titles.titleOpened);
            CServicesPlayer.SendBuyTitleBox();
        }
    }
}

/// <summary>The wear slots and what the worn titles add; a click on a slot fills it or asks to open it.</summary>
public sealed class TitleRightCtrl(Panel self, TabPad_Title father) : UIComponentBase(self, father)
{
    public const int SlotCount = 30;
    /// <summary>
    /// Matches the range CheckAutoUnlock accepts, slots 0 to 6; the cells after them are built and
    /// updated but hidden.
    /// </summary>
    private const int ShownSlots = 7;

    private readonly List<TitleFunCtrl> _curTitleBox = [];
    private readonly Dictionary<int, float> _att = [];
    private ListView _list = null!;
    private Button _help1 = null!;
    private Button _help2 = null!;

    protected override void Init_BindingComponent()
    {
        _list = Self.Child<ListView>("rightList")!;
        _help1 = Self.Child<Button>("help1")!;
        _help2 = Self.Child<Button>("help2")!;
    }

    protected override void InitExtra()
    {
        _list.Count = SlotCount;
        for (var i = 0; i < SlotCount; i++)
        {
            // The name feeds TitleFunCtrl.Slot and the data feeds the click handler below, so both
            // must hold the same position, counted from 0.
            var cell = (Button)_list.CellAt(i)!;
            (cell.Name, cell.Data) = ($"{i}", i);
            _curTitleBox.Add(new TitleFunCtrl(cell));
        }

        _list.ItemClicked.Set(click =>
        {
            if (click.Data is Widget { Data: int slot })
                father.OnClickSelectTitle(slot);
        });
    }

    protected override void InitEvent()
    {
        _help1.Clicked.Set(() => Help(_help1, "HelpTip1"));
        _help2.Clicked.Set(() => Help(_help2, "HelpTip2"));
    }

    protected override void InitLanguage()
    {
        Self.Child("title4")?.Text = TabPad_Title.Text("Pre");
        Self.Child("title5")?.Text = TabPad_Title.Text("ActiveAdd");
    }

    public void SetUseList()
    {
        // Every slot is reset before any title is placed, because SetOpen and SetLock clear the
        // slot's title. With 2 open, cells 0 and 1 become open and the rest locked.
        var titles = PadDataManager.RoleInfoData;
        for (var i = 0; i < _curTitleBox.Count; i++)
        {
            _curTitleBox[i].Self.Visible = i < ShownSlots;
            if (i < titles.titleOpened)
                _curTitleBox[i].SetOpen();
            else
                _curTitleBox[i].SetLock(TitleFunCtrl.LockedWithNeed);
        }

        // A title's index counts from 1, so index 3 lands in cell 2; the bounds keep index 0 or
        // one beyond the list from reaching outside it.
        foreach (var title in titles.TitleOwnedList.Values)
            if (title is { isTakeOn: true, index: >= 1 } && title.index <= _curTitleBox.Count)
                _curTitleBox[title.index - 1].SetTitle(title);
    }

    public void ResetUseList() => _list.Scroller.ScrollToStart();

    /// <summary>What the worn titles add, a line for each attribute.</summary>
    public void SetAtt()
    {
        _att.Clear();
        // The pattern on PRO passes over null and empty texts. Values of one attribute are added
        // up: worn titles giving 5 and 7 make a single line of 12.
        foreach (var title in PadDataManager.RoleInfoData.TitleOwnedList.Values)
            if (title.isTakeOn && RoleInfoData.GetTitleData(title.TitleID) is { PRO: [_, ..] pro })
                foreach (var (id, value) in RoleInfoData.Entries(pro))
                    _att[id] = _att.GetValueOrDefault(id) + value;

        var lines = new System.Text.StringBuilder();
        foreach (var (id, value) in _att)
            if (LoadConfigManager.FighterPropertyContainer?.dict.GetValueOrDefault(id) is { } property)
                lines
                    .Append(AttrHelper.GetAttName(property.TYPE))
                    .Append(
                        string.Format(CultureInfo.InvariantCulture, "+{0}", AttrHelper.GetAttStrByData(property, value))
                    )
                    .Append('\n');
        Self.Find("desc4/title")?.Text = GameHelper.UseTextColor(UIConst.Font_Brown, lines.ToString());
    }

    private static void Help(Widget button, string key) =>
        GameHelper.ShowTip_HelpTips(button, GameHelper.UseTextColor(UIConst.Font_C21, TabPad_Title.Text(key)));
}

/// <summary>The owned titles, with a search, to put in the slot that was chosen.</summary>
public sealed class Page_EquipTitle(Panel self, TabPad_Title father) : UIComponentBase(self, father)
{
    /// <summary>
    /// The cells are made once in InitExtra and SetOwnList fills no others, so this is the most
    /// titles the page can list.
    /// </summary>
    public const int CellCount = 60;

    private readonly BagPadViews.PageEquipTitle view = new(self);
    private readonly List<TitleFunCtrl> _curTitleBox = [];
    /// <summary>
    /// Keyed by the shown name, which is what the search looks through.
    /// </summary>
    private readonly OrderedMap<string, RoleTitleData> _curDatas = new();
    private string _titleStr = "";
    private string _titleCnt = "";
    /// <summary>
    /// The hint stands in the input as ordinary text, so OnChangeInput has to treat it like an
    /// empty search.
    /// </summary>
    private string _defaultInputStr = "";

    public int _index { get; private set; }

    public int _ownCnt { get; private set; }

    protected override void BindLanguage()
    {
        _titleStr = TabPad_Title.Text("SetTitle");
        _titleCnt = TabPad_Title.Text("TitleCnt");
        _defaultInputStr = TabPad_Title.Text("DefaultInputStr");
    }

    protected override void InitExtra()
    {
        view.RightList.Count = CellCount;
        for (var i = 0; i < CellCount; i++)
            _curTitleBox.Add(new TitleFunCtrl((Button)view.RightList.CellAt(i)!));
        view.Title.Text = _titleStr;
    }

    protected override void InitEvent()
    {
        view.SearchView.Search.Changed.Set(OnChangeInput);
        view.SearchView.Search.FocusGained.Set(() => view.SearchView.Search.Text = "");
        view.Close.Clicked.Set(OnClickClose);
        view.RightList.ItemClicked.Set(OnClickPutTitle);
    }

    /// <summary>
    /// Fills the page but does not make it visible. Index 0 is accepted here, yet OnClickPutTitle
    /// sends nothing for it.
    /// </summary>
    public void Show(int index)
    {
        if (index < 0)
            return;

        view.SearchView.Search.Text = _defaultInputStr;
        _index = index;
        SetOwnCnt();
        SetOwnList([.. _curDatas.Values]);
    }

    /// <summary>
    /// Rebuilds _curDatas as well as the count, so it must run before its values are handed to
    /// SetOwnList.
    /// </summary>
    public void SetOwnCnt()
    {
        _ownCnt = 0;
        _curDatas.Clear();
        var titles = PadDataManager.RoleInfoData;
        foreach (var title in titles.TitleOwnedList.Values)
        {
            // Being in TitleOwnedList is not enough: IsOwnTitle must agree, and the title needs a
            // configuration row for its name.
            if (!titles.IsOwnTitle(title.TitleID) || RoleInfoData.GetTitleData(title.TitleID) is not { } row)
                continue;

            _ownCnt++;
            var name = GameHelper.GetLanText_ItemName(row.SHOW_ITEM);
            // Two titles of one name would share a key: the second is told apart by its id.
            _curDatas[_curDatas.ContainsKey(name) ? $"{name} ({row.TITLE_ID})" : name] = title;
        }

        view.Title.Text = string.Format(CultureInfo.InvariantCulture, _titleCnt, _ownCnt);
    }

    public void SetOwnList(List<RoleTitleData> titles)
    {
        for (var i = 0; i < _curTitleBox.Count; i++)
        {
            var cell = _curTitleBox[i];
            cell.Self.Visible = i < titles.Count;
            if (i >= titles.Count)
                continue;

            cell.SetTitle(titles[i]);
            // The click handler reads the title back from here, so it must change together with
            // what the cell shows.
            cell.Self.Data = titles[i];
        }
    }

    public void OnChangeInput()
    {
        var text = view.SearchView.Search.Text;
        if (text == "" || text == _defaultInputStr)
        {
            SetOwnCnt();
            SetOwnList([.. _curDatas.Values]);
            return;
        }

        // The match is case-sensitive and may fall anywhere in the name. When nothing matches, the
        // list on show stays.
        var chosen = _curDatas.Where(pair => pair.Key.Contains(text, StringComparison.Ordinal)).ToList();
        if (chosen.Count > 0)
            SetOwnList([.. chosen.Select(pair => pair.Value)]);
    }

    /// <summary>Puts the chosen title in the slot the page was opened for.</summary>
    public void OnClickPutTitle(UiEvent click)
    {
        // Nothing is sent without a title on the clicked cell and a slot of at least 1, but the
        // page closes either way.
        if (click.Data is Widget { Data: RoleTitleData title } && _index >= 1)
            CServicesPlayer.SendPutOnTitle(title.TitleID, _index);
        OnClickClose();
    }

    public void OnClickClose()
    {
        view.SearchView.Search.Text = _defaultInputStr;
        Self.Visible = false;
    }
}
