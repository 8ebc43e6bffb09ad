using static NetSocket.Requests;

/// <summary>Requests about the packs. A location is a <see cref="BagConst.BagLocation"/>.</summary>
public static class CServicesBackPack
{
    private const int SalesPerMessage = 20;

    /// <summary>Asks for the content of one pack, or of all for location 0.</summary>
    public static void SendGetBackPackLocationList(int location) =>
        Send(new C_GET_BACKPACK_LOCATION_LIST { Location = location });

    public static void SendGetHelpMailInfo(long playerBackpackID) =>
        Send(new C_GET_HELP_MAIL_INFO { PlayerBackpackID = playerBackpackID });

    public static void SendThanksMailInfo(int contentID) =>
        Send(
            new C_USE_HELP_MAIL { ContentID = contentID, PlayerBackpackID = GameDataManager.bossData.playerBackpackID }
        );

    /// <summary>Uses some of a stack; <paramref name="index"/> is the entry chosen from a gift.</summary>
    public static void SendUseBackPackItem(long playerBackpackId, int num, int index = 0, int baohuSelect = 1) =>
        Send(
            new C_USE_BACKPACK_ITEM
            {
                PlayerBackpackID = playerBackpackId,
                Num = num,
                Index = index,
                GetExpCondition = baohuSelect,
            }
        );

    public static void SendTidyBackPack(int type) => Send(new C_TIDY_BACKPACK { Location = type });

    /// <summary>Sells so many of each instance; a count of 0 is the whole stack.</summary>
    public static void SendSellBackPackItem(Dictionary<long, int> itemList, int location)
    {
        foreach (
            var batch in itemList
                .Select(sale => new LongIntMapMsg { Key = sale.Key, Value = sale.Value })
                .Chunk(SalesPerMessage)
        )
        {
            var request = new C_SELL_BACKPACK_ITEM { PlayerBackpackMap = { batch }, Location = location };
            Send(request);
            LoggerHelper.Debug($"CheckSellmsg : {request.PlayerBackpackMap}");
        }
    }

    public static void SendOpenBackPack(int num, int location) =>
        Send(new C_OPEN_BACKPACK_GRID { OpenNum = num, Location = location });

    public static void SendBackPackDecompose(List<long> playerBackpackID) =>
        Send(new C_BACKPACK_DECOMPOSE { IdList = { playerBackpackID } });

    public static void SendMoveItemBagToStorage(long playerBackPackID) =>
        Send(new C_MOVE_ITEM_BAG_TO_STORAGE { PlayerBackpackID = playerBackPackID });

    public static void SendMoveItemStorageToBag(long playerBackpackID) =>
        Send(new C_MOVE_ITEM_STORAGE_TO_BAG { PlayerBackpackID = playerBackpackID });

    public static void SendStorageBuy(int gridNum) => Send(new C_STORAGE_BUY { GridNum = gridNum });
}
