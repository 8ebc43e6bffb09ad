/*
 * Applies the server's answers on two recharge activities to GameDataManager.RechargeGiftData. In
 * both handlers type 1 replaces what is held and the other types patch entries by id, so they
 * depend on an earlier type 1. The continuity recharge pairs each configured award with the
 * player's record in one entry. The indexes by day and by sum list the same entry objects as those
 * by id, so a patch made by id shows in both without a new index.
 */
namespace QKHF;

// The records of the recharge gift pad: single recharges (type 26) and the continuity recharge (type 27) with its day
// awards and targets, indexed by day and by target sum. The recharge gift feature computes the dot; every answer asks
// it to, and to refresh its pad.
public static partial class BackStageAppSystem
{
    private static RechargeGiftData RechargeGift => GameDataManager.RechargeGiftData;

    public static void OneRechargeInfoHandler(S_DO_COMMON_ONE_RECHARGE_INFO msg)
    {
        var gift = RechargeGift;
        switch (msg.Type)
        {
            case 1:
                gift.BaseCommonOneRecharges.Clear();
                gift.BaseCommonOneRecharges.AddRange(msg.BaseCommonOneRechargeList);
                gift.PlayerCommonOneRecharges.Clear();
                gift.PlayerCommonOneRecharges.AddRange(msg.PlayerCommonOneRechargeList);
                break;
            case 2:
                // The reward is looked up by id among the awards stored by type 1; an unknown id
                // shows no reward and changes no record.
                foreach (var award in gift.BaseCommonOneRecharges.Where(award => award.Id == msg.Id))
                    ShowReward(award.Reward);
                foreach (var record in gift.PlayerCommonOneRecharges.Where(record => record.Id == msg.Id))
                    record.Flag = msg.Flag;
                break;
            case 3:
                foreach (var record in gift.PlayerCommonOneRecharges.Where(record => record.Id == msg.Id))
                    record.Value = msg.Value;
                break;
        }
        RefreshRechargeGift();
    }

    public static void ContinuityRechargeInfoHandler(S_DO_APP_CONTINUOUS_CHARGING_INFO msg)
    {
        var gift = RechargeGift;
        switch (msg.Type)
        {
            case 1:
                FileContinuity(gift, msg);
                break;
            case 2:
                if (gift.ContinuousChargingDic.GetValueOrDefault(msg.Id) is { } claimed)
                {
                    ShowReward(claimed.baseContinuousChargingMsg?.Reward);
                    if (claimed.playerContinuousChargingMsg is { } mine)
                        mine.Flag = msg.Flag;
                }
                break;
            case 3:
                if (gift.ContinuousChargingTargetDic.GetValueOrDefault(msg.Id) is { } target)
                {
                    ShowReward(target.baseContinuousChargingTargetMsg?.Reward);
                    // A target the player has no record for gets one holding just its id, so that
                    // the claim is not lost. A day award in type 2 gets no such record and keeps
                    // its flag only where one exists.
                    target.playerContinuousChargingTargetMsg ??= new PlayerContinuousChargingTargetMsg { Id = msg.Id };
                    target.playerContinuousChargingTargetMsg.Flag = msg.Flag;
                }
                break;
            case 4:
                foreach (var record in msg.PlayerContinuousChargingList)
                {
                    if (gift.ContinuousChargingDic.GetValueOrDefault(record.Id) is not { } day)
                        continue;
                    day.playerContinuousChargingMsg = record;
                    // The day count only rises here: at 3 days, a record with a value for day 5
                    // lifts it to 5, and one for day 2 leaves it. For an entry without an award
                    // the comparison with null is false, which protects the next line.
                    if (record.Value != 0 && day.baseContinuousChargingMsg?.Day > gift.AccumlatedRechargeDays)
                        gift.AccumlatedRechargeDays = day.baseContinuousChargingMsg.Day;
                }
                // These values go in after the records, since the loop above swaps record objects
                // and would discard values written earlier. They do not move the day count.
                foreach (var pair in msg.Values)
                    if (gift.ContinuousChargingDic.GetValueOrDefault(pair.Key)?.playerContinuousChargingMsg is { } mine)
                        mine.Value = pair.Value;
                break;
        }
        RefreshRechargeGift();
    }

    /// <summary>The whole continuity recharge: its awards with the player's records, indexed by day and by sum.</summary>
    private static void FileContinuity(RechargeGiftData gift, S_DO_APP_CONTINUOUS_CHARGING_INFO msg)
    {
        gift.ContinuousChargingDic.Clear();
        gift.ContinuousChargingDicByDay.Clear();
        gift.ContinuousChargingTargetDic.Clear();
        gift.ContinuousChargingTargetByMoney.Clear();
        foreach (var award in msg.BaseContinuousChargingList)
        {
            // Two awards with the same id share one entry, in which the later award stays.
            if (!gift.ContinuousChargingDic.TryGetValue(award.Id, out var day))
                gift.ContinuousChargingDic[award.Id] = day = new ContinuousCharging();
            day.baseContinuousChargingMsg = award;
        }
        // Records are attached only to ids that have an award. As awards alone create entries, the
        // loop below can read the award without a null check.
        foreach (var record in msg.PlayerContinuousChargingList)
            if (gift.ContinuousChargingDic.GetValueOrDefault(record.Id) is { } day)
                day.playerContinuousChargingMsg = record;
        gift.AccumlatedRechargeDays = msg.Day;
        // Indexing waits until the awards are settled, so a replaced award leaves no trace under
        // its former day. Two awards for day 3 end up in one list under 3.
        foreach (var day in gift.ContinuousChargingDic.Values)
        {
            var number = day.baseContinuousChargingMsg!.Day;
            if (!gift.ContinuousChargingDicByDay.TryGetValue(number, out var list))
                gift.ContinuousChargingDicByDay[number] = list = [];
            list.Add(day);
        }

        foreach (var configured in msg.BaseContinuousChargingTargetList)
        {
            if (!gift.ContinuousChargingTargetDic.TryGetValue(configured.Id, out var target))
                gift.ContinuousChargingTargetDic[configured.Id] = target = new ContinuousChargingTarget();
            target.baseContinuousChargingTargetMsg = configured;
        }
        foreach (var record in msg.PlayerContinuousChargingTargetList)
            if (gift.ContinuousChargingTargetDic.GetValueOrDefault(record.Id) is { } target)
                target.playerContinuousChargingTargetMsg = record;
        // Works as for the days: two targets with a sum of 500 share one list under 500.
        foreach (var target in gift.ContinuousChargingTargetDic.Values)
        {
            var sum = target.baseContinuousChargingTargetMsg!.TargetRecharge;
            if (!gift.ContinuousChargingTargetByMoney.TryGetValue(sum, out var list))
                gift.ContinuousChargingTargetByMoney[sum] = list = [];
            list.Add(target);
        }
    }

    /// <summary>
    /// Both handlers end here whatever the type, so an answer that changed nothing still refreshes
    /// the dot and the pad.
    /// </summary>
    private static void RefreshRechargeGift()
    {
        MainGame.EventSystem.Run(EventNames.RechargeGiftSystem_RechargeGiftRed);
        MainGame.EventSystem.Run(EventNames.RechargeGiftPad_Refresh);
    }
}
