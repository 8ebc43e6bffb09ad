namespace QK;

// TODO(Shops): the feature's state and rules.
/// <summary>Holds shopping mall and market, with the ask-sell count-down.</summary>
public partial class ShoppingMallData
{
    // TODO(Shops): advance the ask-sell count-down.
    public void UpdateAskSellTime() { }

    // TODO(Shops): the count in the server's can-buy list.
    public int GetItemLeftCanBuyCnt(int shopId, bool isDiamond = false) => 0;

    public bool LocalUseYbReplace { get; set; } = true;

    public Action? ToolDiaAct { get; set; }

    // TODO(Shops): keep the recharge counts.
    public void UpdateChargeTimes(IEnumerable<IntIntMapMsg> counts) { }
}
