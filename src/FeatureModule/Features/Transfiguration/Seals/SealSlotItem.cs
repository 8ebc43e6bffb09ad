namespace QKHF;

/// <summary>
/// One seal position on a page: the seal it shows, or the position's empty mark; its lock, grade and opening level.
/// Its data is the position's cell number.
/// </summary>
public sealed class SealSlotItem
{
    private readonly Button button;
    private readonly ImageLoader? qual;
    private readonly ImageLoader? icon;
    private readonly Widget? lockMark;
    private readonly Widget? grade;
    private readonly Widget? level;

    public SealSlotItem(Button button)
    {
        this.button = button;
        qual = button.Child<ImageLoader>("qual");
        icon = button.Child<ImageLoader>("icon");
        lockMark = button.Child("lock");
        grade = button.Child("grade");
        level = button.Child("level");
    }

    public Button Button => button;

    public BagItem? bagitem { get; private set; }

    public bool isLock { get; private set; }

    public int Data { get; private set; }

    public Widget? Red => button.Child("red");

    public void SetData(int cell) => Data = cell;

    /// <summary>Shows an item, or clears the cell; an item without its row is ignored.</summary>
    public void SetValue(BagItem? item)
    {
        if (item is null)
        {
            bagitem = null;
            qual?.Url = "";
            icon?.Url = "";
            grade?.Text = "";
            level?.Text = "";
            return;
        }

        if (item.ItemConfig is null)
            return;
        bagitem = item;
    }

    /// <summary>The seal's star level, worded as the item cells word it; nothing for 0.</summary>
    public void SetGrade(int star) =>
        grade?.Text = star == 0 ? "" : string.Format(GameHelper.GetLanText("common", "grade"), star);

    public void SetLock(bool locked)
    {
        isLock = locked;
        lockMark?.Visible = locked;
        if (locked)
            icon?.Url = "";
    }

    public void SetIcon(string name) => icon?.Url = name == "" ? "" : $"AllIcon/{name}";

    public void SetQual(string frame) => qual?.Url = frame == "" ? "" : $"Common/{frame}";

    public void SetLevel(string text) => level?.Text = text;

    public void SetOnClickAction(Action<SealSlotItem> click) => button.Clicked.Set(() => click(this));

    /// <summary>Shows a seal as the pages do: its quality frame, unlocked, its stars and icon.</summary>
    public void ShowSeal(BagItem seal)
    {
        SetValue(seal);
        if (seal.ItemConfig is not { } row)
            return;
        SetQual(ItemHelper.GetItemQualColorName(row.QUALITY));
        SetLock(false);
        SetGrade(row.STAR_LEVEL);
        SetIcon(row.ICON);
        SetLevel("");
    }

    /// <summary>Empties the cell, locked until the character's level opens it, with the position's mark when open.</summary>
    public void ShowEmpty(bool withLevel)
    {
        var data = GameDataManager.FuyinData;
        SetValue(null);
        SetGrade(0);
        SetLock(data.IsEquipFuyinItemLock(Data));
        if (!isLock)
            SetIcon($"pos_{Data}");
        if (withLevel && data.NextOpenItem(Data) is > 0 and var opens)
            SetLevel(string.Format(GameHelper.GetLanText("fuyinbag", "itemlevel"), opens));
    }

    /// <summary>The eleven position cells of a page, by cell number, on the buttons "core_1" to "core_11".</summary>
    public static Dictionary<int, SealSlotItem> Build(Panel cores, Action<SealSlotItem> click)
    {
        var cells = new Dictionary<int, SealSlotItem>();
        for (var i = 0; i < PositionCount; i++)
        {
            if (cores.Child<Button>($"core_{i + 1}") is not { } button)
                continue;
            var cell = new SealSlotItem(button);
            cell.SetData(FirstCell + i);
            cell.ShowEmpty(false);
            cell.SetOnClickAction(click);
            cells[FirstCell + i] = cell;
        }

        return cells;
    }

    /// <summary>Selects the button of one cell only.</summary>
    public static void Select(Dictionary<int, SealSlotItem> cells, int cell)
    {
        foreach (var (number, slot) in cells)
            slot.Button.Selected = number == cell;
    }

    public const int FirstCell = 120;
    public const int PositionCount = 11;
}
