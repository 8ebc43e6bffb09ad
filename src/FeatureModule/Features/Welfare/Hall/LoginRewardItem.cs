namespace QKHF;

/// <summary>Which controller of a login day a state goes to: a week's day, a day beyond the week, a month's day.</summary>
public enum AwardType
{
    weekIn = 0,
    weekOut = 1,
    month = 2,
}

/// <summary>
/// A reward row of the login and first-charge lists: its items, a time text and a take button whose state the owner
/// gives ("IsGet" page and whether it may be pressed).
/// </summary>
public sealed class LoginRewardItem
{
    private readonly GUIBagItem bagIite = new();

    public Panel Self { get; private set; } = null!;

    private ListView ItemList => Self.Child<ListView>("ItemList")!;

    private Button GetBtn => Self.Child<Button>("GetBtn")!;

    public void Init(Panel self)
    {
        Self = self;
        if (Self.Child<Button>("GetBtn") is { } button)
            button.Title = GameHelper.GetLanText("common", "get");
    }

    public void SetTime(string text) => Self.Child("Time")?.Text = text;

    /// <summary>The row's list keeps its own groups, so that it draws them again whenever it redraws.</summary>
    public void SetReward(string reward)
    {
        var rewards = GameHelper.StrToIntList2d(reward);
        ItemList.Renderer = (index, cell) => RenderItem(rewards.ElementAtOrDefault(index), cell);
        ItemList.Count = rewards.Count;
    }

    /// <summary>State above 0 lets the button be pressed; the state is also the page of "IsGet".</summary>
    public void SetGetState(int state)
    {
        GetBtn.Enabled = state > 0;
        Self.Controller("IsGet")?.Index = state;
    }

    public void SetGetData(int data) => GetBtn.Data = data;

    public void OnClickGet(Action<UiEvent> action) => GetBtn.Clicked.Add(action);

    private void RenderItem(List<int>? entry, Widget cell)
    {
        if (entry is null || ItemParsing.GetBagItemByList(entry) is not { } item)
            return;
        bagIite.Init(cell);
        bagIite.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(click => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, click.Sender));
    }
}

/// <summary>A reward cell of the sign-in's totals: its tip, item, mask and dot.</summary>
public sealed class OtherAwardItem(Panel self) : UIComponentBase(self)
{
    private GUIBagItem? item;

    protected override void Init_BindingComponent()
    {
        if (Self.Child("item") is { } cell)
            item = new GUIBagItem(cell);
    }

    public void SetData(int value) => Self.Child("item")?.Data = value;

    public void Show(bool show) => Self.Visible = show;

    public void SetTip(string text) => Self.Child("tip")?.Text = text;

    public void SetItem(BagItem bagItem) => item?.SetBagItemValue(bagItem);

    public void SetMask(bool show) => Self.Child("mask")?.Visible = show;

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;

    public void SetClick(Action? action)
    {
        if (action is not null)
            Self.Child("item")?.Clicked.Set(action);
    }
}
