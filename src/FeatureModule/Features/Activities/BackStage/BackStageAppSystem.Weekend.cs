/*
 * Holds the player's state in three weekend activities and lights the dots of the weekend pad.
 * Each answer handler writes to GameDataManager.WeekendGiftData, then recomputes what depends on
 * it, a dot or the sorted task list, and only then raises the pad's refresh. The dot methods pass
 * a menu and a function to SendWeekendRed, which runs the function only if the menu is open at the
 * player's level. The weekend instance has no answer handler here; its dot is asked for by event.
 */
namespace QKHF;

// The weekend sections: the weekend's first recharge (type 21), the gift bags that give a later reward (24) and the
// weekend tasks (25), with the dots of the weekend pad's menus, and the weekend instance's dot. Type 1 of an answer is
// the whole section, 2 a claim or purchase, 3 progress.
public static partial class BackStageAppSystem
{
    public const int WeekendFirstChargeMenu = 15901;
    public const int WeekendGiftBagMenu = 15902;
    public const int WeekendInstanceMenu = 15903;

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    public static void RechargeGiveAwdInfo(S_DO_RECHARGE_GIVE_AWD_INFO msg)
    {
        switch (msg.Type)
        {
            case 1:
                Weekend.PlayerRechargeGiveAwdState.Clear();
                Weekend.RechargeGiveAwdMsgs.Clear();
                Merge(Weekend.PlayerRechargeGiveAwdState, msg.PlayerRechargeGiveAwdList);
                Weekend.RechargeGiveAwdMsgs.AddRange(msg.RechargeGiveAwdList);
                Weekend.RechargeValue = msg.RechargeValue;
                break;
            case 3:
                // Only the recharged sum changes; the awards it newly reaches are found by
                // WeekendFirstChargeRed below, which compares them with this sum.
                Weekend.RechargeValue = msg.RechargeValue;
                break;
            // A flag of 0 matches no case: no award is marked or shown, but the dot and the pad
            // are refreshed as for the other answers.
            case 2 when msg.Flag != 0:
                Weekend.PlayerRechargeGiveAwdState[msg.Id] = msg.Flag;
                foreach (var award in Weekend.RechargeGiveAwdMsgs.Where(award => award.Id == msg.Id))
                    ShowReward(award.Reward);
                break;
        }
        WeekendFirstChargeRed();
        MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
    }

    public static void PlayerBuyPackageGiveAwdInfo(S_DO_BUY_PACKAGE_GIVE_AWD_INFO msg)
    {
        switch (msg.Type)
        {
            case 1:
                Weekend.PlayerBuyPackageGiveAwdState.Clear();
                Weekend.BuyPackageGiveAwdMsgs.Clear();
                foreach (var record in msg.PlayerBuyPackageGiveAwdList)
                    Weekend.PlayerBuyPackageGiveAwdState[record.Id] = record;
                Weekend.BuyPackageGiveAwdMsgs.AddRange(msg.BuyPackageGiveAwdList);
                break;
            // The purchase sets BuyFlag and shows NowReward, the part handed over at once. The
            // later reward has a flag of its own, so the bag can then light the dot.
            case 2 when msg.Flag >= 1:
                if (Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(msg.Id) is { } bought)
                    bought.BuyFlag = msg.Flag;
                foreach (var gift in Weekend.BuyPackageGiveAwdMsgs.Where(gift => gift.Id == msg.Id))
                    ShowReward(gift.NowReward);
                break;
            // For the gift bags, type 3 is the claim of the later reward, not progress: it sets
            // Flag and shows Reward, after which the bag drops out of WeekendGiftBagRed.
            case 3 when msg.Flag >= 1:
                if (Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(msg.Id) is { } claimed)
                    claimed.Flag = msg.Flag;
                foreach (var gift in Weekend.BuyPackageGiveAwdMsgs.Where(gift => gift.Id == msg.Id))
                    ShowReward(gift.Reward);
                break;
        }
        WeekendGiftBagRed();
        MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
    }

    public static void AppPartActivityInfo(S_DO_APP_PART_ACTIVITY_INFO msg)
    {
        switch (msg.Type)
        {
            case 1:
                Weekend.PlayerPartActivityState.Clear();
                Weekend.AppBasePartActivityMsgBase.Clear();
                foreach (var record in msg.PlayerPartActivityList)
                    Weekend.PlayerPartActivityState[record.Id] = record;
                Weekend.AppBasePartActivityMsgBase.AddRange(msg.BasePartActivityList);
                break;
            case 2 when msg.Flag >= 1:
                // A claim for a task without a record is logged, and its reward is shown all the
                // same; progress for such a task is passed over without a log entry.
                if (Weekend.PlayerPartActivityState.GetValueOrDefault(msg.Id) is { } task)
                    task.Flag = msg.Flag;
                else
                    LoggerHelper.Error(
                        $"S_DO_APP_PART_ACTIVITY_INFO  GiveAwdState No ID = {msg.Id} msg.Type ={msg.Type}"
                    );
                foreach (var done in Weekend.AppBasePartActivityMsgBase.Where(done => done.Id == msg.Id))
                    ShowReward(done.Reward);
                break;
            case 3 when msg.Value > 0:
                if (Weekend.PlayerPartActivityState.GetValueOrDefault(msg.Id) is { } progress)
                    progress.Value = msg.Value;
                break;
        }
        // A claim or progress can move a task to another group, so the shown list is rebuilt
        // before the pad reads it.
        SortActive();
        MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
    }

    /// <summary>The tasks with a record: those to claim, then those short of their target, then the claimed ones.</summary>
    public static void SortActive()
    {
        var shown = Weekend.AppBasePartActivityMsg;
        shown.Clear();
        // Tasks without a record are dropped here, which also lets Group index the records without
        // a check.
        var withRecord = Weekend
            .AppBasePartActivityMsgBase.Where(task => Weekend.PlayerPartActivityState.ContainsKey(task.Id))
            .ToList();
        int Group(AppBasePartActivityMsg task)
        {
            var record = Weekend.PlayerPartActivityState[task.Id];
            // The flag is tested first, so a claimed task stays last even though its value has
            // reached the target. With a target of 5, an unclaimed task is in group 0 at value 5
            // and in group 1 at value 3.
            return record.Flag >= 1 ? 2
                : record.Value >= task.EventValue ? 0
                : 1;
        }
        // One pass per group keeps the server's order of the tasks within each group.
        for (var group = 0; group <= 2; group++)
            shown.AddRange(withRecord.Where(task => Group(task) == group));
    }

    /// <summary>The weekend pad's data of a menu: filled only while the menu is open to the player's level.</summary>
    private static void SendWeekendRed(int menu, Func<IEnumerable<long>> data)
    {
        var red = GameDataManager.Red.GetTempPadRedData(WeekendGiftPad);
        red.AddMenu(menu);
        // A menu without an entry in the container counts as closed. A closed menu is still sent,
        // but without data, and the function is not run.
        if (
            LoadConfigManager.systemOpenContainer.dict.GetValueOrDefault(menu) is { } open
            && PadDataManager.characterInfo.level_ >= open.LEVEL
        )
            foreach (var value in data())
                red.AddMenuRedData(menu, value);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, WeekendGiftPad, red);
    }

    /// <summary>Awards reached and not claimed from their start on; their end is not looked at.</summary>
    public static void WeekendFirstChargeRed()
    {
        // An award without a stored state counts as 0, so as unclaimed. A sum equal to NeedYb is
        // enough: 100 recharged reaches an award that needs 100. The ids of the awards are sent,
        // one value for each.
        var now = APP.Instance.timer.GetServerSeconds();
        SendWeekendRed(
            WeekendFirstChargeMenu,
            () =>
                Weekend
                    .RechargeGiveAwdMsgs.Where(award =>
                        Weekend.PlayerRechargeGiveAwdState.GetValueOrDefault(award.Id) < 1
                        && award.Start <= now
                        && award.NeedYb <= Weekend.RechargeValue
                    )
                    .Select(award => (long)award.Id)
        );
    }

    /// <summary>Gift bags bought whose later reward waits, within their window, its end included.</summary>
    public static void WeekendGiftBagRed()
    {
        // A bag without a record never lights the dot, unlike an award of the first recharge.
        // BuyFlag must be set and Flag still below 1, which is the time between purchase and
        // claim.
        var now = APP.Instance.timer.GetServerSeconds();
        SendWeekendRed(
            WeekendGiftBagMenu,
            () =>
                Weekend
                    .BuyPackageGiveAwdMsgs.Where(gift =>
                        Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(gift.Id) is { Flag: < 1 } record
                        && record.BuyFlag != 0
                        && gift.Start <= now
                        && now <= gift.End
                    )
                    .Select(gift => (long)gift.Id)
        );
    }

    /// <summary>The entries left of today's weekend instance; nothing at all while no weekend instance app is open.</summary>
    public static void WeekenIntanceRed()
    {
        // With no such app open the method returns before SendWeekendRed, so not even an empty
        // menu is sent.
        if (!Store.ActIsOpen((int)BackStageAppType.APP_TYPE_WEEK_INTANCE, -1))
            return;
        // The single value is the number of entries left, not an id: 2 entries send 2. With none
        // left, or no instance set for today, the menu goes out without data.
        SendWeekendRed(
            WeekendInstanceMenu,
            () =>
                Weekend.WeekendInstanceCof is { } instance
                && GameDataManager.copyMapData.GetInsTimes(instance.MINITYPE, instance.TYPE) is > 0 and var left
                    ? [left]
                    : []
        );
    }
}

[Event(EventNames.BackStageAppSystem_WeekenIntanceRed)]
public sealed class BackStageAppSystem_WeekenIntanceRed : AEvent
{
    public override void Run() => BackStageAppSystem.WeekenIntanceRed();
}
