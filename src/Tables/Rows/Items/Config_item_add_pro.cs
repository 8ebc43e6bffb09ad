namespace com.game.data.bean;

/// <summary>
/// One extra-attribute range; <c>ADD_PRO_GROUP_ID</c> of an item names a group of these (used by the item tips for
/// subsidiary attributes and their combat value).
/// </summary>
[Table(Field = "ItemAddPro")]
public sealed partial class Config_item_add_pro : Bean<Config_item_add_pro>
{
    public partial int ID { get; }
    public partial int GROUP_ID { get; }
    public partial int PRO { get; }
    public partial int MIN { get; }
    public partial int MAX { get; }
}
