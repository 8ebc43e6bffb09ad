using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>What makes a task of the advanced manual progress.</summary>
public enum ManualTrigger
{
    Login,
    Wish,
    CardReward,
    Recharge,
}

// The advanced manual: tasks give points, 100 points a level, each level a silver reward and, with the gold manual,
// a gold one; points may be bought. A season lasts ManualRefreshPeriod days from the server's opening.
public sealed partial class PrizeCentreArea : IHearsRecharges, IResetsDaily
{
    private const int DailyTask = 1;
    private const int SeasonTask = 2;
    private const int SilverReward = 3;
    private const int GoldReward = 4;
    private const int PointsPerLevel = 100;
    private const int Received = 2;

    /// <summary>What each task of the sample rows counts; a task that is not here never progresses.</summary>
    private static readonly Dictionary<int, ManualTrigger> Triggers = new()
    {
        [1001] = ManualTrigger.Login,
        [1002] = ManualTrigger.Wish,
        [1003] = ManualTrigger.CardReward,
        [1004] = ManualTrigger.Recharge,
        [2001] = ManualTrigger.Login,
        [2002] = ManualTrigger.Wish,
        [2003] = ManualTrigger.Recharge,
    };

    private void StartManual()
    {
        On<C_GET_PRIVILEGE_INFO>((player, _) => player.Send(PrivilegeInfo(player)));
        On<C_RECEIVE_PRIVILEGE>(ReceivePrivilege);
        On<C_BUY_PRIVILEGE_LEVEL>(BuyPoints);
    }

    protected internal override void OnEntered(Player player)
    {
        const int SpentInAll = 246;
        Progress(player, ManualTrigger.Login);
        player.SendProperty(SpentInAll, player.SpentByDay.Values.Sum(), atLogin: true);
        player.SendBoundSpent(atLogin: true);
        if (player.WeekBundleEnd > Now)
            player.SendProperty(WeekBundleProperty, player.WeekBundleEnd, atLogin: true);
    }

    /// <summary>A character still in the game when the day turns has come into it on the new day.</summary>
    public void OnNewDay(Player player)
    {
        if (!player.BuildingLogin)
            Progress(player, ManualTrigger.Login);
    }

    public void OnRecharged(Player player, int diamonds) => Progress(player, ManualTrigger.Recharge);

    private Config_pay_privilege? PrivilegeOf(int id) =>
        Server.Tables.pay_privilege.list.Find(row => row.PRIVILEGE_ID == id);

    /// <summary>The character's manual, begun afresh in a new season and its daily tasks on a new day.</summary>
    private ManualState ManualOf(Player player)
    {
        var period = Math.Max(1, Server.Tables.Constant(2640)) * SecondsPerDay * 1000;
        var season = (int)((Now - Calendar.OpenedAt) / period);
        if (player.Manual.Season != season)
            player.Manual = new ManualState { Season = season, Day = Calendar.Today };

        var manual = player.Manual;
        if (manual.Day != Calendar.Today)
        {
            manual.Day = Calendar.Today;
            foreach (var task in Server.Tables.pay_privilege.list.Where(row => row.TYPE == DailyTask))
            {
                manual.Progress.Remove(task.PRIVILEGE_ID);
                manual.Taken.Remove(task.PRIVILEGE_ID);
            }
        }

        return manual;
    }

    /// <summary>Counts a deed towards the tasks it serves (the login once a day), and tells the client.</summary>
    private void Progress(Player player, ManualTrigger trigger)
    {
        var manual = ManualOf(player);
        if (trigger == ManualTrigger.Login)
        {
            if (manual.LoginDay == Calendar.Today)
                return;
            manual.LoginDay = Calendar.Today;
        }

        foreach (var (id, serves) in Triggers)
        {
            if (serves != trigger || PrivilegeOf(id) is not { } task || manual.Taken.Contains(id))
                continue;
            var done = manual.Progress.GetValueOrDefault(id);
            if (done >= task.REQUIREMENT)
                continue;
            manual.Progress[id] = done + 1;
            player.SendProperty(ManualTaskProperty, 0, $"{id},{done + 1}");
        }
    }

    private S_GET_PRIVILEGE_INFO PrivilegeInfo(Player player)
    {
        var manual = ManualOf(player);
        var info = new S_GET_PRIVILEGE_INFO { Point = manual.Points, State = manual.Gold ? 1 : 0 };
        foreach (var row in Server.Tables.pay_privilege.list)
        {
            var id = row.PRIVILEGE_ID;
            var (rewards, tracks) =
                row.TYPE == DailyTask ? (info.DayReward, info.DayTrack) : (info.SeasonReward, info.SeasonTrack);
            if (manual.Taken.Contains(id))
                rewards.Add(new IntIntMapMsg { Key = id, Value = Received });
            if (manual.Progress.TryGetValue(id, out var done))
                tracks.Add(new IntIntMapMsg { Key = id, Value = done });
        }

        return info;
    }

    /// <summary>A finished task's points, or a reached level's reward (the gold one with the gold manual).</summary>
    private void ReceivePrivilege(Player player, C_RECEIVE_PRIVILEGE request)
    {
        var row = PrivilegeOf(request.PrivilegeID);
        Refusal.Unless(row is not null, WelfareRefusals.NoSuchReward);
        var manual = ManualOf(player);
        Refusal.Unless(!manual.Taken.Contains(row.PRIVILEGE_ID), WelfareRefusals.Taken);
        switch (row.TYPE)
        {
            case DailyTask or SeasonTask:
                player.RequireLevel(row.LEVEL);
                Refusal.Unless(
                    manual.Progress.GetValueOrDefault(row.PRIVILEGE_ID) >= row.REQUIREMENT,
                    WelfareRefusals.NotReached
                );
                manual.Points = Math.Min(MaxManualPoints, manual.Points + row.POINT);
                break;
            case SilverReward or GoldReward:
                Refusal.Unless(manual.Points / PointsPerLevel >= row.LEVEL, WelfareRefusals.NotReached);
                Refusal.Unless(row.TYPE == SilverReward || manual.Gold, WelfareRefusals.GoldManualNeeded);
                var goods = Server.Items.Rewards(player, row.REWARD_INFO);
                Server.Items.RequireRoom(player, goods);
                Server.Items.Give(player, goods);
                break;
            default:
                throw new Refusal(WelfareRefusals.NoSuchReward);
        }

        manual.Taken.Add(row.PRIVILEGE_ID);
        player.Send(
            new S_RECEIVE_PRIVILEGE
            {
                PrivilegeID = row.PRIVILEGE_ID,
                State = Received,
                Point = manual.Points,
            }
        );
    }

    /// <summary>The manual's highest points, those of its last level: neither tasks nor purchases go past them.</summary>
    private int MaxManualPoints => Server.Tables.Constant(2643);

    /// <summary>A level's worth of points for diamonds, below the manual's highest points.</summary>
    private void BuyPoints(Player player, C_BUY_PRIVILEGE_LEVEL request)
    {
        var manual = ManualOf(player);
        Refusal.Unless(manual.Points < MaxManualPoints, WelfareRefusals.ManualFull);
        player.Take(Currency.Diamond, Server.Tables.Constant(2641));
        manual.Points = Math.Min(MaxManualPoints, manual.Points + PointsPerLevel);
        player.Send(new S_BUY_PRIVILEGE_LEVEL { Point = manual.Points });
    }
}
