/*
 * Runs the gem slots of a mount's equipment, from drawing to the message that changes them.
 * OpenInlay gives each MountEquipInlayItem row its slot; the row works out whether it is locked,
 * open or filled and has its MountEquipInlaySmallItem draw that. A click on a row goes through the
 * mount pad with the slot and a pop-up type, and OpenInlayChildCom sets up the shared
 * MountEquipInlay_ReplaceCom for it. The pop-up sends the chosen action and closes without
 * redrawing the rows. Slots are numbered from 1 throughout, while the row list counts from 0.
 */
namespace QKHF;

/// <summary>
/// The gem page of a mount's equipment: four slots, each opening at an equipment level (the stars of the three pieces
/// added up); an open slot takes a gem from the bag, an inlaid one is taken off or replaced by a better one.
/// </summary>
public sealed class Page_Inlay(Panel self) : UIComponentBase(self)
{
    private const int Slots = 4;

    private MountPadViews.PageInlay view = null!;
    private readonly List<MountEquipInlayItem> rows = [];

    public MountEquipInlay_ReplaceCom ReplaceCom { get; private set; } = null!;

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.PageInlay(Self);
        for (var i = 0; i < Slots; i++)
        {
            // The list must already hold four children, as they are taken by index and not created
            // here.
            var cell = (Panel)view.List.Children[i];
            cell.Name = $"{i + 1}";
            var row = new MountEquipInlayItem(cell);
            row.Init();
            rows.Add(row);
        }

        ReplaceCom = new MountEquipInlay_ReplaceCom(view.ReplaceCom);
        ReplaceCom.Init();
        view.QuestionBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("MountPanel", "InlayQuestionTip"), "")
        );
    }

    protected override void InitLanguage() =>
        view.QuestionBtn.Text = GameHelper.GetLanText("MountPanel", "InlayQuestion");

    public IReadOnlyList<MountEquipInlayItem> Rows => rows;

    public void OpenInlay(MountInfo mount)
    {
        // Closes a pop-up left from before, as it may still carry another mount and slot.
        ReplaceCom.CloseComponent();
        // A mount without a record gets an empty one, so its rows are still drawn, with no gems.
        var record = HotFixGameData.AddData.MountExtraDatas.GetValueOrDefault(mount.GetMountId()) ?? new();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SetMountInlay(mount.GetMountId(), record, i + 1);
        }
    }

    /// <summary>The pop-up beside the slot's marker: type 0 the inlaid gem's buttons, type 1 the bag's gems.</summary>
    public void OpenInlayChildCom(int type, int mountId, int index, bool isShow)
    {
        // Index counts from 1, so slot 1 is row 0; an index with no row leaves the pop-up at its
        // last height.
        if (rows.ElementAtOrDefault(index - 1)?.Marker is { } marker)
            ReplaceCom.MoveNear(marker);
        ReplaceCom.ShowComponent();
        // Sets mount and slot before the lists are filled, because their buttons read both when
        // clicked.
        ReplaceCom.SetMountId(mountId, index);
        ReplaceCom.SetSelect(type);
        if (type == 1)
            ReplaceCom.SetGemChooseUilist();
        else
            ReplaceCom.SetButtonList(isShow);
    }
}

/// <summary>One gem slot row: its gem cell, what opens it, and what its gem gives.</summary>
public sealed class MountEquipInlayItem(Panel self) : UIComponentBase(self)
{
    private const int NoGemLink = 2555;
    private const string Short = "[color=#E62E1B]{0}[/color]";
    private const string Good = "[color=#4B9647]{0}[/color]";

    private MountPadViews.MountEquipInlayItem view = null!;
    private MountEquipInlaySmallItem gem = null!;
    /// <summary>
    /// 0 locked, 1 open and empty, 2 inlaid, the same numbers as the cell's Locked, Open and
    /// Inlaid. OnClickMinus decides by it.
    /// </summary>
    private int _state;
    private int _itemId;
    private int _mountId;
    private int _index;

    public Widget Marker => view.Pos;

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.MountEquipInlayItem(Self);
        gem = new MountEquipInlaySmallItem((Panel)view.Inlay);
        gem.Init();
        view.Inlay.Clicked.Set(OnClickMinus);
    }

    protected override void InitLanguage() => view.Cur.Text = GameHelper.GetLanText("TabPad_WeaponTool", "BesetDes");

    private static HotFixAddData AddData => HotFixGameData.AddData;

    public void SetMountInlay(int mountId, MountExtraData record, int index)
    {
        var equipLevel = AddData.GetMountEquipLevel(record);
        // Starts the row as locked and empty, so each early return below leaves it that way and
        // its click does nothing.
        gem.SetMountInlayDetail(0, index, 0);
        (_itemId, _mountId, _index, _state) = (0, mountId, index, 0);
        view.Att.Text = "";
        // A slot with no entry in the level table stays locked and shows no requirement.
        if (!HotFixGameConst.MountEquipInlayLevelAndPos.TryGetValue(index, out var need))
        {
            view.Need.Text = "";
            return;
        }

        var progress = string.Format("{0}/{1}", equipLevel, need);
        var format = GameHelper.GetLanText("MountPanel", "BesetOpenLimit");
        // The coloured progress goes into the language text: with level 7 of 10 it is 7/10 in the
        // Short colour, and from 10 on in the Good one.
        view.Need.Text = string.Format(format, string.Format(equipLevel < need ? Short : Good, progress));
        if (equipLevel < need)
            return;

        // A missing slot and a stored id of 0 both count as open without a gem.
        if (record.Stone.GetValueOrDefault(index) is > 0 and var itemId)
        {
            (_state, _itemId) = (2, itemId);
            gem.SetMountInlayDetail(2, index, itemId);
            SetAtt(itemId);
        }
        else
        {
            _state = 1;
            gem.SetMountInlayDetail(1, index, 0);
        }
    }

    /// <summary>The gem's first attribute group, each pair its name and value, five spaces apart.</summary>
    public void SetAtt(int itemid)
    {
        // An unknown item or one without attribute groups gives an empty text; pairs with fewer
        // than two numbers are left out, as both are read below.
        var group = LoadConfigHelper.GetItemConfig(itemid)?.PRO?.FirstOrDefault() ?? [];
        view.Att.Text = string.Join(
            "     ",
            group
                .Where(pair => pair.Count >= 2)
                .Select(pair =>
                    string.Format(
                        Good,
                        AttrHelper.GetAttName(pair[0]) + " +" + AttrHelper.GetAttStrByKey(pair[0], pair[1])
                    )
                )
        );
    }

    /// <summary>An inlaid gem's buttons, the bag's gems for an open slot, or the way to gems when there are none.</summary>
    public void OnClickMinus()
    {
        if (_state == 0)
            return;

        var subType = AddData.MountEquipStoneSubType;
        // A filled slot opens the button pop-up, and the flag tells whether the bag has a better
        // gem, which adds the replace button. A gem without a config row opens nothing.
        if (_state == 2 && _itemId > 0)
        {
            if (LoadConfigHelper.GetItemConfig(_itemId) is not null)
                Open(0, AddData.IsHaveHighQualItem(_itemId, subType));
            return;
        }

        // With no gem in the bag an empty list would be of no use, so a dialog offers the link
        // instead; it runs on confirming.
        if (AddData.GetItemBySubType(subType).Count == 0)
        {
            GameHelper.ShowTip_Dialog_NoParam(
                "",
                GameHelper.GetLanText("MountPanel", "dialogTip6"),
                () => MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, NoGemLink, (object?)null),
                null,
                GameHelper.GetLanText("TabPad_WeaponTool", "sureBtn6"),
                GameHelper.GetLanText("TabPad_WeaponTool", "cancelBtn6")
            );
            return;
        }

        Open(1, false);
    }

    private void Open(int type, bool isShow)
    {
        // The pop-up belongs to the page and not to the row, so the request goes through the mount
        // pad; it is dropped when no such pad is showing.
        if (GUIManager.Instance.GetActivePad<MountPad>() is { IsShowing: true } pad)
            pad.WeaponTool_OpenInlayChildCom(type, _mountId, _index, isShow);
    }
}

/// <summary>A gem cell: locked, open, or the inlaid gem with its level.</summary>
public sealed class MountEquipInlaySmallItem(Panel self) : UIComponentBase(self)
{
    private const int Locked = 0;
    private const int Open = 1;
    private const int Inlaid = 2;

    private MountPadViews.MountEquipInlaySmallItem view = null!;

    protected override void Init_BindingComponent() => view = new MountPadViews.MountEquipInlaySmallItem(Self);

    /// <summary>The gem column's cell of a slot: its item id goes into the cell's data for the tip.</summary>
    public void SetMountInlay(bool onlyShow, MountExtraData? record, int index)
    {
        // Set to 0 first, so that a cell without a known gem does not keep the item id of an
        // earlier one.
        Self.Data = 0;
        if (record is null)
            return;

        view.Icon.Url = "";
        view.Gemlv.Text = "";
        var equipLevel = HotFixGameData.AddData.GetMountEquipLevel(record);
        if (HotFixGameConst.MountEquipInlayLevelAndPos.TryGetValue(index, out var need) && equipLevel >= need)
        {
            if (record.Stone.TryGetValue(index, out var itemId))
            {
                view.C1.Index = Inlaid;
                if (LoadConfigHelper.GetItemConfig(itemId) is { } item)
                {
                    Self.Data = itemId;
                    SetGemLv(item);
                    view.Icon.Url = GUIHelper.GetAllIconUrl(item.ICON);
                }
            }
            else
            {
                view.C1.Index = Open;
            }
        }
        else
        {
            view.C1.Index = Locked;
        }

        if (onlyShow)
            view.MinusBtn.Visible = false;
    }

    /// <summary>
    /// Draws a state the caller has already worked out, whereas SetMountInlay works it out from the
    /// record.
    /// </summary>
    public void SetMountInlayDetail(int state, int index, int itemId)
    {
        if (state == Inlaid && itemId >= 1)
        {
            view.C1.Index = Inlaid;
            if (LoadConfigHelper.GetItemConfig(itemId) is { } item)
            {
                view.Icon.Url = GUIHelper.GetAllIconUrl(item.ICON);
                SetGemLv(item);
            }

            return;
        }

        // An Inlaid state with an item id below 1 also lands here and is drawn as Locked, since
        // only Open is kept.
        view.C1.Index = state == Open ? Open : Locked;
        view.Gemlv.Text = "";
    }

    public void SetGemLv(Config_item item) =>
        view.Gemlv.Text = string.Format(GameHelper.GetLanText("common", "gemLv"), item.LEVEL);

    public void SetRed(bool lit) => view.Red.Visible = lit;
}

/// <summary>
/// The gem pop-up of a slot: for an inlaid gem, take it off or put in a better one; for an open slot, the bag's gems,
/// the best first. Each sends at once and closes.
/// </summary>
public sealed class MountEquipInlay_ReplaceCom(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "TabPad_WeaponTool";
    /// <summary>
    /// Inlay and TakeOff are the Type values of the message; the server call tells the actions
    /// apart by them, so they must not be renumbered on their own.
    /// </summary>
    private const int Inlay = 6;
    private const int TakeOff = 7;

    private Controller? replaceCtrl;
    private ListView? buttonList;
    private ListView? gemUiList;
    private int _mountId;
    private int _idx;
    /// <summary>
    /// Gem now in the slot, or 0; the search for a better one compares against it.
    /// </summary>
    private int _itemId;

    protected override void Init_BindingComponent()
    {
        // The box must exist, but its lists and controller may be missing, which is why later
        // methods check them for null.
        var box = (Panel)Self.Find("box")!;
        replaceCtrl = box.Controller("replaceCtrl");
        buttonList = box.Find("buttonList") as ListView;
        gemUiList = box.Find("gemUiList") as ListView;
        (box.Find("title") as TextWidget)?.Text = GameHelper.GetLanText(Sheet, "ReplaceCom_title");
        (Self.Find("collider") as Button)?.Clicked.Set(CloseComponent);
    }

    public int SlotIndex => _idx;

    /// <summary>Moves the pop-up's box level with a slot's marker, kept inside the page.</summary>
    public void MoveNear(Widget marker)
    {
        if (Self.Find("box") is not { } box)
            return;

        // Takes the marker's origin through stage coordinates, as it sits in another panel. The
        // box is centred on it and clamped: at 500 with a box of 200 in a page of 550, 400 is cut
        // to 350. The inner Max keeps the upper bound from going below 0, on which Clamp would
        // throw.
        var at = Self.StageToLocal(marker.LocalToStage(Vector2.Zero));
        box.Y = Math.Clamp(at.Y - box.Height / 2, 0, Math.Max(0, Self.Height - box.Height));
    }

    public void SetMountId(int mountId, int index)
    {
        (_mountId, _idx) = (mountId, index);
        // Gives 0 when the mount has no record or the slot no gem.
        _itemId =
            HotFixGameData.AddData.MountExtraDatas.GetValueOrDefault(mountId)?.Stone.GetValueOrDefault(index) ?? 0;
    }

    public void SetSelect(int type) => replaceCtrl?.Index = type;

    public void SetButtonList(bool isShow)
    {
        if (buttonList is null)
            return;

        // Button 0 takes the gem off; button 1 replaces it and exists only when isShow is true.
        // The count is set first because the loop takes the children by index.
        buttonList.Count = isShow ? 2 : 1;
        for (var i = 0; i < buttonList.Count; i++)
        {
            var button = (Button)buttonList.Children[i];
            button.Text = GameHelper.GetLanText(Sheet, "ReplaceCom_btn_" + i);
            button.Data = i;
            button.Name = "btn" + i;
            // Copies the counter for the handler: a lambda holds the variable i itself, which
            // equals the count once the loop has ended.
            var index = i;
            button.Clicked.Set(() =>
            {
                // Taking off needs no bag item, so its id is 0 and the slot alone names the gem.
                // The better gem is looked up on the click, so it follows the bag at that moment.
                if (index == 0)
                    Send(TakeOff, 0);
                else
                    Send(
                        Inlay,
                        HotFixGameData.AddData.GetHighQualItemPlayerBackpackId(
                            _itemId,
                            HotFixGameData.AddData.MountEquipStoneSubType
                        )
                    );
                CloseComponent();
            });
        }
    }

    public void SetGemChooseUilist()
    {
        if (gemUiList is null)
            return;

        var gems = HotFixGameData.AddData.GetItemBySubType(HotFixGameData.AddData.MountEquipStoneSubType);
        gemUiList.Count = gems.Count;
        for (var i = 0; i < gems.Count; i++)
        {
            var gem = gems[i];
            var cell = new WeaponTool_StrongCom_WeaponItem((Panel)gemUiList.Children[i]);
            cell.SetValue1(gem);
            cell.SetTitle(GameHelper.GetLanText_ItemName(gem.ItemId));
            cell.SetColliderData1(gem.PlayerBackpackID);
            // The gem variable is new in each turn of the loop, so each cell sends its own bag id.
            cell.SetOnClickCollider(() =>
            {
                Send(Inlay, gem.PlayerBackpackID);
                CloseComponent();
            });
        }
    }

    /// <summary>
    /// Adds the mount and slot last given to SetMountId, so that call must come before any button
    /// can send.
    /// </summary>
    private void Send(int type, long backpackId) =>
        CServicesMount2.SendMountEquipFun(
            new MountEquipMsg
            {
                Type = type,
                MountId = _mountId,
                Idx = _idx,
                playerBackpackID = backpackId,
            }
        );
}
