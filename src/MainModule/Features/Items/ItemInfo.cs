// TODO(Items): the forging, stone and durability fields.
/// <summary>An item record with the details of a piece of equipment.</summary>
public partial class ItemInfo : BaseItemInfo;
