using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The double-week login award: while its activity runs for the character's level, each game day it comes in counts,
/// and the reward of the n-th day is given once, from the n-th day counted on.
/// </summary>
public sealed partial class WelfareHallArea
{
    private const int DoubleWeekOpenType = 4;
    private const int DoubleWeekLowest = 21;
    private const int DoubleWeekHighest = 25;
    private const int DaysAsked = 1;
    private const int DayTaken = 2;
    private const int DaysMoved = 3;
    private const int NotYet = 0;
    private const int Ready = 1;
    private const int Received = 2;
    private const long DayTurnDelayMilliseconds = 2000;

    private readonly HashSet<Player> doubleWeekPushes = [];

    /// <summary>The double-week activity that runs now for the character, or none.</summary>
    private Config_s_luck_draw_info_two? RunningDoubleWeek(Player player) =>
        Server.Tables.s_luck_draw_info_two.list.FirstOrDefault(row =>
            row.OPEN_TYPE == DoubleWeekOpenType
            && row.SUB_TYPE is >= DoubleWeekLowest and <= DoubleWeekHighest
            && row.LEVEL_MIN <= player.Level
            && player.Level <= row.LEVEL_MAX
            && ServerMilliseconds(row.START_DATE) is { } start
            && ServerMilliseconds(row.END_DATE) is { } end
            && start <= Now
            && Now <= end
        );

    /// <summary>A date of the tables, as the server's milliseconds; none when it is not a date.</summary>
    private static long? ServerMilliseconds(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? new DateTimeOffset(date.ToUniversalTime()).ToUnixTimeMilliseconds()
            : null;

    private List<Config_s_login_reward> DaysOf(Config_s_luck_draw_info_two app) =>
        [.. Server.Tables.s_login_reward.list.Where(row => row.APP_TYPE == app.SUB_TYPE)];

    /// <summary>Counts today for the running activity; a new activity starts its count afresh.</summary>
    private void CountDoubleWeekDay(Player player)
    {
        if (RunningDoubleWeek(player) is not { } app)
            return;
        if (player.DoubleWeekApp != app.TYPE)
        {
            (player.DoubleWeekApp, player.DoubleWeekDays) = (app.TYPE, 0);
            player.DoubleWeekTaken.Clear();
        }

        if (player.DoubleWeekLastDay == Calendar.Today)
            return;
        player.DoubleWeekLastDay = Calendar.Today;
        player.DoubleWeekDays++;
        doubleWeekPushes.Add(player);
    }

    /// <summary>
    /// Tells the characters in the game whose count moved of their days, after their login data. At the day's turn,
    /// where one fortnight ends and the next begins, they are told a moment late, so that a client whose clock runs a
    /// little behind the server's already finds the new fortnight running.
    /// </summary>
    private void PushDoubleWeekDays()
    {
        if (doubleWeekPushes.Count == 0 || Now - Calendar.StartOfDay(Calendar.Today) < DayTurnDelayMilliseconds)
            return;
        foreach (var player in doubleWeekPushes)
        {
            if (player.IsOnline && RunningDoubleWeek(player) is { } app)
                player.Send(DoubleWeekDays(player, app, DaysMoved));
        }

        doubleWeekPushes.Clear();
    }

    private S_S_DO_LOGIN_REWARD DoubleWeekDays(Player player, Config_s_luck_draw_info_two app, int type)
    {
        var answer = new S_S_DO_LOGIN_REWARD { Type = type, AppType = app.TYPE };
        foreach (var row in DaysOf(app))
        {
            var state =
                player.DoubleWeekTaken.Contains(row.DAY) ? Received
                : row.DAY <= player.DoubleWeekDays ? Ready
                : NotYet;
            answer.Info.Add(new IntIntMapMsg { Key = row.DAY, Value = state });
        }

        return answer;
    }

    private void DoubleWeek(Player player, C_S_DO_LOGIN_REWARD request)
    {
        var app = RunningDoubleWeek(player);
        Refusal.Unless(app is not null && app.TYPE == request.AppType, WelfareHallRefusals.OfferOver);
        CountDoubleWeekDay(player);
        doubleWeekPushes.Remove(player);
        if (request.Type == DaysAsked)
        {
            player.Send(DoubleWeekDays(player, app!, DaysAsked));
            return;
        }

        Refusal.Unless(request.Type == DayTaken, WelfareHallRefusals.NoSuchReward);
        var day = DaysOf(app!).FirstOrDefault(row => row.DAY == request.Day);
        Refusal.Unless(day is not null, WelfareHallRefusals.NoSuchReward);
        Refusal.Unless(!player.DoubleWeekTaken.Contains(request.Day), WelfareHallRefusals.RewardTaken);
        Refusal.Unless(request.Day <= player.DoubleWeekDays, WelfareHallRefusals.NotReached);
        Give(player, day!.REWARD);
        player.DoubleWeekTaken.Add(request.Day);
        player.Send(DoubleWeekDays(player, app!, DayTaken));
    }
}
