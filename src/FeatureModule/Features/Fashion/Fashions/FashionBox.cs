namespace QKHF;

/// <summary>One cell of the wardrobe's grid: the fashion's frame and icon, whether it is owned, worn or within reach.</summary>
public sealed class FashionBox : UIComponentBase
{
    private const int OutOfReach = 0;
    private const int Owned = 1;
    private const int Worn = 2;
    private const int WithinReach = 3;

    private FashionPadViews.FashionBox view = null!;
    private string _qualName = "qual_0";
    private string _iconName = "";

    public FashionBox()
        : base(new Panel()) { }

    public FashionBox(Panel cell)
        : base(cell) => SetCom(cell);

    public Config_fashion? _data { get; private set; }

    public playerFashionMsg _msg { get; private set; } = new();

    public bool _canActive { get; private set; }

    /// <summary>Binds it to another cell of the grid.</summary>
    public void SetCom(Panel cell)
    {
        Self = cell;
        view = new FashionPadViews.FashionBox(cell);
        Init();
    }

    protected override void BindLanguage() => view.ActiveTxt.Text = GameHelper.GetLanText("Fashion", "Active");

    protected override void InitLanguage() => view.EquipTitle.Text = GameHelper.GetLanText("Fashion", "Equiped");

    public void SetBox(Config_fashion row)
    {
        _data = row;
        _msg =
            PadDataManager._fasionData.PFdata.PFashionDic.GetValueOrDefault(row.ID)
            ?? new playerFashionMsg { FashionID = row.ID };
        if (LoadConfigHelper.GetItemConfig(row.ITEM_SHOW) is { } item)
            (_qualName, _iconName) = (ItemHelper.GetItemQualColorName(item.QUALITY), item.ICON);
        _canActive = CanActivate(row);

        view.Bg.Url = GUIHelper.GetCommonUrl(_qualName is "" ? "qual_0" : _qualName);
        view.Icon.Url = GUIHelper.GetAllIconUrl(_iconName);
        if (StatePage(_msg.State, _canActive) is var page and >= 0)
            view.State.Index = page;
        view.Star.Visible = _msg.Level > 0;
        view.StarLevel.Text = $"{_msg.Level}";
        view.Test.Text = "";
    }

    public void SetOnClickAction(Action<UiEvent> click) => Self.Clicked.Add(click);

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;

    /// <summary>The activation cost is in the bag, and the character's transfer career fits.</summary>
    public static bool CanActivate(Config_fashion row)
    {
        var costMet =
            row.COST_ITEM is not [[var itemId, var count, ..], ..] || ItemHelper.GetItemCount(itemId) >= count;
        var zz = PadDataManager.characterInfo?.ZzCAREER ?? 0;
        return costMet && (row.ZZ_CAREER < 1 || row.ZZ_CAREER == zz);
    }

    /// <summary>The cell's page for a record state; -1 leaves the page as it is.</summary>
    public static int StatePage(int state, bool canActive) =>
        state switch
        {
            0 => canActive ? WithinReach : OutOfReach,
            1 => Owned,
            2 => Worn,
            _ => -1,
        };
}
