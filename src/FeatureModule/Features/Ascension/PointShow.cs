using System.Globalization;

namespace QKHF;

/// <summary>One kind of attribute fruit: its picture, its name and how many the character has eaten; a press offers one from the bag.</summary>
public sealed class PointShow(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const string Sheet = "BagPad";

    private ImageLoader icon = null!;
    private TextWidget num = null!;
    private TextWidget title = null!;
    private Config_pro_fruit? fruit;

    protected override void Init_BindingComponent()
    {
        icon = Self.Child<ImageLoader>("icon")!;
        num = Self.Child<TextWidget>("num")!;
        title = Self.Child<TextWidget>("title")!;
    }

    protected override void InitEvent() => Self.Clicked.Set(OnClickSelf);

    /// <summary>Shows the fruit of that row of the fruit table.</summary>
    public void SetPoint(int index)
    {
        SetNormal(index);
        SetAdd();
    }

    /// <summary>The fruit's picture and name.</summary>
    public void SetNormal(int index)
    {
        fruit = LoadConfigManager.FruitContainer.list[index];
        var id = fruit.ID.ToString(CultureInfo.InvariantCulture);
        icon.Url = GUIHelper.GetPackageUrl("BagPad", "icon_" + id);
        title.Text = GameHelper.GetLanText("FruitName", id);
    }

    /// <summary>How many of the fruit shown the character has eaten.</summary>
    public void SetAdd()
    {
        var eaten = fruit is null ? 0 : PadDataManager.characterInfo.RoleFruitNumber.GetValueOrDefault(fruit.ID);
        num.Text = "+" + eaten.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Offers the first fruit of this kind that the bag holds.</summary>
    private void OnClickSelf()
    {
        if (fruit is null)
            return;
        foreach (var row in LoadConfigManager.FruitContainer.list)
        {
            if (row.ID != fruit.ID)
                continue;
            var itemId = GameHelper.StrToIntList(row.COST_ITEM).FirstOrDefault();
            if (PadDataManager.bagPacks.GetItemDataBytpid(itemId) is { } held)
            {
                MainGame.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, new List<BagItem> { held }, true);
                return;
            }
        }

        GameHelper.ShowTip_OperationTips(Sheet, "NoFruitItem");
    }
}
