namespace Lanternfall.Sandbox;

/// <summary>The refusals of the wardrobe, titles, heads, the collection and balloons.</summary>
public static class FashionRefusals
{
    public const int NoSuchFashion = 4101;
    public const int NotForYou = 4102;
    public const int AlreadyOwned = 4103;
    public const int NotForSale = 4104;
    public const int AllStarsLit = 4105;
    public const int TimedFashion = 4106;
    public const int NotWorn = 4107;
    public const int NoSuchTitle = 4108;
    public const int TitleOver = 4109;
    public const int SlotLocked = 4110;
    public const int TitleNotWorn = 4111;
    public const int TitleStarsLit = 4112;
    public const int TitleOwned = 4113;
}
