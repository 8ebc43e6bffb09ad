/// <summary>Sends the requests of the seal pages. Nothing is checked here; the server decides.</summary>
public static class CServiceFuyin
{
    /// <summary>Marks a worn seal with the mark of its row.</summary>
    public static void SendFuyinMark(int markID) => Requests.Send(new C_FUYIN_MARK { MarkID = markID });

    /// <summary>Uses so many of a shenghun item of the seal bag.</summary>
    public static void SendUseShenghun(long playerbackID, int num) =>
        Requests.Send(new C_USE_FUYIN_ITEM { PlayerbackID = playerbackID, Num = num });
}
