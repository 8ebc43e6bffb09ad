/*
 * Wraps the widgets of the soul-stone screens in small objects that find their children by name
 * once and then draw values into them. Init, or BindObj for a soul box, ties an object to a widget
 * and has to come before drawing. The two item cells work alike: a value becomes a BagItem, the
 * old look is cleared, then the picture and quality are drawn from the item's config row. Whatever
 * the reset hides, such as texts or counts, must therefore be set after the value. Both cells draw
 * through SoulCellLook, which decides what an empty name or text does.
 */
namespace QKHF;

// The cells of the soul-stone screens: a slot, a bag cell, a soul box of an equipment slot, and a number with its icon.

/// <summary>The cell of one soul-stone slot: lock page 0 is locked, 1 open.</summary>
public sealed class SoulStoneItem
{
    private const string QualPackage = "HolyFurnishPad";
    private const string IconPackage = "AllIcon";

    public Panel Self { get; private set; } = null!;
    public ImageLoader? Qual { get; private set; }
    public ImageLoader? Icon { get; private set; }
    public TextWidget? Des { get; private set; }
    public TextWidget? Level { get; private set; }
    public TextWidget? Title { get; private set; }
    public Controller? Lock { get; private set; }
    public Controller? Type { get; private set; }
    public Widget? Bnd { get; private set; }
    public TextWidget? Grade { get; private set; }
    public BagItem? BagItem { get; private set; }

    /// <summary>
    /// A cell without a lock controller reads as open, since a missing index does not equal 0.
    /// </summary>
    public bool isLock => Lock?.Index == 0;

    /// <summary>
    /// Must run before any other call, because Self is empty until then. Children that the layout
    /// lacks stay null, and the setters skip them.
    /// </summary>
    public void Init(Widget component)
    {
        Self = (Panel)component;
        Qual = Self.Child<ImageLoader>("qual");
        Icon = Self.Child<ImageLoader>("icon");
        Des = Self.Child<TextWidget>("des");
        Level = Self.Child<TextWidget>("level");
        Title = Self.Child<TextWidget>("title");
        Grade = Self.Child<TextWidget>("grade");
        Bnd = Self.Child("bnd");
        Lock = Self.Controller("lock");
        Type = Self.Controller("type");
    }

    public void SetData(object? value) => Self.Data = value;

    public void SetQual(string name) => SoulCellLook.SetPicture(Qual, QualPackage, name);

    public void SetIcon(string name) => SoulCellLook.SetPicture(Icon, IconPackage, name);

    public void SetDes(string text) => SoulCellLook.SetText(Des, text);

    public void SetLevel(string text) => SoulCellLook.SetText(Level, text);

    public void SetTitle(string text) => SoulCellLook.SetText(Title, text);

    public void SetLock(bool locked) => Lock?.Index = locked ? 0 : 1;

    public void SetType(int page) => Type?.Index = page;

    public void SetBnd(bool visible) => Bnd?.Visible = visible;

    /// <summary>
    /// Grade 0 blanks the text and leaves the widget's visibility alone; another grade shows it
    /// again. The reset in ClearShowData does not touch the grade, so a caller that reuses the cell
    /// sets it itself.
    /// </summary>
    public void SetGrade(int grade)
    {
        if (Grade is null)
            return;

        if (grade == 0)
            Grade.Text = "";
        else
            (Grade.Visible, Grade.Text) = (true, string.Format(GameHelper.GetLanText("common", "grade"), grade));
    }

    public void SetOnClickAction(Action callback) => Self.Clicked.Set(callback);

    public void SetValue(int itemId, int num, bool isBind)
    {
        // Builds an item just for display: it has no bag location, and the bound flag is stored as
        // 1 or 0.
        var item = BagItem.Create(0, itemId);
        (item.Num, item.IsBinding, item.Location) = (num, isBind ? 1 : 0, BagConst.BagLocation.NULL);
        SetBagItemValue(item);
    }

    /// <summary>
    /// Clearing comes first and puts the slot back to locked, type page 0, with no texts and no
    /// bound mark. Only the icon and quality are drawn again here, so SetLock(false), SetType,
    /// SetBnd and the texts have to follow this call or they are lost.
    /// </summary>
    public void SetBagItemValue(BagItem item)
    {
        ClearShowData();
        BagItem = item;
        UpdateBagItemShow();
    }

    /// <summary>
    /// Null empties the slot. A BagItem without a config row, or a value of another type, matches
    /// no case and leaves the slot as it was.
    /// </summary>
    public void SetValue(object? value)
    {
        switch (value)
        {
            case null:
                ClearAllData();
                break;
            case BagItem { ItemConfig: not null } item:
                SetBagItemValue(item);
                break;
        }
    }

    public void ClearAllData(bool holdAction = false)
    {
        ClearShowData();
        BagItem = null;
    }

    /// <summary>
    /// An item without a config row keeps the cleared look, though BagItem still refers to it.
    /// </summary>
    private void UpdateBagItemShow()
    {
        if (BagItem?.ItemConfig is not { } row)
            return;

        SetIcon(row.ICON);
        SetQual(ItemHelper.GetItemQualColorName(row.QUALITY));
    }

    private void ClearShowData()
    {
        SetLock(true);
        SetType(0);
        SetTitle("");
        SetQual("");
        SetIcon("");
        SetDes("");
        SetLevel("");
        SetBnd(false);
    }
}

/// <summary>The shared rules of the soul cells: an empty picture or text hides its widget and keeps what it had.</summary>
internal static class SoulCellLook
{
    /// <summary>The frame of a pop-up of the soul-stone tab, titled by its key, its close button closing it.</summary>
    public static void Popup(Panel self, string titleKey, Action close)
    {
        if (self.Child<Panel>("SecondPopupWindow") is not { } frame)
            return;

        var popup = new SecondPopupWindowCom(frame);
        popup.SetTitle(GameHelper.GetLanText("soulstone", titleKey));
        popup.SetOnClickCloseBtnEvent(close);
    }

    /// <summary>
    /// An empty name hides the loader but keeps its url. With onlyWhenChanged, a cell that is
    /// cleared and then given the same picture is just made visible again, without the url being
    /// assigned a second time.
    /// </summary>
    public static void SetPicture(ImageLoader? loader, string package, string name, bool onlyWhenChanged = false)
    {
        // A disposed loader is skipped, so a late draw into a cell already torn down does nothing.
        if (loader is null || loader.IsDisposed)
            return;

        if (string.IsNullOrEmpty(name))
        {
            loader.Visible = false;
            return;
        }

        var url = GUIHelper.GetPackageUrl(package, name);
        loader.Visible = true;
        if (!onlyWhenChanged || loader.Url != url)
            loader.Url = url;
    }

    /// <summary>
    /// Works as SetPicture does: an empty text hides the field and keeps the old words, so test
    /// Visible, not Text, to learn whether something is shown.
    /// </summary>
    public static void SetText(TextWidget? field, string? text, bool onlyWhenChanged = false)
    {
        if (field is null)
            return;

        if (string.IsNullOrEmpty(text))
        {
            field.Visible = false;
            return;
        }

        field.Visible = true;
        if (!onlyWhenChanged || field.Text != text)
            field.Text = text;
    }
}

/// <summary>The cell of one entry of a soul-stone bag grid, which a list rebinds to each cell it draws.</summary>
public sealed class SoulStoneGUIBagItem
{
    private const string Common = "Common";

    public Panel Self { get; private set; } = null!;
    private ItemCellChildren parts;

    public ImageLoader? Bg => parts.Bg;
    public ImageLoader? Qual => parts.Qual;
    public ImageLoader? Icon => parts.Icon;
    public ImageLoader? SpeicalIcon => parts.SpecialIcon;
    public ImageLoader? ScoreArrow => parts.ScoreArrow;
    public TextWidget? Level => parts.Level;
    public TextWidget? ExtraTitle => parts.ExtraTitle;
    public Widget? Bnd => parts.Bnd;
    public BagItem? BagItem { get; private set; }

    /// <summary>
    /// Binds the object to a cell and may be called again for another. The default click is set
    /// anew each time, so a caller's own SetOnClickAction must come after Init. BagItem still holds
    /// the previous cell's item until a value is set.
    /// </summary>
    public void Init(Widget component)
    {
        // Has to run before Self and parts are replaced, because the cell being left is read from
        // them. The first binding and a repeat on the same cell have nothing to leave.
        if (Self is not null && Self != component)
            LeaveCell();
        Self = (Panel)component;
        parts = ItemCellChildren.Of(Self);
        parts.SelectC?.Index = 0;
        Self.Clicked.Set(OnClick);
    }

    /// <summary>
    /// The lists rebind one object to every cell they draw; a cell left with the default click keeps an object of its
    /// own, so its tap still opens the item it shows and not the last cell's.
    /// </summary>
    private void LeaveCell()
    {
        // If a caller has put its own action on the cell, the default click is no longer there and
        // that action is left in place.
        if (!Self.Clicked.Has(OnClick))
            return;

        // The keeper takes the references as they are now. When this object goes from cell A to
        // cell B and gets B's item, A's keeper still holds A's item. If the object later returns
        // to A, Init sets its own click in place of the keeper's.
        var keeper = new SoulStoneGUIBagItem
        {
            Self = Self,
            parts = parts,
            BagItem = BagItem,
        };
        Self.Clicked.Remove(OnClick);
        Self.Clicked.Add(keeper.OnClick);
    }

    private void OnClick()
    {
        if (BagItem?.ItemConfig is not null)
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, BagItem, Self);
    }

    /// <summary>
    /// Accepts an item id, an item text, a list of numbers or a BagItem, and hands each to its own
    /// setter. Null empties the cell, but an empty text, an empty list or a BagItem without a
    /// config row matches no case and keeps what the cell showed.
    /// </summary>
    public void SetValue(object? value, bool holdAction = false)
    {
        switch (value)
        {
            case null:
                ClearAllData(holdAction);
                break;
            case int itemId:
                SetIntValue(itemId);
                break;
            case string { Length: > 0 } text:
                SetStringValue(text);
                break;
            case List<int> { Count: > 0 } list:
                SetListValue(list);
                break;
            case BagItem { ItemConfig: not null } item:
                SetBagItemValue(item);
                break;
        }
    }

    /// <summary>
    /// A bare id stands for one unbound item.
    /// </summary>
    public void SetIntValue(int id) => SetValue(id, 1, false);

    /// <summary>
    /// A text that yields no item info leaves the cell unchanged; SetListValue follows the same
    /// rule.
    /// </summary>
    public void SetStringValue(string text)
    {
        if (LoadConfigManager.GetItemInfoData(text) is { } info)
            SetValue(info.Id, info.Num, info.IsBnd);
    }

    public void SetListValue(List<int> list)
    {
        if (LoadConfigManager.GetItemInfoDataByList(list) is { } info)
            SetValue(info.Id, info.Num, info.IsBnd);
    }

    /// <summary>
    /// The number is stored on the item but not drawn: the reset hides the count, so a caller that
    /// wants it visible calls SetCount afterwards.
    /// </summary>
    public void SetValue(int id, int num, bool isBind)
    {
        var item = BagItem.Create(0, id);
        (item.Num, item.IsBinding, item.Location) = (num, isBind ? 1 : 0, BagConst.BagLocation.NULL);
        SetBagItemValue(item);
    }

    /// <summary>
    /// Clears first so that nothing from the entry drawn before shows through on a reused cell. An
    /// item without a config row leaves the cell blank, and a tap on it does nothing, since OnClick
    /// asks for the config row too.
    /// </summary>
    public void SetBagItemValue(BagItem item)
    {
        ClearShowData();
        BagItem = item;
        if (item.ItemConfig is not { } row)
            return;

        SetBnd(item.IsBinding == 1);
        SetIcon(row.ICON);
        SetQual(ItemHelper.GetItemQualColorName(row.QUALITY));
    }

    public void ClearAllData(bool holdAction = false)
    {
        ClearShowData();
        BagItem = null;
    }

    /// <summary>
    /// Resets the background, pictures, extra title, bound mark, arrow page and count. The level
    /// and the selection are not part of it, so a list that reuses cells sets those for each entry,
    /// with a negative level to hide the text.
    /// </summary>
    private void ClearShowData()
    {
        SetBg("qual_1");
        SoulCellLook.SetPicture(SpeicalIcon, Common, "");
        SoulCellLook.SetPicture(Qual, Common, "");
        SoulCellLook.SetText(ExtraTitle, "");
        SoulCellLook.SetPicture(Icon, "AllIcon", "");
        SoulCellLook.SetPicture(ScoreArrow, Common, "");
        SetBnd(false);
        SetArrowPos(2);
        SetCount(0);
    }

    public void SetBg(string name) => SetBg(Common, name);

    public void SetBg(string package, string name) => SoulCellLook.SetPicture(Bg, package, name, true);

    public void SetQual(string name) => SetQual(Common, name);

    public void SetQual(string package, string name) => SoulCellLook.SetPicture(Qual, package, name, true);

    public void SetIcon(string name) => SoulCellLook.SetPicture(Icon, "AllIcon", name, true);

    public void SetSpecialIcon(string name, string package) =>
        SoulCellLook.SetPicture(SpeicalIcon, package, name, true);

    public void SetScoreArrow(string name) => SoulCellLook.SetPicture(ScoreArrow, Common, name, true);

    public void SetArrowPos(int page) => parts.ArrowCtrl?.Index = page;

    /// <summary>
    /// A negative level hides the text, while 0 is a real level and is shown.
    /// </summary>
    public void SetItemLevel(int level, string color = "", string strokeColor = "", int stroke = 0)
    {
        if (Level is null)
            return;

        if (level < 0)
        {
            Level.Visible = false;
            return;
        }

        Style(Level, color, strokeColor, stroke);
        SoulCellLook.SetText(Level, string.Format(GameHelper.GetLanText("common", "itemLv"), level), true);
    }

    public void SetExtraTitle(string text, string color = "", string strokeColor = "", int stroke = 0)
    {
        if (ExtraTitle is null)
            return;

        Style(ExtraTitle, color, strokeColor, stroke);
        SoulCellLook.SetText(ExtraTitle, text, true);
    }

    /// <summary>
    /// Empty colours and a stroke of 0 mean "leave as is", not "remove". On a reused cell the style
    /// of the entry before therefore stays unless new values are passed.
    /// </summary>
    private static void Style(TextWidget field, string color, string strokeColor, int stroke)
    {
        if (!string.IsNullOrEmpty(color))
            field.Colour = color.HexToColor();
        if (!string.IsNullOrEmpty(strokeColor))
            field.StrokeColour = strokeColor.HexToColor();
        if (stroke != 0)
            field.Stroke = stroke;
    }

    public void SetExtraTitlePosY(int y) => ExtraTitle?.Y = y;

    public void SetBnd(bool visible) => Bnd?.Visible = visible;

    public void SetSelectModel(bool selected) => parts.SelectC?.Index = selected ? 1 : 0;

    /// <summary>
    /// Works only where the cell is a Button; on a plain panel it does nothing.
    /// </summary>
    public void SetSelect(bool selected) => (Self as Button)?.Selected = selected;

    public void SetIsChooseBG(bool visible) => parts.IsChooseBG?.Visible = visible;

    public void SetSelectPos(int page) => parts.SelectPos?.Index = page;

    public void SetItemEff(bool show)
    {
        if (!show)
            parts.Eff?.Url = "";
    }

    /// <summary>
    /// A count below 1 hides the number, while 1 is written out as "1".
    /// </summary>
    public void SetCount(int num) => SoulCellLook.SetText(parts.Count, num < 1 ? "" : $"{num}", true);

    public void SetOnClickAction(Action callback) => Self.Clicked.Set(callback);
}

/// <summary>One soul box of an equipment slot: its picture, its level and attribute, and arrows that run once.</summary>
public sealed class SoulBox : UIComponentBase
{
    private const string Package = "BuildEquipPad";

    private ImageLoader? icon;
    private TextWidget? attName;
    private Controller? empty;
    private ListView? arrList;

    public SoulBox(Panel component)
        : base(component) { }

    /// <summary>
    /// Moves the box to another panel and looks up its children again through Init. The constructor
    /// does not call Init itself, so until this or Init runs the fields are null and the setters do
    /// nothing.
    /// </summary>
    public void BindObj(Panel component)
    {
        Self = component;
        Init();
    }

    protected override void Init_BindingComponent()
    {
        icon = Self.Child<ImageLoader>("icon");
        attName = Self.Child<TextWidget>("attName");
        empty = Self.Controller("empty");
        arrList = Self.Child<ListView>("arrList");
        arrList?.Visible = false;
    }

    /// <summary>
    /// A text turns the "empty" controller to page 1 and none turns it to page 0. SetEmpty drives
    /// the same controller, so the later of the two calls wins.
    /// </summary>
    public void SetLock(string text)
    {
        empty?.Index = string.IsNullOrEmpty(text) ? 0 : 1;
        attName?.Text = text;
    }

    public void SetEmpty(int page) => empty?.Index = page;

    public void PlayArrow()
    {
        if (arrList is null)
            return;

        // The local copy keeps the end handler on this list, even if BindObj replaces arrList
        // while the arrows are still running.
        var list = arrList;
        // The handler is in place before the scrolling starts. The list goes back to index 0 while
        // it may still be hidden and is shown only then, so an end raised by that jump could not
        // hide the run to index 1.
        list.Scroller.ScrollEnded.Set(() => list.Visible = false);
        list.ScrollToIndex(0, false);
        list.Visible = true;
        list.ScrollToIndex(1, true);
    }

    /// <summary>The box from its rows, one a level, and the slot's record with its soul levels.</summary>
    public void SetPosBox(List<Config_forge_enchant> rows, playerPosInfoMsg? posInfo)
    {
        // Arrows left from an earlier run are hidden before anything else, even when no row is
        // found below.
        arrList?.Visible = false;
        // The rows must not be empty: the first one supplies the index that finds the level and
        // the number that picks the pictures.
        var first = rows[0];
        // Level 0 has the row of level 1 stand in, so a box not yet raised still names its
        // attribute. If no row matches, the picture and text stay as they were.
        var level = GameDataManager.BuildEquip.GetPosInfoEnchantLevelByIdx(posInfo, first.IDX);
        if (GameDataManager.BuildEquip.GetPosInfoEnchantDataByLevel(rows, level == 0 ? 1 : level) is not { } row)
            return;

        icon?.Url = GUIHelper.GetPackageUrl(Package, $"soul{first.PARAMS}");
        if (arrList is not null)
        {
            foreach (var arrow in arrList.Children.OfType<Panel>())
                arrow.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl(Package, $"arr{first.PARAMS}");
        }

        // Level 0 shows the attribute's name alone; level 3 puts "  LV.3 " before it.
        var label = level >= 1 ? string.Format("  LV.{0} ", level) : "";
        attName?.Text = label + AttrHelper.GetSoulAttName(row.PARAMS);
    }
}

/// <summary>An icon with a number: the soul force or the fragments.</summary>
public sealed class SoulStoneNumericalValueCom : UIComponentBase
{
    private ImageLoader? icon;
    private TextWidget? num;

    /// <summary>
    /// Unlike SoulBox, this one binds its children in the constructor and is ready at once.
    /// </summary>
    public SoulStoneNumericalValueCom(Panel component)
        : base(component) => Init();

    protected override void Init_BindingComponent()
    {
        icon = Self.Child<ImageLoader>("icon");
        num = Self.Child<TextWidget>("num");
    }

    /// <summary>
    /// Takes a complete url, not a picture name as the item cells do.
    /// </summary>
    public void SetIcon(string address) => icon?.Url = address;

    public void SetNum(string text) => num?.Text = text;

    /// <summary>
    /// Adds to the clicks already there instead of replacing them, so calling it twice with an
    /// action runs both on a tap. Null adds nothing and removes nothing.
    /// </summary>
    public void SetOnClickEvent(Action? callback)
    {
        if (callback is not null)
            Self.Clicked.Add(callback);
    }
}
