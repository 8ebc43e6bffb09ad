/*
 * Scans configured offers against the character's progress and raises an event for the one to
 * show; the pads and prompts themselves are opened by whoever handles it. Each kind of offer has
 * its own memory: pad conditions in Guide.OpenPadDataIds, copied to the server, recharge prompts
 * in Preferences, and gift bags in the main tip data. GetOpenPadIdRes has to take in the server's
 * notes before CheckNeedDoUrl can skip conditions used in an earlier session. The event classes at
 * the end start the pad and gift-bag scans.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// What the main screen opens by itself: a pad once its condition is met (one at each showing), the recharge prompts
/// and the gift-bag offers.
/// </summary>
public static partial class MainSystem
{
    private const int SaveNote = 2;
    private const int TakeNotes = 1;
    private const int OpenedPadsNote = 22;
    private const int CopyWinsNote = 23;
    /// <summary>
    /// Part of the stored keys for both recharge prompts and gift bags. With another text the old
    /// marks would no longer be found, and offers already made could come again.
    /// </summary>
    private const string ChargeSkipShow = "_chargeSkipShow_";
    private const int LoginPush = 1;
    private const int DailyPush = 2;

    private static GuideData Guide => PadDataManager.GuideData;

    /// <summary>Opens the pad of the first condition met that has not opened one yet.</summary>
    public static void CheckNeedDoUrl()
    {
        // Table order is the priority, and a missing table counts as an empty one.
        foreach (var row in LoadConfigManager.mainpad_open_conditionContainer?.list ?? [])
        {
            // The used ids must be tested first, because CheckCondition can use up state; a row
            // already spent must not consume it.
            if (Guide.OpenPadDataIds.Contains(row.ID) || !CheckCondition(row))
                continue;
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, row.URL_ID, null);
            SendFinishMsg(row.ID);
            return;
        }
    }

    /// <summary>
    /// More than a test: types 4, 9 and 10 change the state they read, so an extra call can make a
    /// later one fail. Types not listed are never met.
    /// </summary>
    public static bool CheckCondition(Config_mainpad_open_condition row)
    {
        var copies = GameDataManager.copyMapData;
        switch (row.TYPE)
        {
            case 1:
                return Me.level >= row.PARAM;
            case 2:
                return Me.cur_mission_id >= row.PARAM;
            case 3:
                return copies.RecordInstanceID == row.PARAM && copies.RecordInstanceResult == 1;
            case 4:
                var pets = PadDataManager.PadPetData;
                if (pets.RecodeLastPetUpStep < row.PARAM)
                    return false;
                // The recorded step is used up by the row it satisfies. With a step of 4 and a
                // PARAM of 3 the row is met and the step becomes 0, so another row with a PARAM of
                // 1 waits for a new step.
                pets.RecodeLastPetUpStep = 0;
                return true;
            case 5:
                return GameDataManager.BuildEquip.GetAllEquipStrongLevel() >= row.PARAM;
            case 6:
                return GameDataManager.BuildEquip.GetAllEquipComposeLevel() >= row.PARAM;
            case 7:
                return CopyCountAbove(row);
            case 8:
                return Me.totalPayDiamond <= 0 && CopyCountAbove(row);
            case 9:
                Guide.IsLogin = false;
                return false;
            case 10:
                if (!Guide.IsLogin)
                    return false;
                // Cleared before the red mark is checked, so the chance is spent even if the
                // answer is no.
                Guide.IsLogin = false;
                return GameDataManager.FirstCharge.CheckSingleRed();
            case 11:
                return Me.totalPayDiamond >= 1 && Me.level >= row.PARAM;
            default:
                return false;
        }
    }

    /// <summary>
    /// The count must exceed PARAM: with 3, the fourth win meets it. A type without a recorded
    /// count fails.
    /// </summary>
    private static bool CopyCountAbove(Config_mainpad_open_condition row) =>
        GameDataManager.copyMapData.RecordInstanceTypeCnt.TryGetValue(row.PARAM2, out var count) && count > row.PARAM;

    /// <summary>Remembers a condition as used, and tells the server the whole list, each id followed by a comma.</summary>
    public static void SendFinishMsg(int id)
    {
        if (!Guide.OpenPadDataIds.Contains(id))
            Guide.OpenPadDataIds.Add(id);
        // Ids 7 and 12 become "7,12,". GetOpenPadIdRes drops the empty piece after the last comma
        // when it reads such a list back.
        var text = string.Concat(
            Guide.OpenPadDataIds.Select(used => used.ToString(CultureInfo.InvariantCulture) + ",")
        );
        CServicesPlayer.SendPlayPanelGudeInfo(SaveNote, OpenedPadsNote, text);
    }

    /// <summary>Takes the server's notes of used conditions and of copy wins by type.</summary>
    public static void GetOpenPadIdRes(S_PLAYER_PANEL_GUIDE msg)
    {
        if (msg.Action != TakeNotes || msg.ParamMap is null)
            return;
        foreach (var note in msg.ParamMap)
        {
            // An empty note is passed over, so it does not wipe the ids already known.
            if (string.IsNullOrEmpty(note.StrValue))
                continue;
            if (note.Key == OpenedPadsNote)
            {
                // The server's list replaces the local one, whereas the win counts below are
                // merged type by type.
                Guide.OpenPadDataIds.Clear();
                Guide.OpenPadDataIds.AddRange(
                    note.StrValue.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(piece => piece.ToInt())
                );
            }
            else if (note.Key == CopyWinsNote)
            {
                foreach (var piece in note.StrValue.Split(';'))
                {
                    // "3,5;8,2" sets type 3 to 5 and type 8 to 2. A piece without exactly two
                    // parts is skipped, and types not named keep their counts.
                    if (piece.Split(',') is [var type, var count])
                        GameDataManager.copyMapData.RecordInstanceTypeCnt[type.ToInt()] = count.ToInt();
                }
            }
        }
    }

    /// <summary>Offers at most one recharge prompt that the task or the level brings, once per prompt.</summary>
    public static void CheckChargeData(int taskid)
    {
        // The player's id leads the key, so characters sharing one device keep separate marks.
        var prefix = Me.playerid.ToString(CultureInfo.InvariantCulture) + ChargeSkipShow;
        foreach (var entry in GameDataManager.mainTipData.SkipChargeDatas)
        {
            var entryKey = $"{prefix}{entry.id}_{entry.type}_";
            // Raises the prompt and marks it as shown under this entry's key. True tells the
            // caller to stop, which holds a call to one prompt; false means it was shown before.
            bool Fire(string x)
            {
                if (Preferences.GetInt(entryKey + x) == 1)
                    return false;
                MainGame.EventSystem.Run(EventNames.MainTipPad_SetChargeSkipCom, entry);
                Preferences.SetInt(entryKey + x, 1);
                return true;
            }

            // A taskid of 0 marks a call made for the level. Entries of type 0 answer only to a
            // task, those of type 1 only to a level call, and those of type 2 to either.
            if (taskid != 0 && entry.type == 0)
            {
                foreach (var task in entry.taskidList)
                {
                    if (Preferences.GetInt(entryKey + task) != 1 && task.ToInt() == taskid && Fire(task))
                        return;
                }
            }

            if (taskid == 0 && entry.type == 1)
            {
                foreach (var level in entry.levelList)
                {
                    // The level must match exactly, so a level that was passed without a check is
                    // not made up for later.
                    if (Preferences.GetInt(entryKey + level) != 1 && Me.level == level.ToInt() && Fire(level))
                        return;
                }
            }

            // The two lists are read as pairs by position, so lists of unequal length are ignored.
            // Level 30 with task 1200 gives the key ending "30_1200"; here reaching or passing
            // both is enough.
            if (entry.type == 2 && entry.levelList.Count == entry.taskidList.Count && entry.levelList.Count > 0)
            {
                for (var i = 0; i < entry.levelList.Count; i++)
                {
                    var x = entry.levelList[i] + "_" + entry.taskidList[i];
                    if (
                        Me.level >= entry.levelList[i].ToInt()
                        && Me.cur_mission_id >= entry.taskidList[i].ToInt()
                        && Fire(x)
                    )
                        return;
                }
            }
        }
    }

    /// <summary>Offers the first gift bag that qualifies now and was not among those offered last time.</summary>
    /// <param name="type">1 at sign-in, 0 after a level, a task or a payment.</param>
    public static void CheckGiftBagPushData(int type)
    {
        if (LoadConfigManager.GiftBagPushContainer is not { } table || GameDataManager.mainTipData is not { } tips)
            return;

        var now = APP.Instance.timer.GetServerTime();
        var prefix = Me.playerid.ToString(CultureInfo.InvariantCulture) + ChargeSkipShow;
        // Counts from midnight of the day of creation: a character made at 23:00 is one day old at
        // 01:00 the next morning.
        var createdDays = (now - APP.Instance.timer.GetCreateRoleTime().Date).Days;
        List<int> qualifying = [];
        foreach (var row in table.list)
        {
            // A sign-in scan leaves out rows with a LOGIN_PUSH of 0, and an ordinary scan leaves
            // out those above 0.
            if ((type == 1 && row.LOGIN_PUSH == 0) || (type == 0 && row.LOGIN_PUSH > 0))
                continue;
            if (tips.GetBool(PushKey(prefix, row, now)) || !Qualifies(row, now, createdDays, prefix, table))
                continue;
            qualifying.Add(row.ID);
        }

        // Called even with an empty list; a result of 0 means there is nothing to offer.
        var fresh = tips.CheckDiffItem(qualifying);
        if (fresh != 0)
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetChargeSkip1Com, fresh);
    }

    /// <summary>A push of the daily kind is keyed by the date too, so it comes once a day.</summary>
    private static string PushKey(string prefix, Config_giftbag_push row, DateTime now) =>
        row.LOGIN_PUSH == DailyPush
            ? $"{prefix}{row.ID}_{now.ToString("d", CultureInfo.InvariantCulture)}"
            : $"{prefix}{row.ID}";

    /// <summary>
    /// Each test can only reject, so a row must pass them all. For the day, level, task, payment
    /// and VIP columns a 0 switches the test off.
    /// </summary>
    private static bool Qualifies(
        Config_giftbag_push row,
        DateTime now,
        int createdDays,
        string prefix,
        Config_giftbag_pushContainer table
    )
    {
        var paid = Me.totalPayDiamond;
        // A value of 1 wants a player who has paid, 0 one who has not; other values accept both.
        if ((row.FIRST_PAY_PUSH == 1 && paid <= 0) || (row.FIRST_PAY_PUSH == 0 && paid >= 1))
            return false;
        if (row.PUSH_PLAYERCREATEDAY >= 1 && createdDays < row.PUSH_PLAYERCREATEDAY)
            return false;
        // Level and task must match exactly, unlike the payment and VIP tests below, which set a
        // minimum.
        if (
            (row.PUSH_LEVEL != 0 && Me.level != row.PUSH_LEVEL)
            || (row.PUSH_TASK != 0 && Me.cur_mission_id != row.PUSH_TASK)
        )
            return false;
        if (
            (row.PUSH_PAYDIAMOND != 0 && paid < row.PUSH_PAYDIAMOND)
            || (row.PUSH_VIPLEVE != 0 && Me.viplvl < row.PUSH_VIPLEVE)
        )
            return false;
        // Fewer than three start numbers mean no time window. Both ends are exclusive, so the
        // exact start moment does not yet qualify.
        if (row.PUSH_STARTTIME.Count >= 3 && !(now > Moment(row.PUSH_STARTTIME) && now < Moment(row.PUSH_ENDTIME)))
            return false;
        // A required push must exist in the table and already be marked. If it is of the daily
        // kind its key holds today's date, so yesterday's mark does not count.
        return row.REQID == 0
            || (
                table.dic.TryGetValue(row.REQID, out var required)
                && GameDataManager.mainTipData.GetBool(PushKey(prefix, required, now))
            );
    }

    /// <summary>Year, month, day, hour, minute and second; fewer than six numbers fail the whole check.</summary>
    private static DateTime Moment(List<int> parts) =>
        parts.Count < 6
            ? throw new FormatException("a gift-bag push time needs six numbers")
            : new DateTime(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], DateTimeKind.Unspecified);
}

[Event(EventNames.MainSystem_CheckNeedDoUrl)]
public sealed class MainSystem_CheckNeedDoUrl : AEvent
{
    public override void Run() => MainSystem.CheckNeedDoUrl();
}

[Event(EventNames.MainSystem_SetOpenPadId)]
public sealed class MainSystem_SetOpenPadId : AEvent<S_PLAYER_PANEL_GUIDE>
{
    public override void Run(S_PLAYER_PANEL_GUIDE msg) => MainSystem.GetOpenPadIdRes(msg);
}

[Event(EventNames.MainSystem_CheckGiftBagPushData)]
public sealed class MainSystem_CheckGiftBagPushData : AEvent
{
    public override void Run() => MainSystem.CheckGiftBagPushData(0);
}

[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class MainSystem_RechargeSuccess : AEvent
{
    public override void Run() => MainSystem.CheckGiftBagPushData(0);
}

[Event(EventNames.Task_OnCommonTaskFinished)]
public sealed class MainSystem_Task_OnCommonTaskFinished : AEvent<int>
{
    /// <summary>
    /// The finished task's id is not needed, since Qualifies reads the current task from the
    /// character data.
    /// </summary>
    public override void Run(int _) => MainSystem.CheckGiftBagPushData(0);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class MainSystem_RefreshData : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // The two tests are independent: a level change with InitOrUpdate set runs the sign-in
        // scan first and the ordinary one after it.
        if (change.InitOrUpdate)
            MainSystem.CheckGiftBagPushData(1);
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            MainSystem.CheckGiftBagPushData(0);
    }
}
