/*
 * Keeps the day's copy-map counters and works out the red dots that depend on them. Messages
 * change CopyTimes, InsLogMsg, InsExp or InsExpBoxState in Data; events then let the views redraw,
 * and SaveCopyMapRed recomputes the dots from that same state, so it has to run after the change.
 * ChallengeIsDue and ExpBoxIsDue decide a challenge's dot, while IsOpen keeps a closed tab empty.
 * The two sweep handlers stand apart from this: they turn rewards into bag items and show them.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

// Today's entries per copy-map type, sweeps, the experience copy's boxes, and the dots of the copy-map window.
public static partial class CopyMapSystem
{
    private const string CopyMapPad = "CopyMapPad";
    private const int TeamCopiesMenu = 10411;
    private const int ChallengeMenu = 10421;
    private const int TeamCopies = 1;
    private const int Challenges = 2;
    private const int InstanceBoxType = 3;

    public static void OnReqInstanceData(S_REQ_INSTANCE_DATA msg)
    {
        // The message is a full snapshot: without clearing, types and logs it no longer holds
        // would stay.
        Data.CopyTimes.Clear();
        Data.InsLogMsg.Clear();
        foreach (var times in msg.PitMsg)
            Data.CopyTimes[times.Type] = times;
        foreach (var log in msg.InsLogMsg)
            Data.InsLogMsg[log.InstanceID] = log;

        Raise(EventNames.OnCopyMapRefresh);
        Raise(EventNames.OnSingleBossRefresh);
        Raise(EventNames.OnSaveBossRedData);
        Raise(EventNames.OnSaveCrossCopyMapRed);
        SaveCopyMapRed();
        FlyUpTestSystem.SaveCrossCopyMapRed();
        Raise(EventNames.BackStageAppSystem_WeekenIntanceRed);
        MainGame.EventSystem.Run(EventNames.MarrySystem_CheckClientRed, 14753);
    }

    /// <summary>One type's entries, from a sync or a purchase; a purchase is announced.</summary>
    public static void UpDataInsTimes(PlayerInsTimesMsg times, bool bought)
    {
        // Replaces the entry of this type alone; the rest of the table stays.
        Data.CopyTimes[times.Type] = times;
        if (bought)
        {
            // CopyMap_SINGLE_TYPE_19 has a text of its own; others build the name's key from the
            // number, so a Type of 45 uses "mapname_45".
            var text =
                times.Type == CopyMapConst.CopyMap_SINGLE_TYPE_19
                    ? GameHelper.GetLanText(CopyMapPad, "singlebossBuyTime19")
                    : string.Format(
                        GameHelper.GetLanText("copymap", "addCopyNum"),
                        GameHelper.GetLanText(
                            CopyMapPad,
                            "mapname_" + times.Type.ToString(CultureInfo.InvariantCulture)
                        )
                    );
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
        }

        Raise(EventNames.OnCopyMapRefresh);
        Raise(EventNames.OnSingleBossRefresh);
        Raise(EventNames.OnSaveBossRedData);
        Raise(EventNames.WeekendGiftPad_Refresh);
        MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckSingleRed, 13813);
        MainGame.EventSystem.Run(EventNames.MarrySystem_CheckClientRed, 14753);
        Raise(EventNames.OnSaveCrossCopyMapRed);
        Raise(EventNames.BackStageAppSystem_WeekenIntanceRed);
        MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckSingleRed, 13820);
        Raise(EventNames.FestivalPad_RefreshBoss);
        SaveCopyMapRed();
        FlyUpTestSystem.SaveCrossCopyMapRed();
    }

    /// <summary>The daily reset.</summary>
    public static void ClearInsTimes()
    {
        // The copy-map logs in InsLogMsg are not part of the reset and stay.
        Data.CopyTimes.Clear();
        (Data.EquipInsSweep, Data.InsExp) = (0, 0);
        Data.InsExpBoxState.Clear();
        Raise(EventNames.OnCopyMapRefresh);
        Raise(EventNames.OnCopyMapExpInsRefresh);
        Raise(EventNames.OnSaveBossRedData);
        Raise(EventNames.OnSaveCrossCopyMapRed);
        Raise(EventNames.BackStageAppSystem_WeekenIntanceRed);
        SaveCopyMapRed();
        FlyUpTestSystem.SaveCrossCopyMapRed();
    }

    public static void SynInsExp(long value)
    {
        Data.InsExp = value;
        Raise(EventNames.OnCopyMapExpInsRefresh);
        SaveCopyMapRed();
    }

    public static void SynInsBoxState(string? text)
    {
        // The text lists all the boxes taken, so the old list goes first; an empty text leaves
        // none taken.
        Data.InsExpBoxState.Clear();
        if (!string.IsNullOrEmpty(text))
            Data.InsExpBoxState.AddRange(GameHelper.StrToIntList(text));
        Raise(EventNames.OnCopyMapExpInsRefresh);
        SaveCopyMapRed();
    }

    public static void SetReceiveInstanceBox(S_RECEIVE_INSTANCE_BOX msg)
    {
        // The box may already be in the list through SynInsBoxState, so it is added just once.
        if (msg.Result == 1 && !Data.InsExpBoxState.Contains(msg.Type))
        {
            Data.InsExpBoxState.Add(msg.Type);
            Raise(EventNames.OnCopyMapExpInsRefresh);
        }

        SaveCopyMapRed();
    }

    /// <summary>Shows what the sweeps gave, each pass on lines of its own, the best first.</summary>
    public static void SetSaoDangData(S_INSTANCE_SWEEP msg)
    {
        // Each line is [0, item id, count]. A pass with 500 experience and no money adds [0,
        // 142103, 500] and no money line; equal items from several passes are not summed here.
        List<List<int>> lines = [];
        foreach (var sweep in msg.InstanceSweepMsg)
        {
            if (sweep.GetExp > 0)
                lines.Add([0, ExpItem, sweep.GetExp]);
            if (sweep.GetMoney > 0)
                lines.Add([0, MoneyItem, sweep.GetMoney]);
            if (sweep.BindDiamond > 0)
                lines.Add([0, BoundDiamondItem, sweep.BindDiamond]);
            // An item that the item table does not know would be an empty cell: it is left out, as in every reward view.
            foreach (var item in sweep.SweepItem)
                if (
                    GameHelper.GetCurrencyItemId(item.ItemID) is var id
                    && LoadConfigHelper.GetItemConfig(id) is not null
                )
                    lines.Add([0, id, item.ItemNum]);
            // These rewards come as text that parses into one list per reward; an entry that
            // yields no item, or whose item is not in the table, is skipped.
            foreach (var entry in GameHelper.StrToIntList2d(sweep.OtherRewards))
                if (
                    LoadConfigManager.GetItemInfoDataByList(entry) is { } reward
                    && LoadConfigHelper.GetItemConfig(reward.Id) is not null
                )
                    lines.Add([0, reward.Id, reward.Num]);
        }

        List<BagItem> items = [];
        if (lines.Count > 0)
        {
            // Sorted while still number lists, across all the passes, because the bag items made
            // below keep this order.
            Sort(lines);
            foreach (var line in lines)
                if (ItemParsing.GetBagItemByList(line) is { } item)
                    items.Add(item);
        }

        Raise(EventNames.OnCopyMapRefresh);
        // Raised even when no item came out, unlike in SSweepZldtHandler.
        MainGame.EventSystem.Run<List<BagItem>?, int>(EventNames.MainTipsPad_SetItemBigTips_Simple, items, 1);
    }

    public static void SSweepZldtHandler(S_SWEEP_ZLDT msg)
    {
        List<BagItem> items = [];
        if (msg.Money > 0 && ItemParsing.GetBagItem([0, 1, msg.Money]) is { } money)
            items.Add(money);
        foreach (var drop in msg.InsDrop)
            if (
                LoadConfigHelper.GetItemConfig(drop.ItemID) is not null
                && ItemParsing.GetBagItem([0, drop.ItemID, drop.Num]) is { } item
            )
                items.Add(item);
        if (items.Count > 0)
            MainGame.EventSystem.Run<List<BagItem>?, int>(EventNames.MainTipsPad_SetItemBigTips_Simple, items, 1);
    }

    /// <summary>The dots of the copy-map window: entries left in its team and challenge tabs, and boxes due.</summary>
    public static void SaveCopyMapRed()
    {
        var level = Me.level;
        var red = GameDataManager.Red.GetTempPadRedData(CopyMapPad);
        // AddMenu runs before the level check, so a closed tab is still registered, only without
        // dots.
        red.AddMenu(TeamCopiesMenu);
        if (IsOpen(TeamCopiesMenu, (int)level))
            foreach (var copy in Data.GetCopyMapDataListByMiniType(TeamCopies))
                if (
                    level >= copy.Level
                    && Data.GetInsTimes(TeamCopies, copy.Type) > 0
                    && GameDataManager.teamPadData.TeamIsOpenTime(copy.TeamSrcId)
                )
                    red.AddMenuRedData(TeamCopiesMenu, copy.Type);

        red.AddMenu(ChallengeMenu);
        if (IsOpen(ChallengeMenu, (int)level))
            foreach (var copy in Data.GetCopyMapDataListByMiniType(Challenges))
                if (ChallengeIsDue(copy, (int)level))
                    red.AddMenuRedData(ChallengeMenu, copy.Type);

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, CopyMapPad, red);
    }

    private static bool ChallengeIsDue(CopyMapItemData copy, int level)
    {
        var left = Data.GetInsTimes(Challenges, copy.Type);
        // In the second case && binds before ||, so a due box is enough on its own: with 0 entries
        // left, or below the copy's level, the dot still shows. The first case also needs a
        // TailLevel above 0.
        return copy.Type switch
        {
            CopyMapConst.CopyMap_SINGLE_TYPE_205 => level >= copy.Level && left > 0 && Me.TailLevel > 0,
            CopyMapConst.CopyMap_SINGLE_TYPE_200 => left > 0 && level >= copy.Level || ExpBoxIsDue(),
            _ => level >= copy.Level && left > 0,
        };
    }

    private static bool ExpBoxIsDue()
    {
        foreach (var box in Data.GetExpInsBoxCof())
        {
            // No order of boxes is assumed, as one out of reach is passed over rather than ending
            // the search.
            if (Data.InsExp < box.REQUIREMENT)
                continue;
            // With 120 experience, a box of type 1 that needs 100 is due until 1 is in
            // InsExpBoxState.
            if (box.TYPE != InstanceBoxType && !Data.InsExpBoxState.Contains(box.TYPE))
                return true;
            // Boxes of type 3 are not looked up among the taken ones; they are due while the copy
            // map they name has entries left.
            if (
                box.TYPE == InstanceBoxType
                && LoadConfigHelper.GetInstanceConfig(box.INSTANCE_ID) is { } copy
                && Data.GetInsTimes(copy.MINITYPE, copy.TYPE) > 0
            )
                return true;
        }

        return false;
    }

    /// <summary>
    /// A menu without a row counts as closed; the level in the row is the first that opens it.
    /// </summary>
    private static bool IsOpen(int menu, int level) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menu) is { } row && level >= row.LEVEL;
}
