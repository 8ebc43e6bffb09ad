namespace QKHF;

/// <summary>
/// The common pet cell: a pet with its quality frame, icon, star badge, level and its fighting, assist and room marks;
/// or an item such as a fragment; or an empty, add or locked slot. A host that draws a list binds one cell object to
/// each cell in turn, so everything shown is set again after each <see cref="Bind"/>.
/// </summary>
public sealed class PetBox
{
    private const int RedStarsFrom = 7;
    private Pet2PadViews.PetBox? view;

    public Widget? Self { get; private set; }

    public PetInfo? Info { get; private set; }

    public BagItem? Item { get; private set; }

    /// <summary>
    /// Makes the cell its widget. A cell is never dragged by itself, and it is marked chosen only by a list that chooses
    /// among its cells: one that only shows a pet, alone or in a list that chooses nothing, keeps no mark of a press.
    /// </summary>
    public void Bind(Widget cell)
    {
        Self = cell;
        view = new Pet2PadViews.PetBox(cell);
        view.Arrow.Visible = view.Red.Visible = false;
        cell.Draggable = false;
        if (cell is Button button)
            button.SelectsOnClick = cell.Host is ListView { Selection: not SelectionMode.None };
    }

    public void Init(Widget cell, bool asButton) => Bind(cell);

    /// <summary>Shows a pet, or an add slot for none; the cell's data becomes the pet's id.</summary>
    public void SetPetBox(PetInfo? pet, bool showIcon, bool showHelper, bool showEquip)
    {
        if (view is null || Self is null)
            return;

        view.Chip.Visible = view.Empty.Visible = view.Room.Visible = view.Arrow.Visible = view.Red.Visible = false;
        view.ItemC.Index = 1;
        if (pet is null)
        {
            SetShowAdd(true);
            view.QualBg.Url = GUIHelper.GetCommonUrl("qual_0");
            view.Title.Text = "";
            view.Help.Visible = false;
            view.Icon.Url = "";
            view.Level.Text = "";
            view.ShowStarC.Index = 0;
            view.EquipedC.Index = 0;
            Info = null;
            return;
        }

        SetShowAdd(false);
        Info = pet;
        Self.Data = pet.Id;
        view.Icon.Greyed = pet.Id < 1;
        if (pet.Id < 1)
        {
            view.EquipedC.Index = 0;
            view.Room.Visible = view.Help.Visible = false;
            view.ShowStarC.Index = 0;
            view.Level.Text = "";
        }
        else
        {
            view.EquipedC.Index = showEquip && pet.IsFight() ? 1 : 0;
            view.Room.Visible = showEquip && pet.PetRoomFlag > 0;
            view.Help.Visible = showHelper && pet.IsSupportFight();
            if (view.Help.Visible)
                view.EquipedC.Index = 0;
            SetStarLevelByLevel(pet.StarLevel);
            view.Level.Text = pet.Level < 1 ? "" : $"Lv.{pet.GetShowLevel()}";
        }

        if (showIcon)
            view.Icon.Url = pet.GetPetIconUrl();
        view.QualBg.Url = pet.GetQualBgUrl();
        view.Type.Url = "";
        view.Title.Text = "";
    }

    /// <summary>Shows an item in place of a pet: its frame, icon, fragment mark and count.</summary>
    public void SetItem(BagItem? item)
    {
        if (view is null)
            return;

        view.Chip.Visible = view.Room.Visible = false;
        if (item is null)
            return;

        Item = item;
        var row = item.ItemConfig ?? LoadConfigHelper.GetItemConfig(item.ItemId);
        view.Chip.Visible = row?.ICON_MARK == 1;
        view.ShowStarC.Index = 0;
        view.ItemC.Index = 0;
        view.Arrow.Visible = true;
        view.Red.Visible = false;
        view.ShowAddC.Index = 1;
        view.Title.Text = "";
        view.Level.Text = $"{item.Num}";
        view.QualBg.Url = GUIHelper.GetCommonUrl(ItemHelper.GetItemQualColorName(row?.QUALITY ?? 0));
        var icon = row?.ICON ?? "";
        view.Icon.Url = GUIHelper.GetAllIconUrl(
            icon != "" && !Pictures.Exists(GUIHelper.GetAllIconUrl(icon)) ? "item_001" : icon
        );
    }

    public void SetStarLevelByLevel(int level)
    {
        if (view is null)
            return;

        view.Star.Url = GUIHelper.GetCommonUrl(level < RedStarsFrom ? "星级底-橙" : "星级底-红");
        view.ShowStarC.Index = level > 0 ? 1 : 0;
        if (level > 0)
            view.StarLevel.Text = $"{level}";
    }

    public void SetShowAdd(bool show)
    {
        if (view is null)
            return;

        view.QualBg.Url = GUIHelper.GetCommonUrl("qual_0");
        view.ShowAddC.Index = show ? 0 : 1;
    }

    public void SetShowLock(bool locked)
    {
        if (view is null)
            return;

        view.QualBg.Url = GUIHelper.GetCommonUrl("qual_0");
        view.ShowAddC.Index = locked ? 2 : 0;
    }

    public void SetEmptyBgLoad(string url)
    {
        if (view is null)
            return;

        view.ShowAddC.Index = 1;
        view.QualBg.Url = GUIHelper.GetCommonUrl("qual_0");
        view.Empty.Visible = true;
    }

    public void SetSelectModel(bool normal) => view?.SelectModelC.Index = normal ? 0 : 1;

    public void SetNullSelectModel() => view?.SelectModelC.Index = 2;

    public void SetRed(bool show) => view?.Red.Visible = show;

    public void ShowUpArrow(bool show) => view?.Arrow.Visible = show;

    public void SetIconGrey(bool grey) => view?.Icon.Greyed = grey;

    public void SetQualBgGrey(bool grey) => view?.QualBg.Greyed = grey;

    public void SetDragAble(bool draggable) => Self?.Draggable = draggable;

    public void SetItemC(int page) => view?.ItemC.Index = page;

    public void SetTitle(string text) => view?.Title.Text = text;

    public void SetAddLevel(string text) => view?.Level.Text = text;

    public void SetIconByUrl(string url) => view?.Icon.Url = url;

    public void ClearLevel() => view?.Level.Text = "";

    public void ClearAdd() => view?.ShowAddC.Index = 1;

    public void SetClick(Action<UiEvent> clicked) => Self?.Clicked.Add(clicked);

    public void ClearClick() => Self?.Clicked.Clear();
}
