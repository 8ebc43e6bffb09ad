/*
 * Applies the server's magic weapon answers to the shared FaBaoData. The message's type selects
 * which record changes; afterwards the flat weapon list is rebuilt and an event carries the type
 * to the pad. The second class supplies the activation cost, giving ActiveCost a function that
 * counts the items held.
 */
namespace QKHF;

/// <summary>Magic weapons' answers, one message for every kind, applied to the magic weapon data.</summary>
public static class FaBaoSystem
{
    public const int List = 1;
    public const int Activate = 2;
    public const int LevelUp = 3;
    public const int StarUp = 4;
    public const int SoulUp = 5;
    public const int LevelUpAll = 6;

    private static FaBaoData Data => GameDataManager.FaBaoData;

    public static void HandlerFabaoGetInfo(S_DO_MAGIC_WEAPON_FUN? msg)
    {
        if (msg is null)
            return;

        // Null for a weapon not held. The level and star cases then match nothing, yet the list is
        // still rebuilt and the event still raised.
        var record = Data.MagicWeaponInfos.GetValueOrDefault(msg.MagicWeaponID);
        switch (msg.Type)
        {
            case List:
                foreach (var weapon in msg.MagicWeaponList)
                    Data.MagicWeaponInfos.TryAdd(weapon.MagicWeaponID, MagicWeaponInfo.From(weapon));
                foreach (var soul in msg.MagicWeaponSoul)
                    Data.MagicSoulInfos.TryAdd(soul.Key, soul.Value);
                break;
            case Activate when msg.MagicWeapon is { } weapon:
                Data.MagicWeaponInfos.TryAdd(weapon.MagicWeaponID, MagicWeaponInfo.From(weapon));
                break;
            case LevelUp or LevelUpAll when record is not null:
                (record.Lvl, record.Exp) = (msg.Level, msg.Exp);
                break;
            case StarUp when record is not null:
                record.Star = msg.StarLevel;
                break;
            case SoulUp:
                // Adds the soul or overwrites its level, whereas the list answer only adds souls
                // not yet held.
                Data.MagicSoulInfos[msg.MagicWeaponSoulID] = msg.MagicWeaponSoulLevel;
                break;
        }

        // Refilled in place, so holders of this list see the change, and before the event, so the
        // pad redraws from current records.
        Data.WeaponList.Clear();
        Data.WeaponList.AddRange(Data.MagicWeaponInfos.Values);
        MainGame.EventSystem.Run(EventNames.FaBaoPad_RefreshPad, msg.Type);
    }
}

/// <summary>Counts the items that activate a magic weapon in every pack, currencies included.</summary>
public static class HotFix_FaBaoData
{
    [Patch(22, typeof(FaBaoData), nameof(FaBaoData.GetActiveItem))]
    public static MagicWeaponCost? GetActiveItem(FaBaoData self, int magicWeaponID) =>
        self.ActiveCost(magicWeaponID, itemId => ItemHelper.GetItemCount(itemId, 0));
}
