/*
 * Carries the G remake and the recolouring between the panels and the server. Both work on the
 * shared State: CheckEquip decides whether a piece may be selected, the Send methods test the
 * costs and send the request, and SetEquipMentGhuaData and UpdateEquipMentHuanCai take the
 * answers. State is changed before the matching refresh events are raised, so that listeners read
 * the new values. The panels are reached only through those events, never called directly.
 */
namespace QKHF;

// The G remake's checks, requests and replies, and the events that the remake tab and its panels raise.
public static partial class G_EquipSystem
{
    /// <summary>
    /// The mainTabIndex that makes CheckEquip apply the recolouring rules; any other index gets the
    /// remake rules.
    /// </summary>
    private const int HuancaiPage = 1;
    /// <summary>
    /// The lowest quality that can be remade, and also the one quality that needs a following item
    /// id as well.
    /// </summary>
    private const int RemakeQuality = 5;
    private const int RemakeLevel = 60;
    /// <summary>
    /// SendHuancaiMsg wants exactly this many given pieces, not at least this many.
    /// </summary>
    private const int Sacrifices = 2;

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    private static void Tip(string sheet, string key) => GameHelper.ShowTip_OperationTips(sheet, key);

    /// <summary>Whether the page can work on the piece; the tab shows it, or why not.</summary>
    public static void CheckEquip(BagItem? equipData, int pos, int mainTabIndex)
    {
        // An empty cell, or a piece without a config row, clears the selection without a tip.
        if (equipData?.ItemConfig is not { } row)
        {
            MainGame.EventSystem.Run(EventNames.GhuaTabPad_SetEquipSelect, (BagItem?)null);
            return;
        }

        if (mainTabIndex == HuancaiPage)
        {
            // Recolouring needs a piece that already has G properties. This refusal comes before
            // State.Clear, so the state stays as it was.
            if (equipData.gHuaProMsg.Count == 0)
            {
                Tip("BuildEquip", "NoGhuaTip");
                MainGame.EventSystem.Run(EventNames.GhuaTabPad_SetEquipSelect, (BagItem?)null);
                return;
            }

            State.Clear();
            // The config is looked up by the position selected in State and the piece's level; no
            // match means the selection is cleared.
            var found =
                GameDataManager.BuildEquip.GetHuanCaisCofByPosLv(State.GhuaSelectEquipPos, row.LEVEL) is not null;
            if (!found)
                Tip("BuildEquip", "NoGhuaTip2");
            MainGame.EventSystem.Run(EventNames.GhuaTabPad_SetEquipSelect, found ? equipData : null);
            return;
        }

        State.Clear();
        // Level 60 and quality 6 passes without a lookup, while level 59 fails at any quality.
        // Quality 5 at level 60 passes only if GetNextTizhenItemId gives an id above 0.
        var fits =
            row.QUALITY >= RemakeQuality
            && row.LEVEL >= RemakeLevel
            && (row.QUALITY != RemakeQuality || State.GetNextTizhenItemId(row.ITEM_ID) > 0);
        if (!fits)
            Tip("BuildEquip", "CantGhua");
        MainGame.EventSystem.Run(EventNames.GhuaTabPad_SetEquipSelect, fits ? equipData : null);
    }

    /// <summary>True when the materials suffice: any one cost entry, with the alternative material counted in.</summary>
    public static bool ItemIsNotEnough()
    {
        if (State.BookData is not { COST_ITEM: not "" } row)
            return false;

        // The alternative counts towards each entry in turn: with an entry of 5 pieces, 2 held and
        // 3 of the alternative, 3 + 2 >= 5 is enough. An ITEM_ID below 1 means there is no
        // alternative, and entries with fewer than two numbers are passed over.
        var alt = row.ITEM_ID >= 1 ? ItemHelper.GetItemCount(row.ITEM_ID, 0) : 0;
        return GameHelper
            .StrToIntList2d(row.COST_ITEM)
            .Any(entry => entry.Count >= 2 && alt + ItemHelper.GetItemCount(entry[0], 0) >= entry[1]);
    }

    /// <summary>
    /// Ensures that there is a piece and a book row before SendGhuaMsg, which uses both without
    /// testing them.
    /// </summary>
    public static void SendTizhenMsg()
    {
        if (State.CurEqpBagItem is null || State.BookData is not { } row)
            return;

        if (ItemIsNotEnough())
            SendGhuaMsg();
        else if (Game.CharacterInfo.gold < row.COST_MONEY)
            Tip("BuildEquip", "NoEnoughMoney");
        else
            Tip("BuildEquip", "NoProp");
    }

    /// <summary>Below a certain chance the player is asked whether to add assist items first.</summary>
    public static void SendGhuaMsg()
    {
        // Copied along with the slot, row and cost, because Send may run later from the dialog:
        // the request then holds what was chosen when the player was asked, even if State has
        // changed since.
        List<IntIntMapMsg> items = [.. State.GhuaAddItem];
        var (slot, row, cost) = (State.CurEqpBagItem!.ItemIndex, State.BookData!, State.TizhenCostItemId);
        void Send() => CServicesBuildEquip.SendEquipMentG(slot, row.G_ID, items, cost);
        // The rate is a fraction, and 1 or more is certain success, so there is nothing to ask.
        if (State.GhuaRate >= 1)
        {
            Send();
            return;
        }

        // The first callback opens the assist items, the second sends the remake as it stands. The
        // percentage is rounded down, so 0.999 reads as 99 and an uncertain remake is never shown
        // as 100.
        GameHelper.ShowTip_Dialog_TickBoxNew(
            "",
            string.Format(GameHelper.GetLanText("BuildEquip", "EquipGhuaTips"), (int)Math.Floor(State.GhuaRate * 100)),
            null,
            null,
            VerticalAlignment.Middle,
            () => Raise("GhuaPad_OpenAddItemCom"),
            Send,
            0,
            GameHelper.GetLanText("BuildEquip", "EquipGhuaTips2"),
            GameHelper.GetLanText("BuildEquip", "EquipGhuaTips1"),
            true
        );
    }

    public static void AddGhuaItem(int itemId)
    {
        // A full rate is tested before the number of items. Without a book row the limit is 0 and
        // nothing can be added; with MAX_NUM 3 the third item is taken and the fourth refused.
        if (State.GhuaRate >= 1)
            Tip("BuildEquip", "SuccFull");
        else if (State.GhuaAddItem.Count >= (State.BookData?.MAX_NUM ?? 0))
            Tip("BuildEquip", "SuccFull2");
        else
        {
            // One entry is one unit, so adding the same item twice makes two entries. The limit
            // above, the slots and the bag's subtraction in G_AssistCom all count entries and rely
            // on this.
            State.GhuaAddItem.Add(new IntIntMapMsg { Key = itemId, Value = 1 });
            Raise("GhuaPad_RefreshAssistCom");
        }
    }

    public static void RemoveGhuaItem(int itemId)
    {
        if (State.GhuaAddItem.Count == 0)
            return;

        // Only the first match goes, which takes back a single unit where the same item was added
        // more than once.
        if (State.GhuaAddItem.FindIndex(entry => entry.Key == itemId) is >= 0 and var at)
            State.GhuaAddItem.RemoveAt(at);
        Raise("GhuaPad_RefreshAssistCom");
    }

    /// <summary>The remake's answer: the banner or the failure tip, the rate back to the row's, and the tab again.</summary>
    public static void SetEquipMentGhuaData(S_EQUIPMENT_G msg)
    {
        var success = msg.Succ == 1;
        if (success)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OnBuildTip,
                true,
                GameHelper.GetLanText("common", "ghuachenggong"),
                true
            );
        else
            Tip("common", "ghuashibai");

        // The added items are dropped after a failure as well as a success, and the rate must fall
        // back with them before the events below make the panels read it.
        State.GhuaAddItem.Clear();
        if (State.BookData is { } row)
            State.GhuaRate = G_EquipData.BaseRate(row);
        Raise("GhuaTabPad_RefreshEquipSelect");
        Raise("GhuaPad_RefreshCost");
        Raise("GhuaPad_RefreshRate");
        MainGame.EventSystem.Run(EventNames.GhuaTizhen_GetResult, success);
    }

    /// <summary>
    /// Sends nothing and only has the tab refreshed; the request to take the new properties comes
    /// from GTizhenSuccCom.
    /// </summary>
    public static void SaveTizheng() => Raise("GhuaTabPad_RefreshEquipSelect");

    /// <summary>The bag's equipment that the recolouring may take: of its quality and level range, not yet chosen.</summary>
    public static void GetHuancaiBag()
    {
        // Emptied before the config test, so that without a config no earlier candidates remain on
        // offer.
        State.HuanCaibagItems.Clear();
        if (State.HuancaiConfig is not { } row)
            return;

        foreach (var item in PadDataManager.bagPacks.BagItemPackIndexs.Values)
        {
            // Both level limits are inclusive: with 60 to 80, levels 60 and 80 are taken and 81 is
            // not. Chosen pieces are left out by backpack id, so a second piece of the same kind
            // stays on offer.
            if (
                item.ItemConfig is { TYPE: 6000 } config
                && config.QUALITY == row.REQUIRE_EQUIP_QUALITY
                && row.MIN_LEVEL <= config.LEVEL
                && config.LEVEL <= row.MAX_LEVEL
                && State.HuanCaiAddEquip.All(chosen => chosen.PlayerBackpackID != item.PlayerBackpackID)
            )
                State.HuanCaibagItems.Add(item);
        }
    }

    /// <summary>
    /// A cell's piece goes back among those the bag offers while the bag is open; the cell is emptied at once, so that
    /// closing the bag without a choice does not leave it showing a piece that is no longer given.
    /// </summary>
    public static void OpenHuancaiBag(string index, long packId)
    {
        // A packId of 0 or less stands for an empty cell. The piece must leave HuanCaiAddEquip
        // before GetHuancaiBag runs, since that leaves chosen pieces out of the list.
        var given = packId > 0 ? State.HuanCaiAddEquip.FindIndex(item => item.PlayerBackpackID == packId) : -1;
        if (given >= 0)
            State.HuanCaiAddEquip.RemoveAt(given);
        GetHuancaiBag();
        if (given >= 0)
            MainGame.EventSystem.Run(EventNames.GhuaPad_RefreshHuancaiAddEquip, index, (BagItem?)null);
        MainGame.EventSystem.Run(EventNames.GhuaPad_OpenHuancaiBag, index);
    }

    public static void SendHuancaiMsg()
    {
        if (!State.HuancaiItemSatisfied)
        {
            Tip("buildHuanCai", "noItem");
            return;
        }

        if (State.HuancaiConfig is not { } row || State.CurEqpBagItem is null)
            return;

        // One piece or three end in the tip just as none does; only two are sent.
        var ids = State.HuanCaiAddEquip.Select(item => item.PlayerBackpackID).Where(id => id > 0).ToList();
        if (ids.Count == Sacrifices)
            CServicesBuildEquip.SendEquipHuanCai(row.POS, row.HUANCAI_ID, ids);
        else
            Tip("buildHuanCai", "noAddItem");
    }

    public static void UpdateEquipMentHuanCai(S_EQUIPMENT_HUANCAI msg)
    {
        if (msg.Succ == 1)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OnBuildTip,
                true,
                GameHelper.GetLanText("common", "huanCaiSucc"),
                true
            );
            // The value is kept under a key with the character's cid, so each character is judged
            // separately, and the points are sent only when it is 1.
            if (GameHelper.GetPrefabValue($"equipment_fancy{Game.CharacterInfo.cid}") == 1)
            {
                const string Point = EventNames.PlatformSdk_SendPointInfo;
                MainGame.EventSystem.Run(Point, 7, new[] { "1", "custom_gameplay", "equipment_fancy", "1" });
                MainGame.EventSystem.Run(Point, 9, new[] { "af_equipment_fancy", "1" });
                MainGame.EventSystem.Run(Point, 10, new[] { "equipment_fancy", "1", "2" });
            }
        }

        State.HuanCaiAddEquip.Clear();
        Raise("GhuaPad_RefreshCost");
        // The piece is read again from the worn equipment by its id and replaces the one in State,
        // so that the tab shows the recoloured data. If it is no longer found there, the old one
        // stays and the tab is not refreshed.
        if (
            State.CurEqpBagItem is { } current
            && PadDataManager.bagPacks.GetItemInfoFromBody(current.PlayerBackpackID) is { } fresh
        )
        {
            State.CurEqpBagItem = fresh;
            MainGame.EventSystem.Run(EventNames.GhuaTabPad_SetEquipSelect, (BagItem?)fresh);
            Raise("GhuaTabPad_RefreshEquipSelect");
        }
    }
}
