/*
 * Fills one list cell for three kinds of row, each kept in its own field and read from its own
 * data store. A Set method stores the row and the pad, then calls the matching Refresh method,
 * which looks up active state, level and star again and passes them to Fill, the one place that
 * writes the view. A Refresh can therefore be repeated later without the row, and does nothing
 * while no row of its kind is stored. Init has to run before any of this, since it creates the
 * view that Fill writes to.
 */
namespace QKHF;

/// <summary>
/// One holy piece, magic weapon or hidden weapon of a list: its icon, name, level and stars, whether it is active,
/// and its dot. The three tabs share it, each filling it from its own row.
/// </summary>
public sealed class HolyEquipBox(Panel self) : UIComponentBase(self)
{
    private readonly string _lvllimitStr = GameHelper.GetLanText("common", "lvllimit");
    private readonly string _notActiveStr = GameHelper.GetLanText("common", "noActive");
    private HolyEquipPadViews.HolyEquipBox view = null!;
    private HolyEquipPad? _father;
    private Config_shengqi_fuling? _data;
    private Config_magic_weapon_active? _mwData;
    private Config_hidden_weapon_level? _hiddenConfig;

    protected override void Init_BindingComponent()
    {
        view = new HolyEquipPadViews.HolyEquipBox(Self);
        Self.Touchable = true;
        view.EqpTitle.Text = GameHelper.GetLanText("HolyEquip", "CurTitle");
    }

    /// <summary>A holy piece; gives its page when the dots name it, else 0.</summary>
    public int SetBoxInfo(Config_shengqi_fuling row, HolyEquipPad? pad, List<long>? red)
    {
        (_data, _father) = (row, pad);
        return RefreshSelf(red);
    }

    /// <summary>
    /// Reads the state again for the stored row. Passing null for the list turns the dot off,
    /// because Fill lights it only for a list that contains the id.
    /// </summary>
    public int RefreshSelf(List<long>? red)
    {
        if (_data is not { } row)
            return 0;

        var data = PadDataManager.HolyEquipData;
        Fill(
            row.ID,
            GameHelper.GetLanText("HolyEquip", $"Name{row.ID}"),
            row.ICON_NAME,
            data.IsActiveByID(row.ID),
            data.GetUpgradeLvlByID(row.ID),
            data.GetStarByID(row.ID),
            red
        );
        // A piece with ID 12 on PAGE 2 gives 2 when the list holds 12, and 0 when it does not or
        // is null.
        return red?.Contains(row.ID) == true ? row.PAGE : 0;
    }

    public int SetBoxInfo(Config_magic_weapon_active row, HolyEquipPad? pad, List<long>? red)
    {
        (_mwData, _father) = (row, pad);
        return RefreshMagicWeaponSelf(red);
    }

    public int RefreshMagicWeaponSelf(List<long>? red)
    {
        var data = GameDataManager.FaBaoData;
        return _mwData is { MAGIC_WEAPON_ID: var id } row
            ? Show(
                id,
                GameHelper.GetLanText("HolyEquipPad", $"MagicWeapon_{id}"),
                row.PARAM,
                (data.IsActiveByID(id), data.GetUpgradeLvlByID(id), data.GetStarByID(id)),
                red
            )
            : 0;
    }

    public int SetHiddenBoxInfo(Config_hidden_weapon_level row, HolyEquipPad? pad, List<long>? red)
    {
        (_hiddenConfig, _father) = (row, pad);
        return RefreshHiddenWeaponSelf(red);
    }

    public int RefreshHiddenWeaponSelf(List<long>? red)
    {
        var data = HotFixGameData.HotFixHolyEquipData;
        return _hiddenConfig is { HIDDEN_WEAPON_ID: var id } row
            ? Show(
                id,
                GameHelper.GetLanText("HiddenWeapon", $"Name{id}"),
                row.PARAM,
                (data.HiddenIsActiveByID(id), data.GetHiddenUpgradeLvlByID(id), data.GetHiddenGetStarByID(id)),
                red
            )
            : 0;
    }

    /// <summary>Fills the box of a magic or hidden weapon, whose dot stays on the box alone.</summary>
    private int Show(int id, string name, string icon, (bool Active, int Level, int Star) state, List<long>? red)
    {
        // Returns 0 whatever the dot shows, so a caller gets no page to light for these two kinds.
        Fill(id, name, icon, state.Active, state.Level, state.Star, red);
        return 0;
    }

    private void Fill(int id, string name, string icon, bool active, int level, int star, List<long>? red)
    {
        view.Eqp.Visible = false;
        view.Title.Text = name;
        view.CActive.Index = active ? 1 : 0;
        view.Icon.Url = GUIHelper.GetAllIconUrl(icon);
        // Inactive wins over the level: inactive at level 5 shows the not-active text, active at
        // level 0 shows nothing, and active at level 5 shows the format filled with 5.
        view.Level.Text =
            !active ? _notActiveStr
            : level < 1 ? ""
            : string.Format(_lvllimitStr, level);
        view.StarGroup.Visible = star > 0;
        view.StarLevel.Text = $"{star}";
        SetRed(red is { Count: > 0 } && red.Contains(id));
    }

    /// <summary>A holy piece's cell chooses its piece.</summary>
    public void OnClickSelect()
    {
        // Only the holy row is consulted, so a cell filled from a magic or hidden weapon row does
        // nothing here, nor does a cell without a pad.
        if (_data is { } row)
            _father?.TabPad_HolyEquipPad?.SelectEquip(row.ID, false);
    }

    /// <summary>
    /// The cast requires the cell's panel to be a Button; another kind of panel throws here.
    /// </summary>
    public void SetSelected(bool selected) => ((Button)Self).Selected = selected;

    public void SetRed(bool show) => view.Red.Visible = show;

    public void SetTouch(bool can) => Self.Touchable = can;
}
