namespace QK;

// TODO(Shops): the feature's state and rules.
/// <summary>Holds the mystical shop's offers.</summary>
public partial class MysticalShopData;
