/*
 * Lists what the player can link in chat and turns a tap into a link for the input that opened the
 * pad. Init must come first; ShowIndex then stores the tab, gathers that tab's data and redraws
 * the list. Items and sales share ShowItems, while pets have PetShowItems, and the stored tab
 * decides which list is counted and drawn. A tapped cell carries its own object in Data, from
 * which onClickItem builds the link and raises the event for the waiting input.
 */
namespace QKHF;

/// <summary>
/// The emoji pad's link page: the player's own items, market sales or pets, one of which goes into the chat line as a
/// link that opens its tip for whoever reads it.
/// </summary>
public sealed class BackPackItemFram
{
    public const int ItemsTab = 2;
    public const int SalesTab = 4;
    public const int PetsTab = 5;

    /// <summary>The item types listed as equipment, and those listed as materials.</summary>
    private const int EquipTypesConstant = 135;
    private const int MaterialTypesConstant = 136;

    public EmojiPad Main = null!;
    public Panel Self = null!;
    private ListView? _bagItemList;
    private Widget _noItemDes = null!;
    /// <summary>
    /// One wrapper serves all item cells and is bound anew to each as it is drawn, so it cannot
    /// tell which cell was tapped; cell.Data does that.
    /// </summary>
    private readonly GUIBagItem _bagItem = new();
    private ListView? _itemPageList;
    private int _togIndex;
    private readonly PetBox _petBox = new();
    public List<int> EquipType = [];
    public List<int> MaterialType = [];
    public List<BagItem> ShowItems = [];
    public List<PetInfo> PetShowItems = [];

    public void Init(Panel self, EmojiPad main)
    {
        (Self, Main) = (self, main);
        // The list is looked up and wired only once, so a repeated Init does not add the scroll
        // handler a second time.
        if (_bagItemList is null)
        {
            _bagItemList = Self.Child<ListView>("BackPackItemList")!;
            _bagItemList.TemplateChooser = GetListItemResource;
            _bagItemList.Renderer = RenderListItem;
            _bagItemList.Scroller.ScrollEnded.Add(OnEventScroll);
            _itemPageList = Self.Child<ListView>("itemPageList");
        }

        _noItemDes = Self.Child("NoItemDes")!;
    }

    public void Show(bool shows) => Self.Visible = shows;

    public void ShowIndex(int tab)
    {
        // Set before the redraw, because the count, the cell template and the renderer all choose
        // between pets and items by it.
        _togIndex = tab;
        switch (tab)
        {
            case PetsTab:
                GetPetData();
                break;
            case SalesTab:
                GetSellData();
                break;
            case ItemsTab:
                GetItemData();
                break;
        }

        UpdateItemInfo();
    }

    /// <summary>Worn pieces, then carried equipment, then carried materials; a type in both lists comes twice.</summary>
    public void GetItemData()
    {
        ShowItems.Clear();
        // The type lists are read when empty and then kept, so later openings of the tab use the
        // same ones.
        if (EquipType.Count == 0)
            EquipType = ConstantText.ExtList(EquipTypesConstant);
        if (MaterialType.Count == 0)
            MaterialType = ConstantText.ExtList(MaterialTypesConstant);

        var packs = PadDataManager.bagPacks;
        foreach (var worn in packs.EquipmentPackIndexs.Values)
        {
            // Entries without a config row are left out here and in AddCarried, since the link
            // needs the row's id and quality.
            if (worn.ItemConfig is not null)
                ShowItems.Add(worn);
        }

        AddCarried(packs, EquipType);
        AddCarried(packs, MaterialType);
    }

    private void AddCarried(BagPacks packs, List<int> types)
    {
        foreach (var item in packs.BagItemPackIndexs.Values)
        {
            if (item.ItemConfig is { } row && types.Contains(row.TYPE))
                ShowItems.Add(item);
        }
    }

    /// <summary>The player's own listings, as they lie on the market.</summary>
    public void GetSellData()
    {
        ShowItems.Clear();
        foreach (var listing in GameDataManager._shopData.MarketSoldData.Values)
        {
            // A listing without a PbMsg, or one for which GetBagItem gives no item, is passed
            // over, so the page may show fewer entries than MarketSoldData holds.
            if (
                listing.PbMsg is { } stack
                && PadDataManager.bagPacks.GetBagItem(stack, (int)PositionType.Market) is { } item
            )
                ShowItems.Add(item);
        }
    }

    public void GetPetData() => PetShowItems = PadDataManager.PadPetData.PetInfos;

    public void UpdateItemInfo()
    {
        if (_bagItemList is null)
            return;

        var count = _togIndex == PetsTab ? PetShowItems.Count : ShowItems.Count;
        // Going through 0 lets go of the former tab's cells, whose template may differ (PetBox
        // against ItemCell), before the new ones are made.
        _bagItemList.Count = 0;
        _noItemDes.Visible = count < 1;
        _bagItemList.Count = count;
        var scroller = _bagItemList.Scroller;
        // Whole view widths in the content: 900 over 300 gives 3 pages, and a fraction is dropped.
        // It is worked out after Count is set, as the content's size depends on it. A view with no
        // width yet gives 0 instead of a division by zero.
        var pages = scroller.ViewSize.X > 0 ? (int)(scroller.ContentSize.X / scroller.ViewSize.X) : 0;
        if (_itemPageList is not null)
        {
            _itemPageList.Count = pages;
            if (pages > 0)
                _itemPageList.SelectedIndex = 0;
        }

        scroller.ScrollToStart();
    }

    public string GetListItemResource(int index) =>
        _togIndex == PetsTab ? GUIHelper.Pet2PadUrl("PetBox") : GUIHelper.GetCommonUrl("ItemCell");

    public void OnEventScroll()
    {
        // The count must be above 0 here, because Math.Clamp throws when its upper bound, Count -
        // 1, is below 0.
        if (_itemPageList is { Count: > 0 } pages && _bagItemList is not null)
            pages.SelectedIndex = Math.Clamp(_bagItemList.Scroller.Page, 0, pages.Count - 1);
    }

    public void RenderListItem(int index, Widget cell)
    {
        if (_togIndex == PetsTab)
        {
            var pet = PetShowItems[index];
            _petBox.Init(cell, true);
            _petBox.SetPetBox(pet, true, false, false);
            cell.Clicked.Set(onClickItem);
            cell.Data = pet;
            return;
        }

        // The cell draws and carries a clone, so the entry in ShowItems itself is not handed out
        // with the click.
        var shown = ShowItems[index].CloneBagItem();
        _bagItem.Init(cell);
        _bagItem.SetValue(shown);
        _bagItem.SetOnClickAction(onClickItem);
        cell.Data = shown;
    }

    /// <summary>Hands the input that opened the pad a link to the tapped item or pet, with its name in brackets.</summary>
    public void onClickItem(UiEvent click)
    {
        string link,
            name;
        // The type of the cell's Data decides the link. An item without a config row, or other
        // data, ends the method with nothing sent.
        switch (click.Sender?.Data)
        {
            case PetInfo pet:
                // The name itself stays plain for the input line. Only the copy inside the link is
                // escaped, as its square brackets could otherwise be read as markup.
                name = "[" + pet.GetPetName() + "]";
                link = string.Format(
                    GUIConst.URL_Openui_PetItemTips,
                    PadDataManager.characterInfo.playerid,
                    pet.Id,
                    string.Format(pet.GetNameColor(), Markup.Escape(name))
                );
                break;
            case BagItem { ItemConfig: { } row }:
                name = "[" + GameHelper.GetLanText_ItemName(row.ITEM_ID) + "]";
                link = string.Format(
                    GUIConst.URL_Openui_ItemTips,
                    row.ITEM_ID,
                    string.Format(ItemParsing.GetItemColorbyQual(row.QUALITY), Markup.Escape(name))
                );
                break;
            default:
                return;
        }

        // Each opener listens for its own event. A back type outside these three gives null, and
        // the tap then has no effect.
        var target = Main._backType switch
        {
            InputEmojiBackPadType.Horn => "OnUpdateHornInputText",
            InputEmojiBackPadType.SocialPad => "OnUpdateSocialInputText",
            InputEmojiBackPadType.TalkingPad => "OnUpdateInputText",
            _ => null,
        };
        if (target is not null)
            MainGame.EventSystem.Run(target, 1, link, name);
    }
}
