/*
 * Applies the server's answers about holy equipment to HolyEquipInfos, a table of records keyed by
 * piece id. The strengthen, star and infusion handlers create a missing record, while the info
 * answer rebuilds the whole table. Data is written before the closing event is raised, so that
 * listeners read the new values. Reaching a level can make CheckAutoActiveEquip send a further
 * request. Decompose runs the other way: it starts from an item, asks the player through a dialog
 * and sends a request on consent.
 */
namespace QKHF;

/// <summary>
/// Holy equipment's answers: each writes the holy equipment data, tells the player and raises the pad's event. A
/// piece whose level another piece waits for asks the server to activate that one.
/// </summary>
public static class HolyEquipSystem
{
    private const string Sheet = "HolyEquip";

    private static Pad_HolyEquipData Data => PadDataManager.HolyEquipData;

    public static void HandleShengqiStrong(S_SHENGQI_STRONG msg)
    {
        // A known piece has gone up a level; an unknown one has just been activated, so it gets a
        // record and the activation tip.
        if (Data.HolyEquipInfos.TryGetValue(msg.Id, out var info))
        {
            info.Lvl = msg.Level;
            CheckAutoActiveEquip(msg.Id, msg.Level);
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText(Sheet, "Success1"));
            MainGame.EventSystem.Run(EventNames.OnHolyUp_PlayFeedExpSuccess);
        }
        else
        {
            Data.HolyEquipInfos[msg.Id] = HoleyEquipInfo.From(new ShengqiInfo { Id = msg.Id, Level = msg.Level });
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText(Sheet, "Success4"));
        }

        MainGame.EventSystem.Run(EventNames.OnActiveHolyEquipRes);
    }

    /// <summary>The first piece, in table order, that waits for exactly this piece at exactly this level.</summary>
    public static void CheckAutoActiveEquip(int id, int level)
    {
        // A missing table counts as an empty one, and nothing is sent.
        foreach (var (piece, need) in LoadConfigManager.ShengqiContainer?.AutoAcitvcedic ?? [])
        {
            // The need starts with a piece id and a level; shorter lists do not match. If piece 5
            // has the need [3, 10], piece 3 arriving at level 10 sends a request for piece 5, and
            // arriving at 9 or 11 sends none.
            if (need is [var needId, var needLevel, ..] && needId == id && needLevel == level)
            {
                CServicesPlayer.SendShengqiStrong(piece);
                return;
            }
        }
    }

    public static void HandleShengqiStar(S_SHENGQI_STAR msg)
    {
        // A star answer for an unknown piece creates a record with just its id and star filled in.
        if (Data.HolyEquipInfos.TryGetValue(msg.Id, out var info))
            info.Star = msg.Star;
        else
            Data.HolyEquipInfos[msg.Id] = HoleyEquipInfo.From(new ShengqiInfo { Id = msg.Id, Star = msg.Star });
        GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText(Sheet, "Success3"));
        MainGame.EventSystem.Run(EventNames.OnHolyUpStarRes);
    }

    public static void HandleShengqiGetInfo(S_SHENGQI_GET_INFO msg)
    {
        // The answer is the full list, so pieces that are not in it must disappear from the table.
        Data.HolyEquipInfos.Clear();
        foreach (var info in msg.ShengqiList)
            Data.HolyEquipInfos[info.Id] = HoleyEquipInfo.From(info);
    }

    /// <summary>The tip says whether this infusion broke through, judged by the values before it.</summary>
    public static void HandleShengqiFuling(S_SHENGQI_FULING msg)
    {
        // The record is made before the row is looked up, so a piece without a row keeps its
        // record but stores no infusion values and raises no event.
        if (!Data.HolyEquipInfos.TryGetValue(msg.Id, out var info))
            Data.HolyEquipInfos[msg.Id] = info = HoleyEquipInfo.From(new ShengqiInfo { Id = msg.Id });
        if (LoadConfigManager.ShengqiFulingContainer?.dic.GetValueOrDefault(msg.Id) is not { } row)
        {
            LoggerHelper.Error($"holy equipment {msg.Id} has no soul row");
            return;
        }

        // Has to be worked out before info.Fuling is replaced below. Groups of fewer than 4 fields
        // are passed over, and one matching step is enough.
        var brokeThrough = ConstantText
            .Groups(row.TUPO_COST)
            .Any(step => step.Length > 3 && Data.IsFulingTupo(msg.Id, step[0].ToInt()));
        GameHelper.ShowTip_OperationTips(Sheet, brokeThrough ? "Success22" : "Success2");
        info.Fuling = [.. msg.Fuling];
        MainGame.EventSystem.Run(EventNames.OnUpHolySoulRes);
    }

    /// <summary>Asks, for each thing the piece gives back, whether to take it apart for it.</summary>
    public static void Decompose(BagItem? item)
    {
        if (item?.ItemConfig is not { } row)
            return;

        foreach (var part in ConstantText.Groups(row.EFFECT_VALUE2 ?? ""))
        {
            // Field 1 is the item given back and field 2 its amount, so a group needs 3 fields.
            // Groups naming an unknown item are skipped and the rest still get their dialog.
            if (
                part.Length < 3
                || LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(part[1].ToInt()) is not { } back
            )
                continue;

            // The amount is per piece: 4 for each in a stack of 3 shows 12. The item is built for
            // display in the dialog, while the request carries the backpack id of the piece taken
            // apart.
            var shown = ItemHelper.CreatSpecialItemBi(back.ITEM_ID, part[2].ToInt() * item.Num);
            shown.IsBinding = 0;
            MainGame.EventSystem.Run(
                EventNames.ToolPad_ShowTip_Dialog,
                new ToolDialogInfo
                {
                    Title = GameHelper.GetLanText(Sheet, "Decompose"),
                    SureTxt = GameHelper.GetLanText(Sheet, "Decompose"),
                    Content = GameHelper.GetLanText(Sheet, "DecomposeTip"),
                    isShowCancelBtn = true,
                    isShowCost = false,
                    alignType = TextAlignment.Center,
                    VertType = VerticalAlignment.Top,
                    ShowItem = [shown],
                    SureCallBack0 = () => CServicesPlayer.SendShengqiFenjie([item.PlayerBackpackID]),
                    CancelCallBack0 = () => GUIManager.Instance.ClosePad("ToolPad"),
                }
            );
        }
    }
}

[Event(EventNames.HolyEquipSys_Decompose)]
public sealed class HolyEquipSys_Decompose : AEvent<BagItem>
{
    public override void Run(BagItem item) => HolyEquipSystem.Decompose(item);
}

/// <summary>Counts the items that activate a piece in every pack, currencies included.</summary>
public static class HotFix_Pad_HolyEquipData
{
    /// <summary>
    /// The cost itself comes from ActiveCost; this method supplies the way of counting, called with
    /// each item id it needs to count.
    /// </summary>
    [Patch(23, typeof(Pad_HolyEquipData), nameof(Pad_HolyEquipData.GetActiveItem))]
    public static HolyEquipCost? GetActiveItem(Pad_HolyEquipData self, int id) =>
        self.ActiveCost(id, itemId => ItemHelper.GetItemCount(itemId, 0));
}
