/// <summary>The requests about the bag.</summary>
public static partial class CServicesBackPack
{
    // TODO(Items): send this.
    public static void SendGetBackPackLocationList(int location) { }
}
