namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>What the character has bought of each goods of the flash sale, with the period of the count.</summary>
    public Dictionary<int, PurchaseCount> FlashSales { get; set; } = [];
}
