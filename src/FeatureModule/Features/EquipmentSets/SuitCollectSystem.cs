namespace QKHF;

/// <summary>The rules of collecting suits: the server's reports of the collected pieces, and the notice on put-on.</summary>
public static partial class SuitCollectSystem
{
    private const int HandIn = 1;
    private const int Pieces = 6;

    private static SuitCollectData Data => GameDataManager.SuitCollectData;

    /// <summary>A suit's collected pieces, as bits of its value, and the state they give it.</summary>
    public static void SetSuitActiveInfo(int suit, List<int> bits)
    {
        var info = Data.GetSuitEquipList(suit);
        info.ActiveIndexList = bits;
        info.ActiveNum = bits.Count(bit => bit > 0);
        info.ESuitState =
            info.ActiveNum == Pieces ? SuitInfo.eSuitState.Unlocked
            : info.FrontSuitId == 0 || Data.GetSuitEquipList(info.FrontSuitId).ActiveNum == Pieces
                ? SuitInfo.eSuitState.Unlocking
            : SuitInfo.eSuitState.NotUnlock;
    }

    public static List<int> Bits(int value) => value < 2 ? [value] : value.ToBinaryList();

    public static void SFashionEquipSuitHandler(S_FASHION_EQUIP_SUIT msg)
    {
        if (msg.Type == HandIn)
            SetSuitActiveInfo(msg.Suit, Bits(msg.SuitValue));
        MainGame.EventSystem.Run(EventNames.SuitCollectPad_OnRefreshData);
    }

    /// <summary>Once for each player, suit and slot, a piece of an open suit put on shows the suit's items.</summary>
    public static void OnPutOnEquipment(BagItem item, int slot)
    {
        if (Data.SuitOfPiece(item.ItemId) is not (> 0 and var suit))
            return;

        var key = $"{Game.CharacterInfo.playerid}_suitshow_{suit}_{slot}";
        if (GameHelper.GetString(key) != "")
            return;

        var info = Data.GetSuitEquipList(suit);
        if (info.ESuitState != SuitInfo.eSuitState.Unlocking)
            return;

        GameHelper.SetString(key, "true");
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetSuitColllectTip, info.Equips.Values.ToList());
    }
}

[Event(EventNames.OnPutOnEquipment)]
public sealed class SuitCollectSystem_OnPutOnEquipment : AEvent<BagItem, int>
{
    public override void Run(BagItem item, int slot) => SuitCollectSystem.OnPutOnEquipment(item, slot);
}
