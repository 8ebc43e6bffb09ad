/*
 * Fills the result list in one pass for each call: SetPetDraw or SetPet stores the "again" action,
 * picks the layout by the number of results, fills the cells, then writes the held count and the
 * button's text from that same number. One result goes to the large cell through the "One"
 * methods, any other number to the ten small cells through the "Small" methods. On both routes a
 * pet with an Id below 1 is turned into its material and shown as an item. Filling does not make
 * the root visible, so the caller pairs it with Show. Both kinds of button close the owning pad,
 * and "again" then runs the stored action.
 */
namespace QKHF;

/// <summary>
/// The result list of the show pad: what a draw gave, or some pets and items, as one large cell or up to ten small
/// ones, with the draw items held, a confirm button, and an "again" button that runs what the caller gave.
/// </summary>
public sealed class PetNormalGet
{
    /// <summary>
    /// The view must hold children named "0" to "9" and "name0" to "name9" to match, as the
    /// constructor looks them up by number.
    /// </summary>
    private const int Cells = 10;

    private readonly PetShowPadViews.PetNormalGet view;
    private readonly GUIPadBase _father;
    private readonly PetBox _one = new();
    private readonly GUIBagItem _itemOne;
    private readonly PetBox[] _tenBoxs = new PetBox[Cells];
    private readonly TextWidget[] _names = new TextWidget[Cells];
    /// <summary>
    /// Run by the "again" button only; the confirm buttons just close, whatever the name suggests.
    /// </summary>
    private Action? _sureCallBack;
    private readonly string _againStr = GameHelper.GetLanText("Pet", "Again1");
    private readonly string _again10Str = GameHelper.GetLanText("Pet", "Again10");

    public PetNormalGet(Widget root, GUIPadBase father)
    {
        view = new PetShowPadViews.PetNormalGet(root);
        _father = father;
        _one.Bind(view.PetBox);
        _itemOne = new GUIBagItem(view.CurItem);
        for (var i = 0; i < Cells; i++)
        {
            var cell = view.Root.Find($"{i}")!;
            _tenBoxs[i] = new PetBox();
            _tenBoxs[i].Bind(cell);
            // A small cell takes no touches until ShowSmallPet or ShowSmallItem fills it and gives
            // it something to open.
            cell.Touchable = false;
            _names[i] = (TextWidget)view.Root.Find($"name{i}")!;
        }

        view.AgainBtn.Clicked.Set(OnClickAgain);
        view.SureBtn.Clicked.Set(OnClickSure);
        view.SureBtn2.Clicked.Set(OnClickSure);
        SetIcon();
        view.Titleloader.Url = GUIHelper.GetPackageUrl("MainTipPad", "恭喜获得");
        view.SureBtn.Text = view.SureBtn2.Text = GameHelper.GetLanText("common", "confirm");
        view.Tip.Text = GameHelper.GetLanText("Pet", "PetToStoneTip");
    }

    public void Show() => view.Root.Visible = true;

    public void Hide() => view.Root.Visible = false;

    /// <summary>The results of a draw, in the server's order.</summary>
    public void SetPetDraw(List<PetDrawMsg>? drawMsgs, Action? act)
    {
        // Set before the null check, so the button state follows the call even when there is no
        // list to show.
        SetAgain(act);
        if (drawMsgs is null)
            return;

        var n = drawMsgs.Count;
        SetMode(n);
        if (n == 1)
            FillOne(drawMsgs[0]);
        else
            for (var i = 0; i < n && i < Cells; i++)
                FillSmall(i, drawMsgs[i]);
        SetCount(n);
        SetBtn(n);
    }

    /// <summary>Some pets, then some items; either may be missing.</summary>
    public void SetPet(List<PetInfo>? pets, List<BagItem>? items, Action? act)
    {
        SetAgain(act);
        if (pets is null && items is null)
            return;

        // Counts both lists in full, beyond ten as well; the layout, the cost and the button text
        // all follow this sum.
        var n = (pets?.Count ?? 0) + (items?.Count ?? 0);
        SetMode(n);
        if (pets is [var pet] && items is null or [])
            ShowOnePet(pet);
        else if (pets is null or [] && items is [var item])
            ShowOneItem(item, item.GetItemName());
        else
        {
            // One index runs through both lists, so items take the cells after the pets: 3 pets
            // and 4 items fill cells 0 to 6, and 7 to 9 are hidden. Entries past the tenth are
            // dropped. Two empty lists hide all ten cells.
            var i = 0;
            foreach (var each in pets ?? [])
            {
                if (i < Cells)
                    ShowSmallPet(i++, each);
            }

            foreach (var each in items ?? [])
            {
                if (i < Cells)
                    ShowSmallItem(i++, each);
            }

            for (; i < Cells; i++)
                _tenBoxs[i].Self!.Visible = _names[i].Visible = false;
        }

        SetCount(n);
        SetBtn(n);
    }

    private void SetAgain(Action? act)
    {
        if (act is not null)
            _sureCallBack = act;
        // State 1 goes with a given action and state 0 with none.
        view.State.Index = act is null ? 0 : 1;
    }

    public void SetMode(int count)
    {
        // Zero results also take the list layout; its animation T0 plays only there, not for the
        // single cell.
        view.Mode.Index = count == 1 ? 0 : 1;
        if (count != 1)
            view.T0.Play();
    }

    /// <summary>The draw items held against the number that another such draw spends; red when short.</summary>
    public void SetCount(int count)
    {
        var held = ItemHelper.GetItemCount(Game.GameConst.PetDrawCostItemId);
        // Holding exactly enough is not short: 10 held for 10 gives "10/10" in Font_C4, while 7
        // held gives "7/10" in Font_C10.
        view.AgainTitle.Text = GameHelper.UseTextColor(
            held < count ? UIConst.Font_C10 : UIConst.Font_C4,
            string.Format("{0}/{1}", held, count)
        );
    }

    public void SetBtn(int count) => view.AgainBtn.Text = count == 1 ? _againStr : _again10Str;

    public void SetIcon()
    {
        var cost = Game.GameConst.PetDrawCostItemId;
        // If several rows share the item id, the last one wins. A missing table, row or icon name
        // ends as an empty Url, while a name without a picture falls back to item_001.
        var icon = LoadConfigManager.ItemContainer?.list.LastOrDefault(row => row.ITEM_ID == cost)?.ICON ?? "";
        if (icon != "" && !Pictures.Exists(GUIHelper.GetAllIconUrl(icon)))
            icon = "item_001";
        view.Icon.Url = icon == "" ? "" : GUIHelper.GetAllIconUrl(icon);
    }

    /// <summary>
    /// The item text decides the kind of result: only when it is null or empty is the pet field
    /// read, and then only for a pet that IsKnown accepts.
    /// </summary>
    private void FillOne(PetDrawMsg draw)
    {
        if (string.IsNullOrEmpty(draw.Item))
        {
            if (PetInfo.IsKnown(draw.Pet))
                ShowOnePet(new PetInfo(draw.Pet));
            return;
        }

        if (ItemOf(draw.Item) is { } item)
            ShowOneItem(item, item.GetItemName());
    }

    private void ShowOnePet(PetInfo pet)
    {
        if (pet.Id < 1)
        {
            // A pet had already comes as its fragments, named for the pet.
            if (pet.GetPetMaterial() is { } material)
                ShowOneItem(material, pet.GetPetName());
            return;
        }

        view.PetBox.Visible = true;
        view.CurItem.Visible = false;
        _one.SetPetBox(pet, true, false, false);
        _one.SetSelectModel(true);
        view.PetBox.Clicked.Set(() => CheckPet(pet));
        view.OneName.Text = pet.GetPetName();
    }

    /// <summary>
    /// The title is passed apart from the item so that ShowOnePet can put a pet's name over its
    /// material. The large cell's two views exclude each other, so each fill shows one and hides
    /// the other.
    /// </summary>
    private void ShowOneItem(BagItem item, string title)
    {
        view.CurItem.Visible = true;
        view.PetBox.Visible = false;
        _itemOne.SetBagItemValue(item);
        view.OneName.Text = title;
    }

    private void FillSmall(int i, PetDrawMsg draw)
    {
        if (string.IsNullOrEmpty(draw.Item))
        {
            if (PetInfo.IsKnown(draw.Pet))
                ShowSmallPet(i, new PetInfo(draw.Pet));
        }
        else if (ItemOf(draw.Item) is { } item)
        {
            ShowSmallItem(i, item);
        }
        else
        {
            // An entry that names no item in two fields has nothing to show.
            _tenBoxs[i].Self!.Visible = _names[i].Visible = false;
        }
    }

    private void ShowSmallPet(int i, PetInfo pet)
    {
        if (pet.Id < 1)
        {
            // In the small cells the material appears under its own item name, not the pet's as in
            // the large cell.
            if (pet.GetPetMaterial() is { } material)
                ShowSmallItem(i, material);
            return;
        }

        var box = _tenBoxs[i];
        box.Self!.Visible = _names[i].Visible = true;
        box.SetPetBox(pet, true, false, false);
        box.SetSelectModel(true);
        _names[i].Text = pet.GetPetName();
        box.Self.Touchable = true;
        // The handler captures this pet, so it has to be set at each fill; the same cell may hold
        // another pet or an item next time.
        box.Self.Clicked.Set(() => CheckPet(pet));
    }

    private void ShowSmallItem(int i, BagItem item)
    {
        var box = _tenBoxs[i];
        box.Self!.Visible = _names[i].Visible = true;
        box.Self.Touchable = true;
        box.SetItem(item);
        box.ShowUpArrow(false);
        box.SetSelectModel(true);
        box.Self.Data = item;
        _names[i].Text = item.GetItemName();
        var cell = box.Self;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    /// <summary>
    /// Expects exactly "id,count": "1001,5" gives item 1001 with count 5, while "1001" or
    /// "1001,5,2" gives null.
    /// </summary>
    private static BagItem? ItemOf(string text) =>
        text.Split(',') is [var id, var count] ? ItemHelper.CreatSpecialItemBi(id.ToInt(), count.ToInt()) : null;

    private static void CheckPet(PetInfo pet) =>
        MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, false);

    private void OnClickSure()
    {
        Hide();
        _father.Close();
    }

    private void OnClickAgain()
    {
        // The pad closes before the action runs. If the action presents a new result on this same
        // pad, closing afterwards would take that result away.
        OnClickSure();
        _sureCallBack?.Invoke();
    }
}
