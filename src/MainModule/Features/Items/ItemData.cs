// TODO(Items): the feature's state and rules.
/// <summary>Holds storehouse items.</summary>
public partial class ItemData;
