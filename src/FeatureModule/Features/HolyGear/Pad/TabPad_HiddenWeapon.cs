/*
 * Runs the hidden-weapon tab: choosing a weapon, filling its page and keeping the dots current. A
 * click reaches SelectEquip, which shows the winning page for a sleeping weapon or passes an
 * active one to OpenPage, where the toggle index picks sharpening, stars or soul.
 * OnHiddenWeaponFunRes and RefreshRed go back through the same two methods, so the selected id and
 * the toggle decide what is redrawn. The soul stones have their own path: ShowSoulStones stores
 * the weapon and sets the cell count, and RenderStone draws the cells for that weapon.
 */
namespace QKHF;

/// <summary>
/// The hidden-weapon tab: every hidden weapon at the left, the chosen one's title, its winning page or its
/// sharpening, star and soul pages, and the soul stones it takes in.
/// </summary>
public sealed class TabPad_HiddenWeapon : GUIPadBase
{
    private const int LevelPage = 0;
    private const int StarPage = 1;
    private const int SoulPage = 2;
    /// <summary>
    /// The order must match the page constants above, since one index serves as toggle, dot and
    /// page number.
    /// </summary>
    private static readonly string[] ToggleTexts = ["UpgradeBtnLab", "UpStarBtnLab", "FulingBtnLab"];

    private HolyEquipPadViews.TabPadHiddenWeapon view = null!;
    private HolyEquipPad? _father;
    private HiddenWeaponTitleInfo _titleInfoGroup = null!;
    private Page_HiddenBaseAtt _baseAtt = null!;
    private Page_HiddenEquip _equip = null!;
    private Page_HiddenUpStar _upStar = null!;
    private Page_HiddenSoul _soul = null!;
    private readonly List<Widget> togReds = [];
    private readonly List<long> _redData = [];
    private List<int> weapons = [];
    /// <summary>
    /// The weapon whose stones are drawn, set by ShowSoulStones and kept apart from
    /// CurHiddenWeaponID.
    /// </summary>
    private int soulWeapon;

    public int CurHiddenWeaponID { get; private set; }

    private static HotFixHolyEquipData Data => HotFixGameData.HotFixHolyEquipData;

    public override void Awake()
    {
        base.Awake();
        _father = Owner as HolyEquipPad ?? GUIManager.Instance.GetActivePad<HolyEquipPad>();
        _father?.TabPad_HiddenWeapon = this;
        view = new HolyEquipPadViews.TabPadHiddenWeapon(Content);
        _titleInfoGroup = new HiddenWeaponTitleInfo(Content);
        _baseAtt = new Page_HiddenBaseAtt(view.PageBaseAtt);
        _equip = new Page_HiddenEquip(view.PageStrongAtt);
        _upStar = new Page_HiddenUpStar(view.PageUpStarAtt);
        _soul = new Page_HiddenSoul(view.PageSoul, this);
        view.MountActiveTitle.Text = GameHelper.GetLanText("HiddenWeapon", "ActiveTitle");
        view.DiamondTitle.Text = GameHelper.GetLanText("HiddenWeapon", "SoulStone");
        for (var i = 0; i < ToggleTexts.Length; i++)
        {
            var toggle = (Panel)view.UpTogList.Children[i];
            toggle.Text = GameHelper.GetLanText("HolyEquip", ToggleTexts[i]);
            togReds.Add(toggle.Child("red")!);
        }

        weapons = [.. LoadConfigManagerHF.HiddenWeaponLevelContainer?.dict.Keys ?? Enumerable.Empty<int>()];
        view.LeftList.Renderer = RenderWeapon;
        view.LeftList.ItemClicked.Add(OnClickItem);
        view.LeftList.Count = weapons.Count;
        view.DiamondList.Renderer = RenderStone;
        view.State.Changed.Add(OnUpTogChanged);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetLeftList();
        ResetSelect();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _titleInfoGroup.Dispose();
    }

    public void Dispose() => _titleInfoGroup.Dispose();

    public void UpdateModel() => _titleInfoGroup.Update();

    private void SetLeftList() => view.LeftList.Count = weapons.Count;

    private void RenderWeapon(int index, Widget cell)
    {
        if (weapons.ElementAtOrDefault(index) is not (> 0 and var id))
            return;

        cell.Name = $"{index}";
        // OnClickItem reads the weapon id back from here; a cell without it is ignored.
        cell.Data = id;
        var box = new HolyEquipBox((Panel)cell);
        box.Init();
        // The first row of the table stands for the weapon in the list, whatever level it has
        // reached.
        if (LoadConfigManagerHF.HiddenWeaponLevelContainer?.dict.GetValueOrDefault(id) is [var first, ..])
            box.SetHiddenBoxInfo(first, _father, _redData);
    }

    private void ResetSelect()
    {
        if (view.LeftList.CellAt(0) is not { } first)
            return;

        view.LeftList.Select(0);
        first.Click();
    }

    private void OnClickItem()
    {
        if (view.LeftList.CellAt(view.LeftList.SelectedIndex)?.Data is not int id)
            return;
        // Without a table row for the weapon's present level the click is dropped and the old
        // selection stays.
        if (Data.GetHiddenLevelConfigByIdAndLevel(id, Data.GetHiddenUpgradeLvlByID(id)) is null)
            return;

        SelectEquip(id, true);
    }

    public void SelectEquip(int id, bool keepPage)
    {
        if (id <= 0)
            return;

        CurHiddenWeaponID = id;
        var active = Data.HiddenIsActiveByID(id);
        view.Active.Index = active ? 1 : 0;
        _titleInfoGroup.SetTitleInfo(id);
        if (active)
        {
            // Clicks and refreshes in this class pass true, so the open page survives; false goes
            // back to the level page.
            if (!keepPage)
                view.State.SetSilently(LevelPage);
            OpenPage(view.State.Index);
        }
        else
        {
            // The stones are closed by hand because OpenPage, which does it for the level and star
            // pages, is not called on this branch.
            view.Opensoul.Index = 0;
            _baseAtt.SetHolyBaseAtt(id);
        }

        SetTopRed();
    }

    private void OnUpTogChanged() => OpenPage(view.State.Index);

    private void OpenPage(int page)
    {
        view.Bg.Visible = true;
        // The soul page is left out because its stones are opened or closed through
        // ShowSoulStones.
        if (page != SoulPage)
            view.Opensoul.Index = 0;
        if (CurHiddenWeaponID < 1)
            return;

        switch (page)
        {
            case LevelPage:
                _equip.SetEquipInfo(CurHiddenWeaponID);
                break;
            case StarPage:
                _upStar.SetUpStarInfo(CurHiddenWeaponID);
                break;
            case SoulPage:
                _soul.SetSoulInfo(CurHiddenWeaponID);
                break;
        }
    }

    /// <summary>The soul stones below the pages: one cell per stone of the constant, while the soul level takes stones.</summary>
    public void ShowSoulStones(bool open, int weaponId)
    {
        view.Opensoul.Index = open ? 1 : 0;
        // Stored before the count is set, since RenderStone needs it when the cells are drawn.
        soulWeapon = weaponId;
        view.DiamondList.Count = HotFixGameConst.HiddenSoulCost.Count;
    }

    private void RenderStone(int index, Widget cell)
    {
        // The constant is read from key 1 up, so cell 0 takes key 1. A missing key gives 0 and the
        // cell is left alone.
        if (HotFixGameConst.HiddenSoulCost.GetValueOrDefault(index + 1) is > 0 and var stone)
            new HiddenWeaponSoulBox((Panel)cell).SetSoulInfo(soulWeapon, stone);
    }

    private void SetTopRed()
    {
        if (CurHiddenWeaponID < 1)
            return;

        var data = _father?.RedData();
        bool Lit(int menu) => data?.GetValueOrDefault(menu)?.Contains(CurHiddenWeaponID) == true;
        // The level and soul toggles each answer to two menus, the star toggle to one.
        togReds[LevelPage].Visible = Lit(19501) || Lit(19505);
        togReds[StarPage].Visible = Lit(19503);
        togReds[SoulPage].Visible = Lit(19502) || Lit(19504);
    }

    /// <summary>
    /// Returns the tab's own list, not a copy, so a caller that changes it changes what SetTopRed
    /// lights.
    /// </summary>
    public List<Widget> GetRed() => togReds;

    public void OnHiddenWeaponFunRes(int type)
    {
        // An answer that arrives while the tab is hidden is dropped; OnSubShow goes back to the
        // first weapon at the next showing.
        if (!IsShowing)
            return;

        OpenPage(view.State.Index);
        RefreshRed();
        _titleInfoGroup.SetTitleInfo(CurHiddenWeaponID);
    }

    public void RefreshRed()
    {
        RefreshLeftRed(_father?.RedData());
        SelectEquip(CurHiddenWeaponID, true);
    }

    private void RefreshLeftRed(Dictionary<int, List<long>>? data)
    {
        // The boxes were given this very list, so it is emptied and refilled, not replaced. A
        // weapon under several menus is entered once: [3] and [3, 4] give [3, 4].
        _redData.Clear();
        foreach (var menu in (int[])[19501, 19502, 19503, 19504, 19505])
        {
            foreach (var value in data?.GetValueOrDefault(menu) ?? [])
            {
                if (!_redData.Contains(value))
                    _redData.Add(value);
            }
        }

        // The boxes are not kept in a field, so redrawing the list is what carries the new dots to
        // them.
        view.LeftList.Refresh();
    }
}
