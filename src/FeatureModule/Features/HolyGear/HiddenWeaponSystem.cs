namespace QKHF;

/// <summary>Hidden weapons' answers: the list at each entry, and the result of each function.</summary>
public static class HiddenWeaponSystem
{
    public const int Activate = 1;
    public const int Upgrade = 2;
    public const int Star = 3;
    public const int Soul = 4;
    public const int Stone = 5;

    private static HotFixHolyEquipData Data => HotFixGameData.HotFixHolyEquipData;

    /// <summary>
    /// Adds or replaces the records of the list. A list of another character than the last one's empties the table
    /// first, so that the weapons of a character played before in this run are not shown as this one's.
    /// </summary>
    public static void GetHiddenWeaponListHandler(S_GET_HIDDEN_WEAPON_LIST? msg)
    {
        if (msg is null)
            return;

        if (msg.ReqPlayerID != Data.PlayerId)
        {
            Data.HiddenWeaponDic.Clear();
            Data.PlayerId = msg.ReqPlayerID;
        }

        foreach (var record in msg.PlayerHiddenWeaponList)
            Data.HiddenWeaponDic[record.HiddenWeaponID] = record;
    }

    public static void GetHiddenWeaponFunHandler(S_DO_HIDDEN_WEAPON_FUN? msg)
    {
        if (msg is null)
            return;

        var record = Data.HiddenWeaponDic.GetValueOrDefault(msg.HiddenWeaponID);
        switch (msg.Type)
        {
            // The server activates a weapon once; a repeated answer still only keeps one record of it.
            case Activate:
                Data.HiddenWeaponDic[msg.HiddenWeaponID] = new PlayerHiddenWeaponMessage
                {
                    HiddenWeaponID = msg.HiddenWeaponID,
                    Level = msg.Level,
                    Exp = msg.Exp,
                    StarLevel = msg.StarLevel,
                    FulingLevel = msg.FulingLevel,
                };
                break;
            case Upgrade when record is not null:
                (record.Level, record.Exp) = (msg.Level, msg.Exp);
                break;
            case Star when record is not null:
                record.StarLevel = msg.StarLevel;
                break;
            case Soul when record is not null:
                record.FulingLevel = msg.FulingLevel;
                break;
            case Stone when record is not null:
                record.SoulStone.Clear();
                record.SoulStone.AddRange(msg.SoulStone);
                break;
        }

        MainGame.EventSystem.Run(EventNames.OnHiddenWeaponFunRes, msg.Type);
    }
}
