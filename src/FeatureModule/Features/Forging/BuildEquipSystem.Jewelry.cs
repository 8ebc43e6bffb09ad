/*
 * Applies a jewelry reply to the store by its type, raises the matching pad refresh, then shows
 * one success tip that names the slot. Awaken and strengthen levels go through the store's own
 * update methods. The break-through level is instead written here into a record's extra data,
 * under JewelryBreakKey.
 */
namespace QKHF;

// The jewelry reply: an awaken, strengthen or break-through level of a jewelry slot.
public static partial class BuildEquipSystem
{
    private const int JewelryAwaken = 1;
    private const int JewelryStrengthen = 2;
    private const int JewelryBreak = 3;
    private const int JewelryBreakKey = 9;

    public static void SetJewelryAwakeData(S_BLACKSMITH_AWAKEN_JEWELRY msg)
    {
        string tip;
        switch (msg.Type)
        {
            case JewelryBreak:
                // A slot without a record gets a new one that already carries the level, so only
                // an existing record goes through SetBreakLevel.
                if (Store.EquipPosData.TryGetValue(msg.Pos, out var record))
                    SetBreakLevel(record, msg.AwakenLevel);
                else
                    Store.EquipPosData[msg.Pos] = record = new playerPosInfoMsg
                    {
                        Pos = msg.Pos,
                        ExtralDataMap =
                        {
                            new ExtralDataMapMsg { Key = JewelryBreakKey, Value = msg.AwakenLevel },
                        },
                    };
                // The slot may also have a separate record in JewelryData. It takes the level too,
                // so that both agree; when both are the same record the work is already done.
                if (Store.JewelryData.TryGetValue(msg.Pos, out var jewelry) && jewelry != record)
                    SetBreakLevel(jewelry, msg.AwakenLevel);
                Raise(EventNames.OnBuildEquipPad_RefreshJewelryBreakPad);
                tip = "JewelryBreakSucceed";
                break;
            case JewelryStrengthen:
                // Strengthening reads JewelryLevelup, where the other two types read AwakenLevel.
                Store.UpdateJewelryLevelup(msg.Pos, msg.JewelryLevelup);
                Raise(EventNames.OnBuildEquipPad_RefreshJewelryAwakePad);
                tip = "JewelryStrengthSucceed";
                break;
            case JewelryAwaken:
                Store.UpdateJewelryLevel(msg.Pos, msg.AwakenLevel);
                Raise(EventNames.OnBuildEquipPad_RefreshJewelryAwakePad);
                tip = "JewelryAwakeSucceed";
                break;
            default:
                // An unknown type changes nothing and leaves before the tip, which would have no
                // text key.
                return;
        }

        // The slot's name is looked up by its number, so Pos 3 reads the key "pos_3"; it then
        // replaces "{0}" in the tip.
        var slot = GameHelper.GetLanText("common", $"pos_{msg.Pos}");
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            true,
            GameHelper.GetLanText("buildJewelry", tip).Replace("{0}", slot),
            true
        );
    }

    /// <summary>Every break-through entry of a record takes the level; a record without one gets one.</summary>
    private static void SetBreakLevel(playerPosInfoMsg record, int level)
    {
        // The flag tells a map that was updated from one that lacks the key, so an entry is added
        // only when none was there.
        var found = false;
        foreach (var extra in record.ExtralDataMap.Where(extra => extra.Key == JewelryBreakKey))
            (extra.Value, found) = (level, true);
        if (!found)
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = JewelryBreakKey, Value = level });
    }
}
