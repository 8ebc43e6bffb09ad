/*
 * Turns a battle-details answer into attribute values per configured row, kept in the shared
 * player card data. The handler picks the main character's table or the viewed player's, refills
 * its keys from the battle configuration, and lets AddToDic parse the message's texts into those
 * keys alone.
 */
namespace QKHF;

/// <summary>Keeps the battle details that cards compare: the other player's and the main character's.</summary>
public static class PlayerDetailSystem
{
    private const int CardDetails = 1;

    public static void GetPlayerBattleDetailHandler(S_GET_PLAYER_BATTLE_INFO? msg)
    {
        if (msg is null || msg.Type != CardDetails)
            return;

        var card = GameDataManager.PlayerInfoCardData;
        var table =
            msg.TargetPlayerID == PadDataManager.characterInfo.cid ? card.SelfPlayerBattle : card.OtherPlayerBattle;
        table.Clear();
        foreach (var row in LoadConfigManager.ConfigBattleLOGContainer?.list ?? [])
        {
            // A null value marks a row that has no details yet. AddToDic fills just the keys made
            // here, so a row with VALUE 0 is dropped even when the message has it.
            if (row.VALUE > 0)
                table[row.ID] = null;
        }

        AddToDic(msg.Player, table);
    }

    public static void AddToDic(IEnumerable<BattleInfoMsg> details, Dictionary<int, Dictionary<int, float>?> table)
    {
        foreach (var detail in details)
        {
            if (table.ContainsKey(detail.Key))
                table[detail.Key] = GetAttByMsgStr(detail.Value);
        }
    }

    /// <summary>Reads "1-100|3-25.5", summing an attribute that comes twice.</summary>
    public static Dictionary<int, float> GetAttByMsgStr(string text)
    {
        var attributes = new Dictionary<int, float>();
        foreach (var piece in (text ?? "").Split('|'))
        {
            var parts = piece.Split('-');
            if (parts.Length != 2)
                continue;

            var id = parts[0].ToInt();
            // "1-100|3-25.5|1-20" gives 120 for attribute 1 and 25.5 for attribute 3.
            attributes[id] = attributes.GetValueOrDefault(id) + parts[1].ToFloat();
        }

        return attributes;
    }
}
