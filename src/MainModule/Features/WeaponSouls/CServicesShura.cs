using static NetSocket.Requests;

/// <summary>The requests about the weapon tools and weapon souls. Nothing is checked here: the server's answers decide.</summary>
public static partial class CServicesShura
{
    public static void SendGetPlayerXiuLuoInfo() => Send(new C_GET_PLAYER_XIULUO_INFO());

    public static void SendGetPlayerXiuLuoQiHun() => Send(new C_GET_PLAYER_XIULUO_QIHUN());

    /// <param name="backpackId">The bag item to put in the slot, or 0 to take the slot's item off.</param>
    public static void SendXiuLuoBeset(int slot, long backpackId) =>
        Send(
            new C_XIULUO_BESET
            {
                XiuluoBeset =
                {
                    new IntLongMapMsg { Key = slot, Value = backpackId },
                },
            }
        );

    public static void SendXiuLuoBeset(IEnumerable<KeyValuePair<int, long>> slots)
    {
        var request = new C_XIULUO_BESET();
        foreach (var (slot, backpackId) in slots)
            request.XiuluoBeset.Add(new IntLongMapMsg { Key = slot, Value = backpackId });
        Send(request);
    }

    public static void SendXiuLuoLock(int slot) => Send(new C_XIULUO_LOCK { XiuluoID = slot });

    public static void SendXiuluoDecompose(IEnumerable<long> backpackIds) =>
        Send(new C_XIULUO_DECOMPOSE { PlayerBackID = { backpackIds } });

    /// <param name="type">1 strengthens once; 2 strengthens until the exquisite soul runs out.</param>
    public static void SendXiuluoStrong(int slot, int type) =>
        Send(new C_XIULUO_STRONG { XiuluoID = slot, Type = type });

    public static void SendXiuluoQiHun(int type, int soulType, IEnumerable<KeyValuePair<int, int>>? items)
    {
        var request = new C_XIULUO_QIHUN { QihunType = soulType, Type = type };
        foreach (var (itemId, count) in items ?? [])
            request.Item.Add(new IntIntMapMsg { Key = itemId, Value = count });
        Send(request);
    }

    public static void SendXiuluoQiHun(int type, int soulType, int itemId, int count) =>
        SendXiuluoQiHun(type, soulType, [new KeyValuePair<int, int>(itemId, count)]);
}
