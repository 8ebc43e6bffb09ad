/// <summary>The requests about marriage.</summary>
public static partial class CServicesMarry
{
    // TODO(Marriage): send this.
    public static void SendGetMarryData() { }
}
