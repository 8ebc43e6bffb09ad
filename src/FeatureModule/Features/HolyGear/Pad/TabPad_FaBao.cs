/*
 * Runs the magic-weapon tab from selection to server answer. Awake builds the title, the pages and
 * the lists; a click in the left list goes through OnClickWeapon to SelectEquip, which shows the
 * binding page for a sleeping weapon and otherwise leaves the choice of page to the toggles.
 * RefreshPad takes the kind of action just done, first renews the dots and the selection through
 * RefreshRed, then opens the page that fits. CurEquipID and MagicWeaponID hold the selection and
 * are both 0 until a weapon is chosen.
 */
namespace QKHF;

/// <summary>
/// The magic-weapon tab: every weapon of the table at the left, the chosen one's title, its binding page or its
/// refining and star pages, and the weapon souls, each raised by a click.
/// </summary>
public sealed class TabPad_FaBao : GUIPadBase
{
    private const int LevelPage = 0;
    private const int StarPage = 1;
    /// <summary>
    /// Keys into the pad's red-dot data; the lists behind the first two are searched for the weapon
    /// id.
    /// </summary>
    private const int LevelReds = 14807;
    private const int StarReds = 14808;
    private const int SoulReds = 14809;

    private HolyEquipPadViews.TabPadFaBao view = null!;
    private HolyEquipPad? _father;
    private FaBaoTitleInfo _title = null!;
    private Page_FabaoBaseAtt _fabaoBaseAtt = null!;
    private Page_FabaoStrongAtt _fabaoStrongAtt = null!;
    private Page_FabaoUpStarAtt _fabaoUpStarAtt = null!;
    private readonly List<Widget> _togReds = [];
    private readonly Dictionary<int, HolyEquipBox> _smallBoxs = [];
    private List<Config_magic_weapon_active> weaponData = [];
    private Dictionary<int, List<long>>? _bigRedData;
    /// <summary>
    /// One list shared with the boxes: RenderWeapon hands it over, and RefreshRed clears and
    /// refills it in place.
    /// </summary>
    private readonly List<long> _redData = [];

    /// <summary>
    /// The row's ID, while MagicWeaponID is its MAGIC_WEAPON_ID. The binding page takes both; the
    /// active check, the toggle dots and the other pages go by the latter.
    /// </summary>
    public int CurEquipID { get; private set; }

    public int MagicWeaponID { get; private set; }

    private static FaBaoData Data => GameDataManager.FaBaoData;

    private List<int> soulData => Data.SoulList;

    public override void Awake()
    {
        base.Awake();
        // Either source may give null; the dot code then finds no data and lights nothing.
        _father = Owner as HolyEquipPad ?? GUIManager.Instance.GetActivePad<HolyEquipPad>();
        _father?.TabPad_FaBao = this;
        view = new HolyEquipPadViews.TabPadFaBao(Content);
        _title = new FaBaoTitleInfo(Content);
        view.MountActiveTitle.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_ActiveTitle");
        view.DiamondTitle.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_MagicSoulTitle");
        string[] toggles = ["FaBao_UpLevel", "FaBao_UpStarBtnLab"];
        for (var i = 0; i < toggles.Length; i++)
        {
            var toggle = (Panel)view.UpTogList.Children[i];
            toggle.Text = GameHelper.GetLanText("HolyEquipPad", toggles[i]);
            _togReds.Add(toggle.Child("red")!);
        }

        _fabaoBaseAtt = new Page_FabaoBaseAtt(view.PageFabaoBaseAtt);
        _fabaoStrongAtt = new Page_FabaoStrongAtt(view.PageFabaoStrongAtt);
        _fabaoUpStarAtt = new Page_FabaoUpStarAtt(view.PageFabaoUpStarAtt);
        weaponData = LoadConfigManager.MagicWeaponActiveContainer?.list ?? [];
        view.LeftList.Renderer = RenderWeapon;
        view.LeftList.ItemClicked.Add(OnClickWeapon);
        view.LeftList.Count = weaponData.Count;
        view.DiamondList.Renderer = SoulItemRender;
        view.DiamondList.Count = soulData.Count;
        view.State.Changed.Add(OnTogChanged);
        view.Opensoul.Index = Data.MagicWeaponInfos.Count > 0 ? 1 : 0;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.LeftList.Scroller.ScrollToStart();
        if (view.LeftList.CellAt(0) is { } first)
        {
            // Select comes before the click because OnClickWeapon reads SelectedIndex to find the
            // row.
            view.LeftList.Select(0);
            first.Click();
        }
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _title.Dispose();
    }

    public void UpdateModel() => _title.Update();

    private void RenderWeapon(int index, Widget cell)
    {
        if (weaponData.ElementAtOrDefault(index) is not { } row)
            return;

        cell.Name = $"{index}";
        var box = new HolyEquipBox((Panel)cell);
        box.Init();
        box.SetBoxInfo(row, _father, _redData);
        _smallBoxs.TryAdd(row.MAGIC_WEAPON_ID, box);
    }

    private void OnClickWeapon()
    {
        if (weaponData.ElementAtOrDefault(view.LeftList.SelectedIndex) is { } row)
            SelectEquip(row.ID, row.MAGIC_WEAPON_ID);
    }

    public void SelectEquip(int id, int magicWeaponID)
    {
        if (id < 1)
            return;

        CurEquipID = id;
        var active = Data.IsActiveByID(magicWeaponID);
        // Only a change of weapon returns to the level page. RefreshRed selects the same weapon
        // again, and without this test a dot refresh would throw the player off the star page.
        if (magicWeaponID != MagicWeaponID)
        {
            MagicWeaponID = magicWeaponID;
            if (active)
            {
                // The toggle is set silently and the page filled by hand, so the filling does not
                // hang on the index having changed.
                view.State.SetSilently(LevelPage);
                OpenStrongPage();
            }
        }

        view.Active.Index = active ? 1 : 0;
        _title.SetTitleInfo(magicWeaponID);
        if (!active)
            _fabaoBaseAtt.SetEquipInfo(CurEquipID, MagicWeaponID);
        SetTopRed();
    }

    private void OnTogChanged()
    {
        if (view.State.Index == StarPage)
            OpenUpStarPage();
        else
            OpenStrongPage();
    }

    public void OpenStrongPage() => _fabaoStrongAtt.SetEquipInfo(MagicWeaponID);

    public void OpenUpStarPage() => _fabaoUpStarAtt.SetUpStarInfo(MagicWeaponID);

    private void SetTopRed()
    {
        if (MagicWeaponID < 1)
            return;

        var data = _father?.RedData();
        // A missing pad, key or id ends as null or false, and "== true" turns either into a hidden
        // dot.
        _togReds[LevelPage].Visible = data?.GetValueOrDefault(LevelReds)?.Contains(MagicWeaponID) == true;
        _togReds[StarPage].Visible = data?.GetValueOrDefault(StarReds)?.Contains(MagicWeaponID) == true;
    }

    public void RefreshPad(int type)
    {
        weaponData = LoadConfigManager.MagicWeaponActiveContainer?.list ?? [];
        view.LeftList.Count = weaponData.Count;
        // Runs before the switch because it selects the current weapon again; the cases below then
        // have the last word on toggle and page.
        RefreshRed();
        switch (type)
        {
            case FaBaoSystem.Activate:
                // SelectEquip opens the level page only for a newly chosen weapon, so one
                // activated while it is selected has to be switched over here.
                view.Active.Index = 1;
                view.State.SetSilently(LevelPage);
                OpenStrongPage();
                view.Opensoul.Index = Data.MagicWeaponInfos.Count > 0 ? 1 : 0;
                BuildTip("Success4");
                break;
            case FaBaoSystem.LevelUp or FaBaoSystem.LevelUpAll:
                view.State.SetSilently(LevelPage);
                OpenStrongPage();
                break;
            case FaBaoSystem.StarUp:
                view.State.SetSilently(StarPage);
                BuildTip("Success3");
                OpenUpStarPage();
                break;
            case FaBaoSystem.SoulUp:
                view.DiamondList.Count = soulData.Count;
                break;
        }
    }

    private static void BuildTip(string key) =>
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            true,
            GameHelper.GetLanText("HolyEquip", key),
            false
        );

    public void RefreshRed()
    {
        _bigRedData = _father?.RedData();
        _redData.Clear();
        // Merges the lists without duplicates: [5, 7] and [7] give [5, 7].
        foreach (var id in HolyEquipPad.FaBaoRedIds)
        {
            foreach (var value in _bigRedData?.GetValueOrDefault(id) ?? [])
            {
                if (!_redData.Contains(value))
                    _redData.Add(value);
            }
        }

        if (_bigRedData?.ContainsKey(SoulReds) == true)
            view.DiamondList.Count = soulData.Count;
        foreach (var box in _smallBoxs.Values)
            box.RefreshMagicWeaponSelf(_redData);
        // Selecting again renews the title and the toggle dots. Before a first choice the id is 0
        // and SelectEquip returns at once.
        SelectEquip(CurEquipID, MagicWeaponID);
    }

    private void SoulItemRender(int index, Widget cell)
    {
        // An index past the end reads as 0 and fails the pattern, leaving the cell as it is.
        if (soulData.ElementAtOrDefault(index) is not (> 0 and var soulId))
            return;

        var box = new MagicSoulBox((Panel)cell);
        // The soul id goes in before the cost item: SetCostItem asks IsAtMost, which looks up the
        // limit by that id. A soul without an entry has level 0.
        box.SetSoulInfo(soulId, Data.MagicSoulInfos.GetValueOrDefault(soulId));
        if (Data.MagicSoul.TryGetValue(soulId, out var item))
            box.SetCostItem(item);
    }
}
