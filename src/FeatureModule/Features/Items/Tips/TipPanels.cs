namespace QKHF;

/// <summary>A panel of an item's description over four sections of attributes, as a caller's layout has them.</summary>
public sealed class AttComponent
{
    private const int Sections = 4;

    public Panel Self = null!;
    public Config_item? itemCof;
    private TextWidget? middleDes;
    private ListView? attTypeItemList;

    public void Init(Panel self)
    {
        Self = self;
        middleDes = self.Child<TextWidget>("middleDes");
        attTypeItemList = self.Child<ListView>("attTypeItemList");
    }

    public void SetData(BagItem item)
    {
        attTypeItemList?.Count = Sections;
        itemCof = item.ItemConfig;
        SetMiddleDes(item.ItemId);
    }

    public void SetMiddleDes(int itemId) => middleDes?.Text = GameHelper.GetLanText_ItemDesc(itemId);
}

/// <summary>A row of a collection's card targets: its title, what it gives, and whether it is reached or can be.</summary>
public sealed class TargetItemBtn
{
    public Button Self = null!;

    public void Init(Button self)
    {
        Self = self;
        Activate?.Text = GameHelper.GetLanText("CollectPad", "activaCardTargetBtn");
    }

    private Widget? Activate => Self.Child("activaBtn");

    public void SetTitle(string title) => Self.Title = title;

    public void SetAttr(string text) => Self.Child("attr")?.Text = text;

    /// <summary>Shows that the target is reached.</summary>
    public void SetActiva(bool reached) => Self.Child("activaImage")?.Visible = reached;

    public void SetActivatButton(bool shown) => Activate?.Visible = shown;

    public void OnClickActivat(Action clicked) => Activate?.Clicked.Add(clicked);

    public void SetButtonData(int id) => Activate?.Data = id;
}
