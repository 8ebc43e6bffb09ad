namespace QK;

/// <summary>
/// Shows one item in a widget made from <c>Common/ItemCell</c>; a click opens the item's tip. Give it a value first and
/// any marks after that, since a new value resets the display.
/// </summary>
public sealed partial class GUIBagItem
{
    private const float LongPressSeconds = 0.5f;
    private const float RepeatSeconds = 0.05f;
    private const int ArrowAtBottom = 2;

    public Panel Self = null!;
    public ImageLoader? Bg;
    public ImageLoader? Qual;
    public ImageLoader? Icon;
    public ImageLoader? SpeicalIcon;
    public ImageLoader? ScoreArrow;
    public ImageLoader? Chip;
    public Widget? Bnd;
    public TextWidget? Count;
    public TextWidget? Level;
    public TextWidget? ExtraTitle;
    public TextWidget? _CdTime;
    public Controller? CdC;
    public Controller? ArrowCtrl;

    /// <summary>Runs on a click, in place of the tip.</summary>
    public Action<GUIBagItem>? ActionOnClick;

    private ImageLoader? eff;
    private Widget? _forbid;
    private Widget? errorImg;
    private Widget? isChooseBG;
    private Controller? selectC;
    private Controller? selectPos;

    public GUIBagItem() { }

    public GUIBagItem(Widget cell) => Init(cell);

    public BagItem? BagItem { get; private set; }

    public Widget? SpecailIconObj => SpeicalIcon;

    /// <summary>The corner text: a gem's level, a grade or a strengthening level.</summary>
    internal TextWidget? GemLv { get; private set; }

    /// <summary>Fills a list of item cells, or of <c>Common/NamedItem</c>, with these items.</summary>
    public static void ShowAll(ListView list, IReadOnlyList<BagItem> items) =>
        list.Show(
            items,
            (item, widget) =>
            {
                var inner = ((Panel)widget).Child("item");
                new GUIBagItem(inner ?? widget).SetValue(item);
                if (inner is not null)
                    widget.Text = item.ItemName;
            }
        );

    public void Init(Widget cell)
    {
        if (Self is not null && Self != cell)
            LeaveCell();
        Self = (Panel)cell;
        Bind();
        Self.Clicked.Set(OnClickItem);
        SetSelectModel(false);
    }

    /// <summary>
    /// A cell's tap opens what its binder holds. A binder moved on to another cell, as a list's renderer does with one
    /// binder for all its cells, first leaves the cell it held to a binder of its own, so that cell's tap still opens
    /// the item it shows.
    /// </summary>
    private void LeaveCell()
    {
        if (!Self.Clicked.Has(OnClickItem))
            return;

        var keeper = new GUIBagItem
        {
            Self = Self,
            BagItem = BagItem,
            ActionOnClick = ActionOnClick,
        };
        keeper.Bind();
        Self.Clicked.Remove(OnClickItem);
        Self.Clicked.Add(keeper.OnClickItem);
    }

    /// <summary>Finds the cell's children, without touching its click or its look.</summary>
    private void Bind()
    {
        var parts = ItemCellChildren.Of(Self);
        (Bg, Qual, Icon, SpeicalIcon, ScoreArrow, eff, Count, Level, ExtraTitle) = (
            parts.Bg,
            parts.Qual,
            parts.Icon,
            parts.SpecialIcon,
            parts.ScoreArrow,
            parts.Eff,
            parts.Count,
            parts.Level,
            parts.ExtraTitle
        );
        (Bnd, isChooseBG, selectC, selectPos, ArrowCtrl) = (
            parts.Bnd,
            parts.IsChooseBG,
            parts.SelectC,
            parts.SelectPos,
            parts.ArrowCtrl
        );
        Chip = Self.Child<ImageLoader>("chip");
        GemLv = Self.Child<TextWidget>("gemlv");
        _CdTime = Self.Child<TextWidget>("cdTime");
        _forbid = Self.Child("forbid");
        errorImg = Self.Child("error");
        CdC = Self.Controller("cdC");
        AdoptExtras();
    }

    /// <summary>Shows an item, an item id, or a reward entry as text or numbers. Null empties the cell.</summary>
    public void SetValue(object? value, bool holdaction = false)
    {
        switch (value)
        {
            case null:
                ClearAllData();
                break;
            case int itemId:
                SetIntValue(itemId);
                break;
            case string entry:
                SetStringValue(entry);
                break;
            case List<int> entry:
                SetListValue(entry);
                break;
            case BagItem { ItemConfig: not null } item:
                SetBagItemValue(item);
                break;
        }
    }

    public void SetValue(int itemId, int count, bool bound = false)
    {
        var item = BagItem.Of(itemId, count, bound);
        item.Location = BagConst.BagLocation.NULL;
        SetBagItemValue(item);
    }

    public void SetIntValue(int itemId) => SetValue(itemId, 1);

    /// <summary>
    /// Binds a cell of a reward list to an entry written "kind,id,count": the item is shown and kept as the cell's
    /// data, and with <paramref name="tipsOnClick"/> a click opens its tip. Null, and the cell left alone, where the
    /// entry names no item.
    /// </summary>
    public BagItem? ShowRewardEntry(string? entry, Widget cell, bool tipsOnClick = true)
    {
        if (ItemParsing.GetBagItem(entry?.Split(',') ?? []) is not { } item)
            return null;
        ShowInCell(item, cell, tipsOnClick);
        return item;
    }

    /// <summary>Binds a cell of a reward list to an item, kept as the cell's data; a click opens its tip unless told not to.</summary>
    public void ShowInCell(BagItem item, Widget cell, bool tipsOnClick = true)
    {
        Init(cell);
        SetBagItemValue(item);
        cell.Data = item;
        if (tipsOnClick)
            cell.Clicked.Set(() => Game.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    public void SetStringValue(string entry) => SetListValue(GameHelper.StrToIntList(entry));

    public void SetListValue(List<int> entry)
    {
        if (LoadConfigManager.GetItemInfoDataByList(entry) is { } reward)
            SetValue(reward.Id, reward.Num, reward.IsBnd);
    }

    public void SetBagItemValue(BagItem item)
    {
        ClearAllData();
        BagItem = item;
        UpdateScoreArrow();
        UpdateBagItemShow();
    }

    public void ClearAllData(bool holdaction = false)
    {
        ClearShowData();
        BagItem = null;
    }

    public void ClearShowData()
    {
        SetBg(BagConst.QUAL_LEVEL_1_SPTIE_NAME);
        SetSpecialIcon("", CommonPackage);
        SetQual("");
        SetExtraTitle("");
        SetIcon("");
        SetBnd(false);
        SetCount(0);
        SetIconGrey(false);
        SetForbid(false);
        SetErrorImg(false);
        SetScoreArrow("");
        SetArrowPos(ArrowAtBottom);
        SetGemLvAlignAndColorAndStroke(TextAlignment.Left, "FFFFFF", "000000", 1);
        SetGemLv(null);
        Self.TouchBegan.Clear();
        Self.TouchEnded.Clear();
        SetEffect(false);
        SetSelectPos(0);
        ClearEff();
        Chip?.Visible = false;
        ClearAdd();
    }

    public void UpdateBagItemShow()
    {
        if (BagItem is not { ItemConfig: { } row } item)
            return;

        SetBnd(item.IsBinding == 1);
        SetIcon(row.ICON);
        SetQual(ItemHelper.GetItemQualColorName(row.QUALITY));
        SetItemEff();
        SetChip();
        SetCount(row.TYPE == ItemType.Equipment || item.Num < 2 ? "" : ItemHelper.GetSuitBagItemNum(item.Num));

        // Each of these may overwrite the corner text of those before it.
        SetHolyEquipStar(row.STAR_LEVEL);
        SetGemLv(item);
        SetFeiShengType();
        SetHStarUilist(item.GloveRuneLevel);
        SetGrade(item);
        SetGhuaStar(item);
        SetFieldEquipStar(item);
    }

    public void OnClickItem()
    {
        if (ActionOnClick is not null)
            ActionOnClick(this);
        else
            ShowTips();
    }

    /// <summary>Opens the tip of the item beside the cell.</summary>
    public void ShowTips()
    {
        if (BagItem is { ItemConfig: not null } item)
            Game.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, Self);
    }

    public void SetOnClickActionBag(Action<GUIBagItem>? action) => ActionOnClick = action;

    public void SetOnClickAction(Action action) => Self.Clicked.Set(action);

    public void SetOnClickAction(Action<UiEvent> action) => Self.Clicked.Set(action);

    public void SetTouch(Action begin, Action? end) => WatchPress(begin, end, 0);

    /// <summary>Calls <paramref name="begin"/> again and again while the cell is held.</summary>
    public void SetTouchLoop(Action begin, Action? end) => WatchPress(begin, end, RepeatSeconds);

    private void WatchPress(Action begin, Action? end, float interval)
    {
        var press = new LongPress(Self) { Delay = LongPressSeconds, Interval = interval };
        press.Held.Add(begin);
        if (end is not null)
            press.Released.Add(end);
    }
}
