/*
 * Turns a battle result from the server into what the player sees next. SetBattleResult stamps the
 * time, starts the reaction and then updates the win counters. The reaction is either a cut-scene,
 * whose listener is handed TimeLineOther as a callback, or TimeLineOther straight away, which
 * picks a handler by battle type. Ordinary copy maps go through DoSingleMultIns, which can save
 * rewards, leave the map, open the end or wait for the drops. Data.BattleResultData,
 * isBattleResult and dropWaits carry state between these steps.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

// What the client does with a battle result: the cut-scene, the win counter, and one handler per battle type.
public static partial class CopyMapSystem
{
    private const int ExpItem = 142103;
    private const int MoneyItem = 142101;
    private const int BoundDiamondItem = 142102;
    private const int EndSeconds = 10;
    private const int DropWaitSeconds = 15;
    private const int PanelGuideSave = 2;
    private const int WinCounterGuide = 23;
    private const int StayingInstance = 40001;

    private static BattleResultData Result => Data.BattleResultData;

    public static void SetBattleResult(S_BATTLE_RESULT msg)
    {
        // Only a time of 0 is filled in, so a second result for the same battle keeps the first
        // time.
        if (Data.InsBattleData is { resultTime: 0 } battle)
            battle.resultTime = Now;
        DoAction(msg);
        // Runs without waiting for a cut-scene, so the counters may be sent before the battle's
        // handler has run.
        RecodeLastState(msg);
    }

    private static void DoAction(S_BATTLE_RESULT msg)
    {
        if (!DoTimeLine(msg))
            TimeLineOther(msg);
    }

    /// <summary>Plays the copy map's end cut-scene, after which the rest runs; false when there is none.</summary>
    private static bool DoTimeLine(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result || MainGame.GameConst is not { } constants)
            return false;

        // A result other than 1 or 0 has no table, and an instance missing from its table yields
        // 0; both end in false at the check below.
        var table = result.IsWin switch
        {
            1 => constants.TimelineCopyMapSucceed,
            0 => constants.TimelineCopyMapFail,
            _ => null,
        };
        if (table?.GetValueOrDefault(Data.CurrentInstanceID) is not (> 0 and var timeline))
            return false;

        MainGame.EventSystem.Run<int, Action?>(EventNames.OnCheckTimelineByCopyEnd, timeline, () => TimeLineOther(msg));
        // True keeps DoAction from calling TimeLineOther itself, as the event's listener now holds
        // it as a callback; false here could run the handler twice.
        return true;
    }

    /// <summary>
    /// Counts a win for the copy map's type, and has the server keep the table. Only a win in the copy map last entered
    /// counts for it: a fight won since, in a ring or an arena that is entered without one, is not a win of that copy
    /// map.
    /// </summary>
    private static void RecodeLastState(S_BATTLE_RESULT msg)
    {
        var isWin = msg.ResultMsg?.IsWin ?? 0;
        if (isWin == 1)
        {
            // TryGetValue also limits the count to types already in the table; a win of another
            // type adds no entry.
            if (
                Data.CurrentInstanceID == Data.RecordInstanceID
                && LoadConfigHelper.GetInstanceConfig(Data.RecordInstanceID) is { } row
                && Data.RecordInstanceTypeCnt.TryGetValue(row.TYPE, out var wins)
            )
                Data.RecordInstanceTypeCnt[row.TYPE] = wins + 1;

            // The whole table goes out on each win, also when no count rose: counts of 2 for type
            // 45 and 1 for type 28 give "45,2;28,1;".
            var text = new StringBuilder();
            foreach (var (type, count) in Data.RecordInstanceTypeCnt)
                text.Append(CultureInfo.InvariantCulture, $"{type},{count};");
            CServicesPlayer.SendPlayPanelGudeInfo(PanelGuideSave, WinCounterGuide, text.ToString());
        }

        Data.RecordInstanceResult = isWin;
    }

    private static void TimeLineOther(S_BATTLE_RESULT msg)
    {
        LoggerHelper.Debug("SBattleResultHandler: type = " + BattleType);
        switch (BattleType)
        {
            case BattleTypeGodDevil:
                DoPvp9v9(msg);
                break;
            case BattleTypeHeroPk:
                DoHeroPk(msg);
                // Returns rather than breaks, so the item tips are left as they are for this type,
                // while the others close them below.
                return;
            case (int)global::BattleType.BATTLE_TYPE_SINGLE_INS or (int)global::BattleType.BATTLE_TYPE_MUILT_INS:
                DoSingleMultIns(msg);
                break;
            case (int)global::BattleType.BATLE_TYPE_PVP_CLAN:
                DoClanPvp(msg);
                break;
            case (int)global::BattleType.BATTLE_TYPE_JCT:
                DoSetFlyUpJct(msg);
                break;
            // Outside the fairyland the guard fails and the type falls to the default, which
            // leaves the map.
            case (int)global::BattleType.BATLE_TYPE_KUAFU when GameDataManager.flyUpTestData.IsInFairyland:
                DoFlyUp(msg);
                break;
            case (int)global::BattleType.BATLE_TYPE_MAGICFLOOR:
                DoGuildMagicFloorBoss(msg);
                break;
            case (int)global::BattleType.BATTLE_TYPE_PVP1V1:
                DoPvp1v1(msg);
                break;
            case (int)global::BattleType.BATTLE_TYPE_PVP3V3 or (int)global::BattleType.BATTLE_TYPE_PVP3V3TRANS:
                DoPvp3v3(msg);
                break;
            case (int)global::BattleType.BATTLE_TYPE_ZLDT:
                DoZldt(msg);
                break;
            case (int)global::BattleType.BATLE_TYPE_GUILD_YUANGU_BOSS:
                DoGuildYuanguBoss(msg);
                break;
            case (int)global::BattleType.BATLE_TYPE_GUILD_GODDESS:
                DoGuildGoddess(msg);
                break;
            case (int)global::BattleType.BATLE_TYPE_GUILD_FEAST:
                SetClanBossRewards(msg);
                break;
            default:
                DoDefailt();
                break;
        }

        GUIManager.Instance.ClosePad("ItemTipsPad");
    }

    private static void SetDeadline() => Data.CopyEndQuitTime = Now + EndSeconds;

    private static void OpenEndPad()
    {
        Raise(EventNames.AutoGame_Stop);
        GUIManager.Instance.ShowPad("CopyMapEndPad");
    }

    private static void WaitForDrops()
    {
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText("CopyMapPad", "showEndTips"),
            DropWaitSeconds,
            0
        );
        isBattleResult = true;

        // The fallback belongs to this result: that of a run left within its wait opens no later run's end.
        var result = ++dropWaits;
        FrameTimerHeap.AddTimer(
            DropWaitSeconds * 1000,
            0,
            () =>
            {
                // If result 1's timer fires after result 2 has begun its wait, it compares 1 with
                // 2 and does nothing; so does a timer that finds isBattleResult cleared.
                if (isBattleResult && result == dropWaits)
                    OpenCopyEnd();
            }
        );
    }

    /// <summary>The many-player fight: the end pad with no rewards.</summary>
    private static void DoPvp9v9(S_BATTLE_RESULT msg)
    {
        SetDeadline();
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        Result.isWin = msg.ResultMsg?.IsWin == 1;
        // An empty message takes the place of a missing one, so resultData is not null here.
        Result.resultData = msg.ResultMsg ?? new();
        OpenEndPad();
    }

    /// <summary>Ordinary single and team copy maps.</summary>
    private static void DoSingleMultIns(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
        {
            DoDefailt();
            return;
        }

        if (Data.CurrentInstanceID == 0)
            return;
        var battle = Data.InsBattleData ??= new();
        // A row already held is kept, so InsBattleData has to belong to the current copy map by
        // the time the result comes.
        battle.instanceinfo ??= LoadConfigHelper.GetInstanceConfig(Data.CurrentInstanceID);
        if (battle.instanceinfo is not { } row)
            return;

        // Copy maps that put the player out by themselves skip rewards and the end; the one
        // exception stays inside with nothing done.
        if (row.AUTO_OUT == 1)
        {
            if (row.INSTANCE_ID != StayingInstance)
                DoDefailt();
            return;
        }

        if (row.INSTANCE_ID == CopyMapConst.CopyMap_WORLDBOSS_INS_ID)
        {
            ShowWorldBossDrops();
            return;
        }

        switch (row.TYPE)
        {
            case HotFixGameConst.CopyMap_SINGLE_TYPE_60:
                DoDefailt();
                return;
            case CopyMapConst.MAP_INSTANCE_TYPE_ID:
                SaveRewardInfo(msg);
                // Only 0 opens the end for this type; a win just has its rewards saved.
                if (result.IsWin == 0)
                    OpenCopyEnd();
                return;
            case CopyMapConst.CopyMap_SINGLE_TYPE_17:
                SaveClanTowerReward(msg);
                break;
            case CopyMapConst.CopyMap_SINGLE_TYPE_305:
                SavAdventureReward(msg);
                break;
            default:
                SaveRewardInfo(msg);
                break;
        }

        // Rewards are saved by now. A win leaves the player inside for the drop wait of 15
        // seconds, while any other value opens the end at once.
        if (result.IsWin != 1)
            OpenCopyEnd();
        else
            WaitForDrops();
    }

    private static void DoDefailt() => SendQuitMap();
}
